namespace SparkleSalon.Tests.Desktop;

/// <summary>Something the game says can be pressed (or a collider a tool can be taken to), where the screen shows it.</summary>
sealed record TouchTarget(string Name, string Path, IReadOnlyList<string> Types, IReadOnlyList<string> Calls, int X, int Y, int Width, int Height)
{
    /// <summary>The middle of its rectangle, in screen pixels.</summary>
    public (int X, int Y) Center => (X + Width / 2, Y + Height / 2);
}
