using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// What stands around the girl and the grids on both makeover panels: the two leave buttons bottom right
/// (hidden until every category is used; the hub's, then the one that goes straight on), the celebration,
/// the back button top left, the quit dialog and the rewarded popup.
/// </summary>
public static class MakeoverFrame
{
    const float LeaveButtonsY = 620, HubButtonX = 1090, GoOnButtonX = 1196;

    /// <summary>The frame on the panel, in drawing order after the girl and the grids.</summary>
    public static PanelBuilder<T> Frame<T>(this PanelBuilder<T> panel, string hubHandler, string goOnHandler, string goOnIcon,
        Action<T, SceneObject> goOnInto, string quitTitle, string quitMessage)
        where T : MakeoverPanel, new() =>
        panel
            .FinishButton(hubHandler, "home", (HubButtonX, LeaveButtonsY), (menu, button) => menu.nextScene = button)
            .FinishButton(goOnHandler, goOnIcon, (GoOnButtonX, LeaveButtonsY), goOnInto)
            .Celebration()
            .Button(nameof(MakeoverPanel.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog(nameof(MakeoverPanel.backDialog), quitTitle, quitMessage,
                (nameof(MakeoverPanel.Yes), "Yes"), (nameof(MakeoverPanel.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog))
            .With(Popup, (menu, popup) => menu.rewardedPopUp = popup);

    /// <summary>The built panel made ready for the menu manager's list: she is finished when the hub button shows, and the panel is inactive.</summary>
    public static T Ready<T>(T panel) where T : MakeoverPanel
    {
        panel.reactions!.finish = panel.nextScene;
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>Each girl's own sprite list, in the order the panel reads it.</summary>
    public static void OwnSprites(MakeoverPanel panel, Func<GirlLook, Sprite[]> girl) =>
        (panel.characterOne, panel.characterTwo, panel.characterThree) = (girl(GirlLook.Sophia), girl(GirlLook.Emma), girl(GirlLook.Olivia));

    static SceneObject Popup<T>(PanelBuilder<T> p) where T : MakeoverPanel, new()
    {
        (var popup, p.Menu.label) = UnlockPopup.Build(p.Ui, p.Object, p.Menu);
        return popup;
    }
}
