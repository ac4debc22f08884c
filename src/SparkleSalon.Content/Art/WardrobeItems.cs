/*
 * Registers the wardrobe's sprites and builds the names by which scenes ask for them. AddTo goes
 * through hair, then dresses, then the accessory kinds, and makes a palette for each item before
 * adding it. Board turns a drawing into an entry for the girl's view or for the face view, so one
 * drawing can appear in the catalogue under two names. Numbers start at 1 in names and drawings,
 * while the colour tables start at 0.
 */
namespace SparkleSalon.Content.Art;

/// <summary>
/// The wardrobe: hair styles in each girl's own colour, dresses with their sleeve overlays, shoes, bags,
/// gifts, necklaces and earrings — each drawn once on the girl's board and coloured here.
/// </summary>
public static class WardrobeItems
{
    public const int HairStyles = 10;
    public const int Dresses = 10;
    public const int Accessories = 6;

    /// <summary>Dresses that carry left and right pieces drawn over the arms; dress 6 wears dress 5's.</summary>
    public static readonly IReadOnlyDictionary<int, int> OverlayOf = new Dictionary<int, int> { [3] = 3, [5] = 5, [6] = 5, [7] = 7, [10] = 10 };

    /// <summary>Each dress's two colours, in grid order.</summary>
    static readonly (string Main, string Second)[] DressColours =
    [
        (Colours.Sun, Colours.Raspberry), (Colours.Raspberry, "#FFB3CC"), ("#F8BBD0", Colours.Violet), (Colours.Violet, Colours.Sun),
        (Colours.Teal, "#FFF6E0"), (Colours.Sun, Colours.Raspberry), (Colours.Teal, "#FFF6E0"), (Colours.Sun, Colours.Raspberry),
        ("#F8BBD0", Colours.Violet), (Colours.Teal, Colours.Sun),
    ];

    /// <summary>
    /// The length of this table is also the divisor in AddTo's colour choice. With six pairs and
    /// six accessories, no two numbers of one kind share a pair.
    /// </summary>
    static readonly (string Main, string Second)[] AccessoryColours =
    [
        (Colours.Violet, Colours.Sun), (Colours.Teal, "#FFF6E0"), (Colours.Raspberry, Colours.Sun),
        ("#F48FB1", Colours.Violet), (Colours.Sun, Colours.Raspberry), (Colours.Violet, Colours.Teal),
    ];

    /// <summary>
    /// Names carry the girl's number because her hair colour is baked into the sprite's palette;
    /// the face variant needs its own name since the catalogue refuses duplicates.
    /// </summary>
    public static string Hair(GirlLook girl, int style, string layer, bool face = false) =>
        face ? $"girl{girl.Number}-face-hair-{style}-{layer}" : $"girl{girl.Number}-hair-{style}-{layer}";

    public static string Item(string kind, int number, bool face = false) => face ? $"face-{kind}-{number}" : $"{kind}-{number}";

    /// <summary>
    /// Goes through OverlayOf, so dress 6 with "left" gives "dress-5-left". A dress without sleeve
    /// pieces is not in the map and makes this throw, so check OverlayOf first.
    /// </summary>
    public static string Overlay(int dress, string side) => $"dress-{OverlayOf[dress]}-{side}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var girl in GirlLook.All)
        {
            for (var style = 1; style <= HairStyles; style++)
            {
                // The headband of style 8 and the bow of style 10 take an item colour.
                var palette = girl.HairPalette().And(Palette.Shade(Palette.Markers.Item, style == 8 ? Colours.Teal : Colours.Raspberry));
                // Back and front are separate sprites so that the girl can be drawn between them.
                // Two layers in two views give 40 hair sprites per girl over the ten styles.
                foreach (var layer in new[] { "back", "front" })
                {
                    var file = $"hair/hair-{style}-{layer}.svg";
                    catalogue.Add(Board(Hair(girl, style, layer), file, palette, face: false));
                    catalogue.Add(Board(Hair(girl, style, layer, face: true), file, palette, face: true));
                }
            }
        }
        for (var n = 1; n <= Dresses; n++)
        {
            var palette = TwoColours(DressColours[n - 1]);
            catalogue.Add(Board(Item("dress", n), $"dress/dress-{n}.svg", palette, face: false));
            // Pieces are added just for a dress that maps to itself. Dress 6 maps to 5 and is
            // skipped here, because Overlay sends it to the pieces registered with dress 5.
            if (OverlayOf.TryGetValue(n, out var own) && own == n)
                foreach (var side in new[] { "left", "right" })
                    catalogue.Add(Board($"dress-{n}-{side}", $"dress/dress-{n}-{side}.svg", palette, face: false));
        }
        foreach (var kind in new[] { "shoes", "bag", "gift", "necklace", "earring" })
        {
            for (var n = 1; n <= Accessories; n++)
            {
                // The length of the kind's name shifts the starting colour, so that items with the
                // same number differ between kinds. For number 1, "shoes" takes index 5, "bag" 3,
                // "gift" 4, "necklace" 8 % 6 = 2 and "earring" 7 % 6 = 1. Renaming a kind
                // therefore changes its colours too.
                var palette = TwoColours(AccessoryColours[(n - 1 + kind.Length) % AccessoryColours.Length]);
                catalogue.Add(Board(Item(kind, n), $"{kind}/{kind}-{n}.svg", palette, face: false));
                // Necklaces and earrings are also registered for the face view; shoes, bags and
                // gifts exist in the girl's view alone.
                if (kind is "necklace" or "earring")
                    catalogue.Add(Board(Item(kind, n, face: true), $"{kind}/{kind}-{n}.svg", palette, face: true));
            }
        }
    }

    static Palette TwoColours((string Main, string Second) colours) =>
        Palette.Shade(Palette.Markers.Item, colours.Main).And(Palette.Shade(Palette.Markers.Second, colours.Second));

    /// <summary>
    /// Every piece of a view gets the same view box and size, whatever part of the board it fills.
    /// Pieces placed at the same point therefore line up without offsets of their own.
    /// </summary>
    static SpriteEntry Board(string name, string file, Palette palette, bool face) => face
        ? new SpriteEntry(name, file, Artboard.Face, Artboard.FaceWidth, Artboard.FaceHeight, palette)
        : new SpriteEntry(name, file, Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, palette);
}
