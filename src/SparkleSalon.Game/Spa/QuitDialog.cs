/*
 * Shows or hides a dimming object and a dialog together, replaying the dialog's position tween
 * from its start at each opening; a missing object or tween raises an exception.
 */
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Spa;

/// <summary>The spa panels' quit dialog: the dimming background and the card that slides in.</summary>
static class QuitDialog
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
        // Rewinds before hiding, so the card is back at its starting place when it is next shown.
        Slide(Required(dialog)).ResetToBeginning();
        dialog!.SetActive(false);
    }

    static PositionTween Slide(SceneObject dialog) =>
        dialog.GetTween<PositionTween>() ?? throw new InvalidOperationException($"'{dialog.Path}' has no position tween.");

    static SceneObject Required(SceneObject? obj) => obj ?? throw new InvalidOperationException("The quit dialog is not set.");
}
