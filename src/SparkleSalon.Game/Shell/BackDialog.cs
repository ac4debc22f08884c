using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Shell;

/// <summary>
/// Every mini-game's quit confirmation: the dimming background and the dialog whose position tween slides
/// it in. Opening shows both and plays the slide from its beginning; closing hides both and puts the slide
/// back to its beginning. Its Yes leaves the mini-game for the hub.
/// </summary>
public static class BackDialog
{
    public static void Open(SceneObject? dim, SceneObject? dialog)
    {
        Required(dim).SetActive(true);
        Required(dialog).SetActive(true);
        Slide(dialog!).ResetAndPlay();
    }

    public static void Close(SceneObject? dim, SceneObject? dialog)
    {
        Required(dim).SetActive(false);
        Slide(Required(dialog)).ResetToBeginning();
        dialog!.SetActive(false);
    }

    /// <summary>Yes: closes the dialog, goes back to the hub and, for a level, tells analytics it was quit.</summary>
    public static void Leave(SceneObject? dim, SceneObject? dialog, string? level = null)
    {
        Close(dim, dialog);
        var world = dialog!.World ?? throw new InvalidOperationException("The back dialog is not in a loaded scene.");
        GameServices.Of(world).Menus.PopMenuToState(GameState.LevelSelectionScene);
        if (level is not null) PlatformServices.Of(world).Analytics.LevelQuit(level);
    }

    static PositionTween Slide(SceneObject dialog) =>
        dialog.GetTween<PositionTween>() ?? throw new InvalidOperationException($"'{dialog.Path}' has no position tween.");

    static SceneObject Required(SceneObject? obj) => obj ?? throw new InvalidOperationException("The back dialog is not set.");
}
