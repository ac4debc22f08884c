namespace SparkleSalon.Engine.Drawing;

/// <summary>A font-free measure (an average sans glyph) for headless runs that draw no text.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Width(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.6f : 0.55f);

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
