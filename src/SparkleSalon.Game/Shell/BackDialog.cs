using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Shell;

/// <summary>
/// Every mini-game's quit confirmation: the dimming background and the dialog whose position tween slides
/// it in. Opening shows both and plays the slide from its beginning; closing hides both and puts the slide
/// back to its beginning.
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

    static PositionTween Slide(SceneObject dialog) =>
        dialog.GetTween<PositionTween>() ?? throw new InvalidOperationException($"'{dialog.Path}' has no position tween.");

    static SceneObject Required(SceneObject? obj) => obj ?? throw new InvalidOperationException("The back dialog is not set.");
}
