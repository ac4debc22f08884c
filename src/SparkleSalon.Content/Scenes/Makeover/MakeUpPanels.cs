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
    static readonly (float X, float Y) HubButtonAt = (1090, 640), DressUpButtonAt = (1196, 640);

    /// <summary>Each girl's dress in the close-up.</summary>
    static readonly int[] Dresses = [2, 4, 3];

    /// <summary>The panel template of <see cref="GameState.MakeUpScene"/>, inactive, for the menu manager's list.</summary>
    public static MakeUpScene Build(UiPieces ui)
    {
        var panel = new PanelBuilder<MakeUpScene>(ui, GameState.MakeUpScene)
            .Fill(Colours.BlushPink)
            .With(p => Face(ui, p))
            .With(p => Grids(ui, p))
            .With(p => Finish(p, nameof(MakeUpScene.OnNextButtonPress), "home", HubButtonAt), (menu, button) => menu.nextScene = button)
            .With(p => Finish(p, nameof(MakeUpScene.OnDressUpButtonPress), "next", DressUpButtonAt), (menu, button) => menu.buttonDressUp = button)
            .Button(nameof(MakeUpScene.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog(nameof(MakeUpScene.backDialog), "Leave make-up?", "Her make-up will not be kept.",
                (nameof(MakeUpScene.Yes), "Yes"), (nameof(MakeUpScene.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog))
            .With(p => MakeUpPopup.Build(ui, p.Object, p.Menu), (menu, popup) => menu.rewardedPopUp = popup)
            .Build();
        Fill(panel, ui);
        panel.Owner.SetActive(false);
        return panel;
    }

    static SceneObject Face(UiPieces ui, PanelBuilder<MakeUpScene> p)
    {
        MakeUpFace.Build(ui, p.Object, p.Menu);
        return p.Object.FindChild("Face")!;
    }

    static SceneObject Grids(UiPieces ui, PanelBuilder<MakeUpScene> p)
    {
        MakeUpGrids.Build(ui, p.Object, p.Menu);
        return p.Menu.eyeGrid;
    }

    static void Fill(MakeUpScene panel, UiPieces ui)
    {
        panel.characterOne = Girl(ui, GirlLook.Sophia);
        panel.characterTwo = Girl(ui, GirlLook.Emma);
        panel.characterThree = Girl(ui, GirlLook.Olivia);
        panel.eyeSprite = Sprites(ui, n => MakeUpItems.Iris(GirlLook.Sophia, n, face: true), Colours.Eyes.Count);
        panel.cheekShadeSprite = Sprites(ui, n => MakeUpItems.Layer("blush", n, face: true), Colours.Blushes.Count);
        panel.eyeShareSprite = Sprites(ui, n => MakeUpItems.Layer("eyeshadow", n, face: true), Colours.EyeShadows.Count);
        panel.lipsSprite = Sprites(ui, n => MakeUpItems.Layer("lipstick", n, face: true), Colours.Lipsticks.Count);
        panel.lipstickToolSprite = Sprites(ui, n => MakeUpItems.Tool("lipstick-stick", n), Colours.Lipsticks.Count);
        panel.hairSprite = Sprites(ui, n => WardrobeItems.Hair(GirlLook.Sophia, n, "front", face: true), WardrobeItems.HairStyles);
        panel.necklaceSprite = Sprites(ui, n => WardrobeItems.Item("necklace", n, face: true), WardrobeItems.Accessories);
        panel.giftSprite = Sprites(ui, MakeoverItems.HeldGift, WardrobeItems.Accessories);
        panel.earingSprite = Sprites(ui, n => WardrobeItems.Item("earring", n, face: true), WardrobeItems.Accessories);
        panel.lasheSprite = Sprites(ui, n => MakeUpItems.Layer("lashes", n, face: true), MakeUpItems.Lashes);
    }

    /// <summary>A girl's base sprites in the order the panel reads them: iris, eye whites, body, brows, lips, lashes, dress, closed lids, hair.</summary>
    static Sprite[] Girl(UiPieces ui, GirlLook girl) =>
    [
        ui.Sprite(GirlLayers.FaceSprite(girl, "iris")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "eye-whites")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "body")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "brows")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "lips")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "lashes")),
        ui.Sprite(MakeoverItems.FaceDress(Dresses[girl.Number - 1])),
        ui.Sprite(GirlLayers.FaceSprite(girl, "lids-closed")),
        ui.Sprite(GirlLayers.FaceSprite(girl, "hair-front")),
    ];

    static Sprite[] Sprites(UiPieces ui, Func<int, string> name, int count) =>
        [.. Enumerable.Range(1, count).Select(n => ui.Sprite(name(n)))];

    static SceneObject Finish(PanelBuilder<MakeUpScene> p, string handler, string icon, (float X, float Y) at)
    {
        var button = p.Ui.Button(p.Object, p.Menu, handler, Screen.At(at.X, at.Y), icon: icon, shape: ButtonShape.Round, colour: FrontEndArt.Leaf);
        UiPieces.Pulse(button, by: 1.08f);
        button.SetActive(false);
        return button;
    }
}
