/*
 * Holds the sprite catalogue against the SVG drawings its entries name. Board reads a drawing's
 * viewBox, width and height from its text with the patterns at the end of the class, and the tests
 * compare these with the entries' view boxes, with the boards that layers share, and with the
 * colours left after recolouring. The catalogue is built once and shared by the tests. They loop
 * over entries or files, so the first mismatch ends a test.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SparkleSalon.Content.Art;

namespace SparkleSalon.Tests.Content;

public partial class CatalogueTests
{
    static readonly SpriteCatalogue Catalogue = SalonCatalogue.Build();

    static (float X, float Y, float W, float H, float Width, float Height) Board(string file)
    {
        var svg = ArtLibrary.Read(file);
        var box = ViewBoxPattern().Match(svg);
        Assert.True(box.Success, $"{file} has no viewBox");
        // Parses with the invariant culture, so a decimal point reads the same on a machine that
        // writes decimal commas.
        float Number(string name, Match m) => float.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture);
        var width = WidthPattern().Match(svg);
        var height = HeightPattern().Match(svg);
        Assert.True(width.Success && height.Success, $"{file} has no width and height");
        return (Number("x", box), Number("y", box), Number("w", box), Number("h", box), Number("v", width), Number("v", height));
    }

    [Fact]
    public void Every_entry_draws_from_a_shipped_drawing_inside_its_board()
    {
        foreach (var entry in Catalogue.Entries)
        {
            Assert.True(ArtLibrary.Exists(entry.File), $"{entry.Name}: no drawing {entry.File}");
            var board = Board(entry.File);
            // Equal sizes mean that one viewBox unit is one pixel of the drawing's stated size.
            Assert.True((board.Width, board.Height) == (board.W, board.H), $"{entry.File}: its size differs from its viewBox");
            var v = entry.ViewBox;
            // Touching the edge is allowed: on a board from 0 to 600, a view box at x = 100 may be
            // 500 wide but not 501.
            Assert.True(v.X >= board.X && v.Y >= board.Y && v.X + v.Width <= board.X + board.W && v.Y + v.Height <= board.Y + board.H,
                $"{entry.Name}: its view box {v} leaves the board of {entry.File}");
            Assert.True(entry.Width > 0 && entry.Height > 0, $"{entry.Name} has no size");
        }
    }

    [Fact]
    public void Every_layer_of_the_girls_and_the_items_worn_on_them_shares_the_girls_board()
    {
        // Makeup drawings join the list only when their board is 600 wide; the others are not held
        // to the girls' board. Everything under girl/ is.
        var worn = ArtLibrary.Files.Where(f => f.StartsWith("girl/", StringComparison.Ordinal)
                                               || (f.StartsWith("makeup/", StringComparison.Ordinal) && Board(f).W == 600)).ToList();
        Assert.NotEmpty(worn);
        foreach (var file in worn) Assert.Equal((0f, 0f, 600f, 1200f), Box(Board(file)));
        foreach (var file in ArtLibrary.Files.Where(f => f.StartsWith("hand/", StringComparison.Ordinal)))
            Assert.Equal((0f, 0f, 600f, 800f), Box(Board(file)));
    }

    [Fact]
    public void Numbered_sprites_carry_their_place_in_their_family_as_their_name()
    {
        var numbered = Catalogue.Entries.Where(e => e.SpriteName is not null).ToList();
        Assert.NotEmpty(numbered);
        foreach (var entry in numbered)
        {
            // NumberStyles.None takes digits only, so a sign or a space in the name throws. A
            // sprite named "3" must belong to an entry whose name ends in "-3".
            var number = int.Parse(entry.SpriteName!, NumberStyles.None, CultureInfo.InvariantCulture);
            Assert.EndsWith($"-{number}", entry.Name);
            Assert.Equal(entry.SpriteName, Catalogue.Sprite(entry.Name).Name);
            // The short number is only the sprite's name; the texture key stays the full entry
            // name.
            Assert.Equal(entry.Name, Catalogue.Sprite(entry.Name).TextureKey);
        }
    }

    [Fact]
    public void Recoloured_drawings_use_only_the_markers_their_palette_replaces()
    {
        // Markers of all four groups are searched for in each entry, so a drawing that uses a hair
        // marker fails if its palette leaves hair alone. Case is ignored in the search.
        string[] markers = [.. Palette.Markers.Item, .. Palette.Markers.Skin, .. Palette.Markers.Hair, .. Palette.Markers.Iris];
        foreach (var entry in Catalogue.Entries)
        {
            var svg = entry.Palette.Apply(ArtLibrary.Read(entry.File));
            var left = markers.Where(m => svg.Contains(m, StringComparison.OrdinalIgnoreCase)).ToList();
            Assert.True(left.Count == 0, $"{entry.Name} still shows marker colours {string.Join(", ", left)}");
        }
    }

    static (float, float, float, float) Box((float X, float Y, float W, float H, float, float) b) => (b.X, b.Y, b.W, b.H);

    /// <summary>
    /// Spaces or commas may separate the numbers, and only x and y may be negative.
    /// </summary>
    [GeneratedRegex("viewBox=\"(?<x>[-\\d.]+)[ ,]+(?<y>[-\\d.]+)[ ,]+(?<w>[\\d.]+)[ ,]+(?<h>[\\d.]+)\"")]
    private static partial Regex ViewBoxPattern();

    /// <summary>
    /// The whitespace before width keeps names such as stroke-width from matching, and [^&gt;]*
    /// keeps the search inside the svg tag.
    /// </summary>
    [GeneratedRegex("<svg[^>]*\\swidth=\"(?<v>[\\d.]+)\"")]
    private static partial Regex WidthPattern();

    [GeneratedRegex("<svg[^>]*\\sheight=\"(?<v>[\\d.]+)\"")]
    private static partial Regex HeightPattern();
}
