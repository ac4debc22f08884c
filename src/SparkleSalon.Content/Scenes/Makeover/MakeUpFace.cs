using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The girl's face close-up, layer by layer from her figure's board, with the make-up layers between them,
/// their sparkles, the applicators and brushes that play over her face and the lipstick stick.
/// </summary>
public static class MakeUpFace
{
    public const float Zoom = 1.1f;
    public static readonly (float X, float Y) Centre = (400, 400);
    static readonly (float X, float Y) BoardCentre = (300, 280);
    /// <summary>Where every layer of the close-up stands: the middle of the board's part it shows.</summary>
    static readonly (float X, float Y) LayerCentre = (Artboard.CloseUp.X + Artboard.CloseUp.Width / 2, Artboard.CloseUp.Y + Artboard.CloseUp.Height / 2);
    // The gift held up at her shoulder, its foot clear of the banner strip.
    static readonly (float X, float Y) GiftAt = (215, 470);
    static readonly (float X, float Y)[] Eyes = [(238, 268), (362, 268)], Lids = [(238, 246), (362, 246)], Cheeks = [(212, 328), (388, 328)];
    static readonly (float X, float Y)[] Lobes = [(152, 315), (448, 315)];
    static readonly (float X, float Y) Lips = (300, 362), Crown = (300, 110), Necklace = (300, 486);

    /// <summary>Where a point of the girl's board shows on screen.</summary>
    public static Vector3 OnScreen((float X, float Y) board) =>
        Screen.At(Centre.X + (board.X - BoardCentre.X) * Zoom, Centre.Y + (board.Y - BoardCentre.Y) * Zoom);

    public static void Build(UiPieces ui, SceneObject panel, MakeUpScene p)
    {
        var face = panel.CreateChild("Face");
        var hairBack = Layer(ui, face, "hairBack", GirlLayers.CloseUpSprite(GirlLook.Sophia, "hair-back"));
        p.character = Layer(ui, face, nameof(p.character), GirlLayers.CloseUpSprite(GirlLook.Sophia, "body"));
        p.cloth = Layer(ui, face, nameof(p.cloth), MakeoverItems.FaceDress(1));
        p.necklace = Layer(ui, face, nameof(p.necklace), MakeoverItems.Bare);
        Sparkles(ui, p.necklace, Necklace);
        p.eyeBehind = Layer(ui, face, nameof(p.eyeBehind), GirlLayers.CloseUpSprite(GirlLook.Sophia, "eye-whites"));
        p.eyeFront = Layer(ui, face, nameof(p.eyeFront), GirlLayers.CloseUpSprite(GirlLook.Sophia, "iris"));
        Sparkles(ui, p.eyeFront, Eyes);
        p.eyeShades = Fading(Layer(ui, face, nameof(p.eyeShades), MakeoverItems.Bare));
        Sparkles(ui, p.eyeShades, Lids);
        Applicator(ui, p.eyeShades, MakeUpScene.ToolShade, MakeUpItems.Tool("eyeshadow-applicator", 1), Lids);
        p.eyeLash = Fading(Layer(ui, face, nameof(p.eyeLash), GirlLayers.CloseUpSprite(GirlLook.Sophia, "lashes")));
        Sparkles(ui, p.eyeLash, Eyes);
        Applicator(ui, p.eyeLash, MakeUpScene.ToolEyeLash, "lash-wand", Eyes);
        p.eyeBlink = Layer(ui, face, nameof(p.eyeBlink), GirlLayers.CloseUpSprite(GirlLook.Sophia, "lids-closed"));
        p.eyeBlink.SetActive(false);
        // The eye shadow on her closed lids goes with them, over them.
        p.eyeShadesOnLids = Fading(ui.Picture(p.eyeBlink, nameof(p.eyeShadesOnLids), MakeoverItems.Bare, Vector3.Zero,
            Screen.Size(Artboard.CloseUpWidth * Zoom, Artboard.CloseUpHeight * Zoom)));
        p.eyeBrows = Layer(ui, face, nameof(p.eyeBrows), GirlLayers.CloseUpSprite(GirlLook.Sophia, "brows"));
        Own(ui, Layer(ui, face, "nose", GirlLayers.CloseUpSprite(GirlLook.Sophia, "nose")), "nose");
        p.lips = Fading(Layer(ui, face, nameof(p.lips), GirlLayers.CloseUpSprite(GirlLook.Sophia, "lips")));
        Sparkles(ui, p.lips, Lips);
        p.cheekShade = Layer(ui, face, nameof(p.cheekShade), MakeoverItems.Bare);
        Sparkles(ui, p.cheekShade, Cheeks);
        Brush(ui, p.cheekShade, MakeUpScene.ToolOne, Cheeks[0]);
        Brush(ui, p.cheekShade, MakeUpScene.ToolTwo, Cheeks[1]);
        p.earing = Layer(ui, face, nameof(p.earing), MakeoverItems.Bare);
        Sparkles(ui, p.earing, Lobes);
        p.hair = Layer(ui, face, nameof(p.hair), GirlLayers.CloseUpSprite(GirlLook.Sophia, "hair-front"));
        Sparkles(ui, p.hair, Crown);
        Hair(ui, p.hair, hairBack);
        p.gift = ui.Picture(face, nameof(p.gift), MakeoverItems.Bare, Screen.At(GiftAt.X, GiftAt.Y), Screen.Size(174, 361));
        Sparkles(ui, p.gift, offset: Vector3.Zero);
        p.lipstickTool = LipstickTool(ui, face, p);
    }

