namespace SparkleSalon.Tests.Input;

/// <summary>
/// Paths a player's hand draws, in window pixels, one point a frame: bowed strokes rather than the
/// driver's straight lines, back-and-forth scrubbing and pauses.
/// </summary>
static class HandPath
{
    /// <summary>
    /// From one point to another along a bow: the middle of the path stands <paramref name="bend"/> of the
    /// distance off the straight line, to the left of the way travelled (negative: to the right).
    /// </summary>
    public static IEnumerable<Vector2> Bow(Vector2 from, Vector2 to, float bend = 0.3f, int frames = 8)
    {
        var along = to - from;
        var control = (from + to) / 2f + new Vector2(-along.Y, along.X) * bend;
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            yield return (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;
        }
    }

    /// <summary>Scrubbing to and fro between two points, bowed one way and back the other, for some passes.</summary>
    public static IEnumerable<Vector2> Scrub(Vector2 a, Vector2 b, int passes, float bend = 0.15f, int framesEachWay = 5)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var p in Bow(a, b, bend, framesEachWay)) yield return p;
            foreach (var p in Bow(b, a, bend, framesEachWay)) yield return p;
        }
    }

    /// <summary>The hand held still at a point for some frames.</summary>
    public static IEnumerable<Vector2> Hold(Vector2 at, int frames) => Enumerable.Repeat(at, frames);
}
