using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The dress-up panel: the dressing room, the girl in full figure on her podium left of centre, the five
/// category buttons along the top, their grids on the right, the finish buttons bottom right (hidden until
/// all five are used), the back button top left, the quit dialog and the rewarded popup.
/// </summary>
public static class DressUpPanels
{
    /// <summary>The girl stands this much larger than her catalogue size (her own scale of 0.8 comes on top).</summary>
    const float FigureZoom = 1.2f;

    static readonly (float X, float Y) FigureAt = (450, 372), StageAt = (450, 640);

    /// <summary>Each girl's dress before she chooses one: the one she wears in the make-up's close-up.</summary>
    static readonly int[] Dresses = [2, 4, 9];

    /// <summary>The panel template of <see cref="GameState.DressUpScene"/>, inactive, for the menu manager's list.</summary>
    public static DressUpScene Build(UiPieces ui)
    {
        var panel = new PanelBuilder<DressUpScene>(ui, GameState.DressUpScene)
            .Background(DressUpRoom.Room)
            .Picture("Stage", DressUpRoom.Stage, StageAt)
            .With(p => Figure(ui, p))
            .With(p => DressUpGrids.Build(ui, p.Object, p.Menu))
            .Frame(nameof(DressUpScene.OnNextButtonPress), nameof(DressUpScene.OnButtonPhotoShootPress), "camera", (menu, button) => menu.buttonPhotoShoot = button,
                "Leave dress-up?", "Her outfit will not be kept.")
            .Build();
        Fill(panel, ui);
        return MakeoverFrame.Ready(panel);
    }

    static SceneObject Figure(UiPieces ui, PanelBuilder<DressUpScene> p)
    {
        var holder = p.Object.CreateChild("Figure");
        holder.Transform.LocalPosition = Screen.At(FigureAt.X, FigureAt.Y);
        holder.Transform.LocalScale = new System.Numerics.Vector3(FigureZoom, FigureZoom, 1f);
        DressUpFigure.Build(ui, holder, p.Menu);
        Life(ui, holder, p.Menu);
        return holder;
    }

    /// <summary>Her life lives on the holder, outside her: the copy of her the photo shoot gets carries none of it.</summary>
    static void Life(UiPieces ui, SceneObject holder, DressUpScene p)
    {
        var girl = GirlLife.Give(holder, p.lips, p.eyeFront, GirlLife.FigureUnit);
        GirlLife.Wears(girl.smiling!, ui.Sprite, GirlSmiles.Figure, g => GirlLayers.Sprite(g, "lips"), n => MakeUpItems.Layer("lipstick", n, face: false));
        GirlLife.Breath(girl, GirlLife.Feet(GirlLife.FigureUnit * DressUpScene.BodyScale));
        p.reactions = girl;
    }

    static void Fill(DressUpScene panel, UiPieces ui)
    {
        MakeoverFrame.OwnSprites(panel, girl => Girl(ui, girl));
        panel.hairSprite = [.. WardrobeItems.HairGrid.Select(style => ui.Sprite(WardrobeItems.Hair(GirlLook.Sophia, style, "front")))];
        panel.dressSprite = ui.Sprites(n => WardrobeItems.Item("dress", n), WardrobeItems.Dresses);
        panel.shoeSprite = ui.Sprites(n => WardrobeItems.Item("shoes", n), WardrobeItems.Accessories);
        panel.bagSprite = ui.Sprites(n => WardrobeItems.Item("bag", n), WardrobeItems.Accessories);
        panel.giftSprite = ui.Sprites(n => WardrobeItems.Item("gift", n), WardrobeItems.Accessories);
        panel.lensSprite = ui.Sprites(n => MakeUpItems.Iris(GirlLook.Sophia, n, face: false), Colours.Eyes.Count);
        panel.cheekshadeSprite = ui.Sprites(n => MakeUpItems.Layer("blush", n, face: false), Colours.Blushes.Count);
        panel.eyeShadeSprite = ui.Sprites(n => MakeUpItems.Layer("eyeshadow", n, face: false), Colours.EyeShadows.Count);
        panel.lipsSprite = ui.Sprites(n => MakeUpItems.Layer("lipstick", n, face: false), Colours.Lipsticks.Count);
        panel.necklaceSprite = ui.Sprites(n => WardrobeItems.Item("necklace", n), WardrobeItems.Accessories);
        panel.earingRingSprite = ui.Sprites(n => WardrobeItems.Item("earring", n), WardrobeItems.Accessories);
        panel.lashesSprite = ui.Sprites(n => MakeUpItems.Layer("lashes", n, face: false), MakeUpItems.Lashes);
        // Element 3 of the sleeve lists is never worn; the other four belong to dresses 5 (and 6), 7, 10 and 3.
        int[] sleeves = [5, 7, 10, 5, 3];
        panel.leftSprite = [.. sleeves.Select(d => ui.Sprite(WardrobeItems.Overlay(d, "left")))];
        panel.rightSprite = [.. sleeves.Select(d => ui.Sprite(WardrobeItems.Overlay(d, "right")))];
    }

    /// <summary>A girl's base sprites in the order the panel reads them: body, lashes, iris, lips, closed lids, dress, left hand, right hand, right arm.</summary>
    static Sprite[] Girl(UiPieces ui, GirlLook girl) =>
    [
        ui.Sprite(GirlLayers.Sprite(girl, "body")),
        ui.Sprite(GirlLayers.Sprite(girl, "lashes")),
        ui.Sprite(GirlLayers.Sprite(girl, "iris")),
        ui.Sprite(GirlLayers.Sprite(girl, "lips")),
        ui.Sprite(GirlLayers.Sprite(girl, "lids-closed")),
        ui.Sprite(WardrobeItems.Item("dress", Dresses[girl.Number - 1])),
        ui.Sprite(DressUpItems.Hand(girl, "left")),
        ui.Sprite(DressUpItems.Hand(girl, "right")),
        ui.Sprite(DressUpItems.RightArm(girl)),
    ];
}
