/*
 * Tries families in order, rounded before plain, and returns the first one the system really has.
 */
using SkiaSharp;

namespace SparkleSalon.Desktop.Text;

/// <summary>Finds the game's typeface among the system's fonts: a rounded sans when one is installed.</summary>
public static class FontChooser
{
    static readonly string[] Rounded =
        ["Nunito", "Varela Round", "Quicksand", "M PLUS Rounded 1c", "Comfortaa", "Baloo 2", "Arial Rounded MT Bold"];

    static readonly string[] Plain = ["DejaVu Sans", "Noto Sans", "Liberation Sans", "FreeSans", "Arial", "Sans"];

    public static SKTypeface Choose(bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var manager = SKFontManager.Default;
        foreach (var family in Rounded.Concat(Plain))
        {
            var typeface = manager.MatchFamily(family, style);
            if (typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return typeface;
            typeface?.Dispose();
        }
        // Reached when no listed family matched: a null name asks for the system's default.
        return manager.MatchFamily(null, style) ?? SKTypeface.Default;
    }
}
