using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// What the last drawn frame showed: every item as drawn, each label's look, the camera and the window's
/// size. A frame that would show the same is not drawn again: a page waiting to be read, or a girl
/// standing still between two blinks, then costs the machine nothing.
/// </summary>
public sealed class StillFrame
{
    readonly DrawList items = new();
    readonly List<LabelLook> looks = [];
    ScreenView view;
    Vector2 cameraCenter;
    float cameraSize;
    Color background;
    bool remembered;

    /// <summary>Whether <paramref name="list"/> shows exactly what the last remembered frame showed.</summary>
    public bool Shows(DrawList list, ScreenView window, Camera? camera, float scale)
    {
        if (!remembered || window != view || !SameCamera(camera)) return false;
        var now = list.Span;
        var then = items.Span;
        if (now.Length != then.Length) return false;
        var look = 0;
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var item = ref now[i];
            if (!Same(item, then[i])) return false;
            if (item.Text is { } label && !LabelLook.Of(label, scale).Equals(looks[look++])) return false;
        }
        return true;
    }

    /// <summary>
    /// Keeps what the frame just drawn showed. The items are taken from <paramref name="list"/>, which is left
    /// with the ones kept before, to be refilled by the next frame: nothing is copied.
    /// </summary>
    public void Remember(DrawList list, ScreenView window, Camera? camera, float scale)
    {
        items.Exchange(list);
        looks.Clear();
        foreach (ref readonly var item in items.Span)
            if (item.Text is { } label) looks.Add(LabelLook.Of(label, scale));
        view = window;
        (cameraCenter, cameraSize, background) = camera is null ? (default, 0f, Color.Black) : (camera.Center, camera.OrthographicSize, camera.Background);
        remembered = true;
    }

    /// <summary>Forgets the last frame: the next one is drawn whatever it shows (the window was uncovered).</summary>
    public void Forget() => remembered = false;

    bool SameCamera(Camera? camera) => camera is null
        ? cameraSize == 0f
        : camera.Center == cameraCenter && camera.OrthographicSize == cameraSize && camera.Background.Equals(background);

    // Field by field, by hand: the record's own equality goes through generic comparers compiled at run time.
    static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Source, b.Source) && a.World == b.World && a.Size == b.Size
        && a.Color.Equals(b.Color) && a.Order == b.Order && a.ScreenSpace == b.ScreenSpace
        && ReferenceEquals(a.Sprite, b.Sprite) && a.Fill == b.Fill && a.FlipX == b.FlipX && a.FlipY == b.FlipY;
}