    static SceneObject Layer(UiPieces ui, SceneObject face, string name, string sprite) =>
        ui.Picture(face, name, sprite, OnScreen(LayerCentre), Screen.Size(Artboard.CloseUpWidth * Zoom, Artboard.CloseUpHeight * Zoom));

    /// <summary>
    /// Adds a fade from clear to opaque, disabled so that the layer's look is untouched until the
    /// tween is enabled. Returns the same layer so that the call can wrap Layer.
    /// </summary>
    static SceneObject Fading(SceneObject layer)
    {
        var fade = layer.AddComponent<AlphaTween>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, 0.6f, false);
        return layer;
    }

    /// <summary>The offset on a layer (which sits at the middle of the close-up) of a point of the board.</summary>
    static Vector3 OnLayer((float X, float Y) board) => OnScreen(board) - OnScreen(LayerCentre);

    /// <summary>
    /// Takes at most two spots: each needs its own name and there are only two, so a third would
    /// run past the end of the array.
    /// </summary>
    static void Sparkles(UiPieces ui, SceneObject layer, params (float X, float Y)[] spots)
    {
        string[] names = [MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo];
        for (var s = 0; s < spots.Length; s++) Sparkles(ui, layer, OnLayer(spots[s]), names[s]);
    }

    static void Sparkles(UiPieces ui, SceneObject layer, Vector3 offset, string name = MakeUpScene.ParticleOne) =>
        Kit.Sparkles.Add(ui, layer, offset, name);

    /// <summary>An applicator that sweeps from one eye to the other and back while its animator plays.</summary>
    static void Applicator(UiPieces ui, SceneObject layer, string name, string sprite, (float X, float Y)[] eyes)
    {
        // Moves the picture's centre left of and below the eye. Each key adds the same shift, so
        // the tool keeps its distance along the sweep.
        var tip = new Vector3(-0.28f, -0.3f, 0f);
        var tool = ui.Picture(layer, name, sprite, OnLayer(eyes[0]) + tip);
        var sweep = new AnimationClip { Name = name, Length = 1f };
        sweep.AddPosition(0f, OnLayer(eyes[0]) + tip).AddPosition(0.5f, OnLayer(eyes[1]) + tip).AddPosition(1f, OnLayer(eyes[0]) + tip);
        OverTheFace(tool);
        var animator = tool.AddComponent<Animator>();
        animator.Clip = sweep;
        // Both the animator and the object are off, so showing the tool does not by itself start
        // the sweep.
        animator.Enabled = false;
        tool.SetActive(false);
    }

    /// <summary>A blush brush dabbing small circles on one cheek for as long as it is shown.</summary>
    static void Brush(UiPieces ui, SceneObject layer, string name, (float X, float Y) cheek)
    {
        var at = OnLayer(cheek) + new Vector3(0.35f, 0.45f, 0f);
        var brush = ui.Picture(layer, name, MakeUpItems.Tool("blush-brush", 1), at);
        var dab = new AnimationClip { Name = name, Length = 0.6f };
        // Four moves of 0.15 s trace a diamond 0.24 wide and 0.12 high and end where they began.
        dab.AddPosition(0f, at).AddPosition(0.15f, at + new Vector3(0.12f, 0.06f, 0f))
           .AddPosition(0.3f, at + new Vector3(0f, 0.12f, 0f)).AddPosition(0.45f, at + new Vector3(-0.12f, 0.06f, 0f)).AddPosition(0.6f, at);
        OverTheFace(brush);
        // Unlike the applicator's, this animator is not disabled, so activating the brush is
        // enough.
        brush.AddComponent<Animator>().Clip = dab;
        brush.SetActive(false);
    }

    /// <summary>A tool belongs to its layer but is drawn over every layer of the face.</summary>
    static void OverTheFace(SceneObject tool) => tool.AddComponent<Canvas>().SortingOrder = DrawOrders.Decoration;

    /// <summary>A part every girl has her own drawing of (her skin on the nose), chosen by the panel.</summary>
    static void Own(UiPieces ui, SceneObject part, string layer) =>
        part.AddComponent<GirlDrawings>().sprites = [.. GirlLook.All.Select(g => ui.Sprite(GirlLayers.CloseUpSprite(g, layer)))];

    /// <summary>Each girl's drawing of every style of the hair grid, front and back, for the panel to choose from.</summary>
    static void Hair(UiPieces ui, SceneObject hair, SceneObject back)
    {
        var drawings = hair.AddComponent<GirlDrawings>();
        drawings.back = back;
        drawings.sprites = [.. HairLayers(ui, "front")];
        drawings.backs = [.. HairLayers(ui, "back")];
    }

    static IEnumerable<Sprite> HairLayers(UiPieces ui, string layer) =>
        GirlLook.All.SelectMany(g => WardrobeItems.HairGrid.Select(style => ui.Sprite(WardrobeItems.Hair(g, style, layer, face: true))));

    /// <summary>The stick grows in at the lips' left corner, strokes to the right one and shrinks away.</summary>
    static SceneObject LipstickTool(UiPieces ui, SceneObject face, MakeUpScene p)
    {
        // The stick is a child of the face and not of the lips layer, so its places come from
        // OnScreen instead of OnLayer.
        var lift = new Vector3(0.12f, -0.4f, 0f);
        var tool = ui.Picture(face, nameof(p.lipstickTool), MakeUpItems.Tool("lipstick-stick", 1), OnScreen((262, 362)) + lift);
        // Zero scale keeps the stick invisible while its object stays active, until the grow tween
        // is enabled.
        tool.Transform.LocalScale = Vector3.Zero;
        var grow = tool.AddComponent<ScaleTween>();
        (grow.From, grow.To, grow.Duration, grow.Enabled) = (Vector3.Zero, Vector3.One, 0.25f, false);
        var stroke = tool.AddComponent<PositionTween>();
        (stroke.From, stroke.To, stroke.Duration, stroke.Easing, stroke.Enabled) =
            (OnScreen((258, 362)) + lift, OnScreen((342, 362)) + lift, 1.2f, Easing.EaseInOut, false);
        // The stroke crosses 84 board units, 92.4 on screen, and its end is reported to the scene
        // through this handler.
        stroke.onFinished.Add(p, nameof(MakeUpScene.OnLipstickToolComplete));
        return tool;
    }
}
