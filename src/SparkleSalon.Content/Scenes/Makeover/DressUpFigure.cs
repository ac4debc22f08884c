using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The dress-up girl in full figure: `body` and every layer under it, back to front, each drawn by a sprite
/// renderer tagged as part of the character so the photo shoot can lift her onto a cover; the right hand is
/// a UI image under the right shoulder, hidden until she poses. The hands sway at the wrist, and each worn
/// item has its sparkle.
/// </summary>
public static class DressUpFigure
{
    public const string CharacterTag = "character";
    public const int SparkleOrder = 30;
    const float Sway = 4f, SwaySeconds = 1.6f;

    static readonly (float X, float Y) Crown = (300, 110), Skirt = (300, 660), Bag = (460, 940), Gift = (140, 940);
    static readonly (float X, float Y)[] Feet = [(255, 1150), (345, 1150)];

    public static SceneObject Build(UiPieces ui, SceneObject holder, DressUpScene p)
    {
        var sophia = GirlLook.Sophia;
        var order = 0;
        SceneObject Layer(SceneObject parent, string name, string? sprite)
        {
            var layer = parent.CreateChild(name);
            return Drawn(layer, sprite, ++order);
        }
        SceneObject Drawn(SceneObject layer, string? sprite, int at)
        {
            layer.Tag = CharacterTag;
            var renderer = layer.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite is null ? null : ui.Sprite(sprite);
            renderer.SortingOrder = at;
            return layer;
        }

        var body = holder.CreateChild(nameof(p.body));
        var hairBack = Layer(body, "hairBack", GirlLayers.Sprite(sophia, "hair-back"));
        p.body = Drawn(body, GirlLayers.Sprite(sophia, "body"), ++order);
        p.shoe = Layer(body, nameof(p.shoe), null);
        p.dress = Layer(body, nameof(p.dress), WardrobeItems.Item("dress", 2));
        p.necklace = Layer(body, nameof(p.necklace), null);
        p.bag = Layer(body, nameof(p.bag), null);
        p.rightShoulder = Layer(body, DressUpScene.RightShoulderName, DressUpItems.RightArm(sophia));
        p.rightHand = RightHand(ui, p.rightShoulder, sophia);
        p.gift = Layer(body, nameof(p.gift), null);
        p.leftHand = Layer(body, nameof(p.leftHand), DressUpItems.Hand(sophia, "left"));
        p.leftHand.Transform.LocalPosition = DressUpItems.FromCentre(DressUpItems.LeftWrist);
        Swaying(p.leftHand);
        p.left = Layer(body, nameof(p.left), null);
        p.right = Layer(body, nameof(p.right), null);
        p.eyeBehind = Own(Layer(body, nameof(p.eyeBehind), GirlLayers.Sprite(sophia, "eye-whites")), ui, "eye-whites");
        p.eyeFront = Layer(body, nameof(p.eyeFront), GirlLayers.Sprite(sophia, "iris"));
        p.eyeShades = Layer(body, nameof(p.eyeShades), null);
        p.eyeLash = Layer(body, nameof(p.eyeLash), GirlLayers.Sprite(sophia, "lashes"));
        p.eyeBlink = Layer(body, nameof(p.eyeBlink), GirlLayers.Sprite(sophia, "lids-closed"));
        p.eyeBlink.SetActive(false);
        Own(Layer(body, "brows", GirlLayers.Sprite(sophia, "brows")), ui, "brows");
        Own(Layer(body, "nose", GirlLayers.Sprite(sophia, "nose")), ui, "nose");
        p.cheekShades = Layer(body, nameof(p.cheekShades), null);
        p.lips = Layer(body, nameof(p.lips), GirlLayers.Sprite(sophia, "lips"));
        p.earing = Layer(body, nameof(p.earing), null);
        p.hair = Layer(body, nameof(p.hair), GirlLayers.Sprite(sophia, "hair-front"));
        Hair(ui, p.hair, hairBack);

        Sparkles.Add(ui, p.hair, DressUpItems.FromCentre(Crown), DressUpScene.ParticleOne, SparkleOrder);
        Sparkles.Add(ui, p.dress, DressUpItems.FromCentre(Skirt), DressUpScene.ParticleOne, SparkleOrder);
        Sparkles.Add(ui, p.shoe, DressUpItems.FromCentre(Feet[0]), DressUpScene.ParticleOne, SparkleOrder);
        Sparkles.Add(ui, p.shoe, DressUpItems.FromCentre(Feet[1]), DressUpScene.ParticleTwo, SparkleOrder);
        Sparkles.Add(ui, p.bag, DressUpItems.FromCentre(Bag), DressUpScene.ParticleTwo, SparkleOrder);
        Sparkles.Add(ui, p.gift, DressUpItems.FromCentre(Gift), DressUpScene.ParticleOne, SparkleOrder);
        return body;
    }

    /// <summary>The posing hand: a UI image at the right wrist, drawn at the shoulder's order so it stays over the arm.</summary>
    static SceneObject RightHand(UiPieces ui, SceneObject shoulder, GirlLook girl)
    {
        var hand = ui.Picture(shoulder, DressUpScene.RightHandName, DressUpItems.Hand(girl, "right"), DressUpItems.FromCentre(DressUpItems.RightWrist));
        hand.AddComponent<Canvas>().SortingOrder = shoulder.GetComponent<SpriteRenderer>()!.SortingOrder;
        hand.AddComponent<CanvasFollowsParent>();
        Swaying(hand);
        return hand;
    }

    /// <summary>A hand that sways gently at the wrist for as long as its tween plays.</summary>
    static void Swaying(SceneObject hand)
    {
        var sway = hand.AddComponent<RotationTween>();
        (sway.From, sway.To, sway.Duration, sway.Style, sway.Easing) = (-Sway, Sway, SwaySeconds, TweenStyle.PingPong, Easing.EaseInOut);
    }

    /// <summary>A layer every girl has her own drawing of (her brows, her skin on the nose), chosen by the panel.</summary>
    static SceneObject Own(SceneObject layer, UiPieces ui, string name)
    {
        layer.AddComponent<GirlDrawings>().sprites = [.. GirlLook.All.Select(g => ui.Sprite(GirlLayers.Sprite(g, name)))];
        return layer;
    }

    /// <summary>Each girl's drawing of every style of the hair grid, front and back, for the panel to choose from.</summary>
    static void Hair(UiPieces ui, SceneObject hair, SceneObject back)
    {
        var drawings = hair.AddComponent<GirlDrawings>();
        drawings.back = back;
        drawings.sprites = [.. Styles(ui, "front")];
        drawings.backs = [.. Styles(ui, "back")];
    }

    static IEnumerable<Sprite> Styles(UiPieces ui, string layer) =>
        GirlLook.All.SelectMany(g => WardrobeItems.HairGrid.Select(style => ui.Sprite(WardrobeItems.Hair(g, style, layer))));
}
