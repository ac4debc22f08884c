using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Content.Art;

/// <summary>
/// Recolours a template drawing: every marker colour of the template is replaced by a real colour.
/// A marker set is a fill, its shadow and its outline; <see cref="Shade"/> derives the last two from a fill.
/// </summary>
public sealed class Palette
{
    readonly List<(string Marker, string Colour)> replacements;

    public Palette(IEnumerable<(string Marker, string Colour)> replacements) => this.replacements = [.. replacements];

    public static readonly Palette None = new([]);

    public IReadOnlyList<(string Marker, string Colour)> Replacements => replacements;

    /// <summary>Fill, shadow and outline markers of one kind of template.</summary>
    public static class Markers
    {
        public static readonly string[] Skin = ["#00FFFF", "#00BFBF", "#007F7F"];
        public static readonly string[] Hair = ["#FFFF00", "#BFBF00", "#7F7F00"];
        public static readonly string[] Iris = ["#0000FF", "#0000BF", "#00007F"];
        public static readonly string[] Item = ["#FF00FF", "#BF00BF", "#7F007F"];
        public static readonly string[] Second = ["#00FF00", "#00BF00", "#007F00"];
    }

    /// <summary>A palette painting one marker set with a fill, a darker shadow and a darker still outline.</summary>
    public static Palette Shade(string[] markers, string fill) =>
        new([(markers[0], fill), (markers[1], Darken(fill, 0.84f)), (markers[2], Darken(fill, 0.58f))]);

    public Palette And(Palette other) => new(replacements.Concat(other.replacements));

    public string Apply(string svg)
    {
        foreach (var (marker, colour) in replacements)
            svg = svg.Replace(marker, colour, StringComparison.OrdinalIgnoreCase);
        return svg;
    }

    /// <summary>A stable text of the palette, part of the art cache's key.</summary>
    public string Key => string.Join(";", replacements.Select(r => $"{r.Marker}={r.Colour}"));

    public static string Darken(string hex, float factor)
    {
        var c = Color.FromHex(hex);
        return new Color(c.R * factor, c.G * factor, c.B * factor).ToString()[..7];
    }
}
