namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A piece of one line of laid-out text: its characters and its box in pixels from the top left of the
/// label's box; <see cref="Link"/> names the link it belongs to, if any.
/// </summary>
public readonly record struct TextRun(string Text, float X, float Y, float Width, float Height, string? Link)
{
    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
}
