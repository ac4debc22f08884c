using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// The note that tells the player what a button could not do: a violet card with white words near the
/// button, over the panel, taking no taps, hidden until its <see cref="PassingNote"/> shows it.
/// </summary>
public static class PassingNotes
{
    /// <summary>What a link says on a machine that has nothing to open it with.</summary>
    public const string NoLinks = "Nothing here can open links";

    public const string Name = "cannotOpenNote";
    const float Padding = 36;

    /// <summary>A note centred at (x, y) on the 1280×720 screen, <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static PassingNote Add(UiPieces ui, SceneObject parent, string words, (float X, float Y) at, float width = 420, float height = 64,
        float fontSize = 24, int order = DrawOrders.Dialog + 1)
    {
        var note = ui.Picture(parent, Name, UiKit.Note, Screen.At(at.X, at.Y), Screen.Size(width, height));
        note.AddComponent<Canvas>().SortingOrder = order;
        var text = ui.Text(note, "Text", words, Screen.Offset(0, -2), Screen.Size(width - Padding, height - 12), fontSize, UiPieces.White, bold: true);
        var passing = note.AddComponent<PassingNote>();
        passing.label = text.GetComponent<TextLabel>();
        note.SetActive(false);
        return passing;
    }
}
