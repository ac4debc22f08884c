using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>Everything that decides how a label's picture looks (not its alpha, which is applied when drawn).</summary>
public readonly record struct LabelLook(
    string Text, float FontSize, bool Bold, Vector2 Size, TextAlignment Alignment, Color Color, Color LinkColor, bool Underline, float Scale)
{
    public static LabelLook Of(TextLabel label, float scale)
    {
        var rich = label as RichTextLabel;
        return new LabelLook(label.Text, label.FontSize, label.Bold, label.Size, label.Alignment, label.Color.WithAlpha(1f),
            rich?.LinkColor ?? default, rich?.UnderlineLinks ?? false, scale);
    }

    // Compared by hand: the compiler's version goes through generic comparers that have to be compiled
    // when the game runs, in the middle of its first frames.
    public bool Equals(LabelLook other) =>
        string.Equals(Text, other.Text, StringComparison.Ordinal) && FontSize.Equals(other.FontSize) && Bold == other.Bold
        && Size.Equals(other.Size) && Alignment == other.Alignment && Color.Equals(other.Color) && LinkColor.Equals(other.LinkColor)
        && Underline == other.Underline && Scale.Equals(other.Scale);

    public override int GetHashCode() => HashCode.Combine(Text, FontSize, Size, Color, Scale);
}
