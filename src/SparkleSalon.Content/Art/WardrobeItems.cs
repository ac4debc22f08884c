namespace SparkleSalon.Content.Art;

/// <summary>
/// The wardrobe: hair styles in each girl's own colour, dresses with their sleeve overlays, shoes, bags,
/// gifts, necklaces and earrings — each drawn once on the girl's board and coloured here.
/// </summary>
public static class WardrobeItems
{
    /// <summary>The hairstyles drawn in art/hair.</summary>
    public const int HairStyles = 10;
    public const int Dresses = 10;
    public const int Accessories = 6;

    /// <summary>
    /// The hair grid of the make-up and the dress-up, in grid order: the drawn styles, with each girl's own hair
    /// where she wears it until she picks one (Sophia's 5th, Olivia's 9th, Emma's 10th), and the styles those
    /// places had at the end. One list for both scenes, so an item means the same style in each.
    /// </summary>
    public static readonly IReadOnlyList<string> HairGrid =
        ["1", "2", "3", "4", GirlLook.Sophia.HairStyle, "5", "6", "7", GirlLook.Olivia.HairStyle, GirlLook.Emma.HairStyle, "8", "9", "10"];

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

    /// <summary>A girl's drawing of a hairstyle (a drawn style's number or a girl's own style); her own style is her own hair layer.</summary>
    public static string Hair(GirlLook girl, string style, string layer, bool face = false) =>
        style == girl.HairStyle ? (face ? GirlLayers.CloseUpSprite(girl, $"hair-{layer}") : GirlLayers.Sprite(girl, $"hair-{layer}"))
        : face ? $"girl{girl.Number}-face-hair-{style}-{layer}" : $"girl{girl.Number}-hair-{style}-{layer}";

    /// <summary>The picture of hair grid item <paramref name="number"/>: the style's back and front, as <paramref name="girl"/> wears it.</summary>
    public static string[] HairIcon(GirlLook girl, int number) =>
        [Hair(girl, HairGrid[number - 1], "back", face: true), Hair(girl, HairGrid[number - 1], "front", face: true)];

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
                foreach (var layer in new[] { "back", "front" })
                    HairOn(catalogue, girl, $"{style}", $"hair/hair-{style}-{layer}.svg", layer, palette);
            }
            // The other girls' own styles in her colour (her own is one of her layers already).
            foreach (var other in GirlLook.All.Where(o => o != girl))
                foreach (var layer in new[] { "back", "front" })
                    HairOn(catalogue, girl, other.HairStyle, GirlLayers.File(other, $"hair-{layer}"), layer, girl.HairPalette());
        }
        for (var n = 1; n <= Dresses; n++)
        {
            var palette = TwoColours(DressColours[n - 1]);
            catalogue.Add(Board(Item("dress", n), $"dress/dress-{n}.svg", palette, face: false));
            if (OverlayOf.TryGetValue(n, out var own) && own == n)
                foreach (var side in new[] { "left", "right" })
                    catalogue.Add(Board($"dress-{n}-{side}", $"dress/dress-{n}-{side}.svg", palette, face: false));
        }
        foreach (var kind in new[] { "shoes", "bag", "gift", "necklace", "earring" })
        {
            for (var n = 1; n <= Accessories; n++)
            {
                var palette = TwoColours(AccessoryColours[(n - 1 + kind.Length) % AccessoryColours.Length]);
                catalogue.Add(Board(Item(kind, n), $"{kind}/{kind}-{n}.svg", palette, face: false));
                if (kind is "necklace" or "earring")
                    catalogue.Add(Board(Item(kind, n, face: true), $"{kind}/{kind}-{n}.svg", palette, face: true));
            }
        }
    }

    static void HairOn(SpriteCatalogue catalogue, GirlLook girl, string style, string file, string layer, Palette palette)
    {
        catalogue.Add(Board(Hair(girl, style, layer), file, palette, face: false));
        catalogue.Add(Board(Hair(girl, style, layer, face: true), file, palette, face: true));
    }

    static Palette TwoColours((string Main, string Second) colours) =>
        Palette.Shade(Palette.Markers.Item, colours.Main).And(Palette.Shade(Palette.Markers.Second, colours.Second));

    static SpriteEntry Board(string name, string file, Palette palette, bool face) => face
        ? new SpriteEntry(name, file, Artboard.CloseUp, Artboard.CloseUpWidth, Artboard.CloseUpHeight, palette)
        : new SpriteEntry(name, file, Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, palette);
}
