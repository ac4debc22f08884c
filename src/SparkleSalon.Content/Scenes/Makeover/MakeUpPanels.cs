using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The make-up panel: the girl's face close-up left of centre, the nine category buttons along the top,
/// their grids on the right, the finish buttons bottom right (hidden until all nine are used), the back
/// button top left, the quit dialog and the rewarded popup.
/// </summary>
public static class MakeUpPanels
{
    /// <summary>Each girl's dress in the close-up.</summary>
    static readonly int[] Dresses = [2, 4, 9];

    /// <summary>The panel template of <see cref="GameState.MakeUpScene"/>, inactive, for the menu manager's list.</summary>
    public static MakeUpScene Build(UiPieces ui)
    {
        var panel = new PanelBuilder<MakeUpScene>(ui, GameState.MakeUpScene)
            .Background(MakeUpRoom.Room)
            .With(p => Face(ui, p))
            .With(p => MakeUpGrids.Build(ui, p.Object, p.Menu))
            .Frame(nameof(MakeUpScene.OnNextButtonPress), nameof(MakeUpScene.OnDressUpButtonPress), "next", (menu, button) => menu.buttonDressUp = button,
                "Leave make-up?", "Back to the salon. Her picks so far are kept.")
            .Build();
        Fill(panel, ui);
        return MakeoverFrame.Ready(panel);
    }

    static SceneObject Face(UiPieces ui, PanelBuilder<MakeUpScene> p)
    {
        MakeUpFace.Build(ui, p.Object, p.Menu);
        var face = p.Object.FindChild("Face")!;
        Life(ui, face, p.Menu);
        return face;
    }

    /// <summary>Her smile in every lipstick, her glances, and a breath that lifts the whole close-up from below the screen's foot.</summary>
    static void Life(UiPieces ui, SceneObject face, MakeUpScene p)
    {
        const float BoardUnit = MakeUpFace.Zoom / Sprite.DefaultPixelsPerUnit;
        var girl = GirlLife.Give(face, p.lips, p.eyeFront, BoardUnit);
        GirlLife.Wears(girl.smiling!, ui.Sprite, GirlSmiles.CloseUp, g => GirlLayers.CloseUpSprite(g, "lips"), n => MakeUpItems.Layer("lipstick", n, face: true));
        GirlLife.Breath(girl, feet: MakeUpFace.OnScreen((300, Artboard.CloseUp.Y + Artboard.CloseUp.Height)).Y, depth: 0.004f);
        (girl.bob, girl.hop) = (0.05f, 0.1f);
        p.reactions = girl;
    }

    static void Fill(MakeUpScene panel, UiPieces ui)
    {
        MakeoverFrame.OwnSprites(panel, girl => Girl(ui, girl));
        panel.eyeSprite = ui.Sprites(n => MakeUpItems.Iris(GirlLook.Sophia, n, face: true), Colours.Eyes.Count);
        panel.cheekShadeSprite = ui.Sprites(n => MakeUpItems.Layer("blush", n, face: true), Colours.Blushes.Count);
        panel.eyeShareSprite = ui.Sprites(n => MakeUpItems.Layer("eyeshadow", n, face: true), Colours.EyeShadows.Count);
        panel.eyeShadeOnLidsSprite = ui.Sprites(n => MakeUpItems.Layer("eyeshadow-closed", n, face: true), Colours.EyeShadows.Count);
        panel.lipsSprite = ui.Sprites(n => MakeUpItems.Layer("lipstick", n, face: true), Colours.Lipsticks.Count);
        panel.lipstickToolSprite = ui.Sprites(n => MakeUpItems.Tool("lipstick-stick", n), Colours.Lipsticks.Count);
        panel.hairSprite = [.. WardrobeItems.HairGrid.Select(style => ui.Sprite(WardrobeItems.Hair(GirlLook.Sophia, style, "front", face: true)))];
        panel.necklaceSprite = ui.Sprites(n => WardrobeItems.Item("necklace", n, face: true), WardrobeItems.Accessories);
        panel.giftSprite = ui.Sprites(MakeoverItems.HeldGift, WardrobeItems.Accessories);
        panel.earingSprite = ui.Sprites(n => WardrobeItems.Item("earring", n, face: true), WardrobeItems.Accessories);
        panel.lasheSprite = ui.Sprites(n => MakeUpItems.Layer("lashes", n, face: true), MakeUpItems.Lashes);
    }

    /// <summary>A girl's base sprites in the order the panel reads them: iris, eye whites, body, brows, lips, lashes, dress, closed lids, hair.</summary>
    static Sprite[] Girl(UiPieces ui, GirlLook girl) =>
    [
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "iris")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "eye-whites")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "body")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "brows")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "lips")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "lashes")),
        ui.Sprite(MakeoverItems.FaceDress(Dresses[girl.Number - 1])),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "lids-closed")),
        ui.Sprite(GirlLayers.CloseUpSprite(girl, "hair-front")),
    ];
}
