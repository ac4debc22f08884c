namespace SparkleSalon.Engine.Drawing;

/// <summary>Measures text for layout; the host supplies one backed by its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width in pixels of the text at a font size in pixels.</summary>
    float Width(string text, float fontSize, bool bold);

    /// <summary>The distance between baselines in pixels.</summary>
    float LineHeight(float fontSize);
}
