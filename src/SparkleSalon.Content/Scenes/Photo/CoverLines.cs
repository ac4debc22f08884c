using System.Numerics;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Photo;

/// <summary>
/// The cover lines of the three magazines: short headlines with a small line under each, in the column the
/// cover's art leaves free beside the girl (left on the first and third, right on the second). Places and
/// sizes are in the cover art's pixels (300×400 from the top left), so the small magazines and the grown
/// covers show the same page.
/// </summary>
public static class CoverLines
{
    const float ArtWidth = 300f, ArtHeight = 400f, Headline = 15f, Subline = 8.5f, Rows = 1.25f;

    readonly record struct Line(string Head, string Sub, float Top, string HeadColour, string SubColour);

    readonly record struct Column(float Left, float Width, TextAlignment Alignment, Line[] Lines);

    static readonly Column[] Columns =
    [
        new(12, 58, TextAlignment.Left,
        [
            new("PARTY\nHAIR", "new looks", 112, "#E8407A", "#A22D55"),
            new("PINK!", "shine on", 172, "#8A5CF5", "#50339A"),
            new("BEST\nDRESS", "of the year", 212, "#E8407A", "#A22D55"),
        ]),
        new(196, 92, TextAlignment.Right,
        [
            new("SUMMER\nFUN", "sun & style", 132, "#127A71", "#0E4F49"),
            new("CUTE\nNAILS", "5 quick ideas", 190, "#E8407A", "#A22D55"),
            new("STAR\nSTYLE", "be the icon", 248, "#6A3FD0", "#50339A"),
        ]),
        new(12, 62, TextAlignment.Left,
        [
            new("SUN\nDAYS", "bright looks", 114, "#FFFFFF", "#FFE9A8"),
            new("GOLD\nGLOW", "top tips", 174, "#FFD23D", "#FFFFFF"),
            new("FREE\nGIFT", "inside!", 234, "#FFFFFF", "#FFE9A8"),
        ]),
    ];

    /// <summary>
    /// Writes cover <paramref name="number"/>'s lines on a page of <paramref name="page"/> world units, centred on
    /// the cover, in a group of their own (so that a magazine can draw them under the photo it takes).
    /// </summary>
    public static SceneObject Write(UiPieces ui, SceneObject cover, int number, Vector2 page)
    {
        var lines = cover.CreateChild(nameof(CoverLines));
        var column = Columns[number - 1];
        var toUnits = page.X / ArtWidth;
        for (var i = 0; i < column.Lines.Length; i++)
        {
            var line = column.Lines[i];
            var headRows = line.Head.Split('\n').Length;
            var headHeight = headRows * Headline * Rows;
            Label(ui, lines, $"CoverLine{i + 1}", line.Head, column, line.Top, headHeight, Headline, line.HeadColour, page, toUnits);
            Label(ui, lines, $"CoverLine{i + 1}Sub", line.Sub, column, line.Top + headHeight, Subline * Rows, Subline, line.SubColour, page, toUnits);
        }
        return lines;
    }

    static void Label(UiPieces ui, SceneObject cover, string name, string text, Column column, float top, float height, float size,
        string colour, Vector2 page, float toUnits)
    {
        var centre = new Vector3((column.Left + column.Width / 2f - ArtWidth / 2f) * toUnits, (ArtHeight / 2f - top - height / 2f) * page.Y / ArtHeight, 0f);
        var box = new Vector2(column.Width * toUnits, height * page.Y / ArtHeight);
        var label = ui.Text(cover, name, text, centre, box, size * toUnits * Sprite.DefaultPixelsPerUnit, Color.FromHex(colour), bold: true);
        label.GetComponent<TextLabel>()!.Alignment = column.Alignment;
    }
}
