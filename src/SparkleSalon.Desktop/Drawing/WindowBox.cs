/*
 * Keeps a box as four edges and derives new boxes from it by taking least and greatest values, so
 * every method relies on Left not exceeding Right and Top not exceeding Bottom.
 */
namespace SparkleSalon.Desktop.Drawing;

/// <summary>An axis-aligned box of window pixels, edges included.</summary>
public readonly record struct WindowBox(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// The corners may come in any order; a tilted quad gets the upright box around it.
    /// </summary>
    public static WindowBox Around(System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c, System.Numerics.Vector2 d) => new(
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

    /// <summary>
    /// Touching counts: spans 0 to 10 and 10 to 20 overlap.
    /// </summary>
    public bool Overlaps(in WindowBox other) =>
        Left <= other.Right && other.Left <= Right && Top <= other.Bottom && other.Top <= Bottom;

    public WindowBox Union(in WindowBox other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>The box grown by <paramref name="margin"/> on every side.</summary>
    public WindowBox Grown(float margin) => new(Left - margin, Top - margin, Right + margin, Bottom + margin);
}
