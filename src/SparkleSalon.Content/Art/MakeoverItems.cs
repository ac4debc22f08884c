namespace SparkleSalon.Content.Art;

/// <summary>
/// The make-up panel's own views of the wardrobe: the gift held up beside the face, gifts, necklaces and earrings
/// cut out for the grids, the girls' dresses seen through the face close-up, and a bare layer for what is
/// not worn yet. Each is an existing drawing seen through another part of its board.
/// </summary>
public static class MakeoverItems
{
    public const string Bare = "makeover-bare";

    static readonly ViewBox GiftBox = new(0, 470, 260, 540);

    /// <summary>The bear's feet reach lower on the board than the other gifts: its view sits lower, at the same scale.</summary>
    static readonly ViewBox BearBox = GiftBox with { Y = 490 };
    /// <summary>Each gift's own outline, for its grid icon.</summary>
    static readonly ViewBox[] GiftIconBoxes =
    [
        new(80, 845, 120, 160), new(52, 850, 118, 180), new(38, 677, 152, 232),
        new(24, 476, 140, 390), new(84, 747, 114, 177), new(16, 572, 200, 322),
    ];

    /// <summary>Each necklace's own outline, and each left earring's, squared, for its grid icon.</summary>
    static readonly ViewBox[] NecklaceIconBoxes =
    [
        new(257, 435, 85, 85), new(250, 439, 100, 100), new(250, 439, 100, 100),
        new(264, 428, 71, 71), new(237, 439, 126, 126), new(257, 436, 85, 85),
    ];

    static readonly ViewBox[] EarringIconBoxes =
    [
        new(128, 282, 48, 48), new(118, 296, 68, 68), new(115, 293, 75, 75),
        new(122, 294, 61, 61), new(123, 294, 59, 59), new(126, 294, 52, 52),
    ];

    /// <summary>The size jewellery icons are drawn at, a little above the largest they are shown.</summary>
    const float JewelleryIcon = 96;

    public static string HeldGift(int number) => $"makeover-gift-{number}";

    public static string GiftIcon(int number) => $"makeover-gift-icon-{number}";

    public static string NecklaceIcon(int number) => $"makeover-necklace-icon-{number}";

    public static string EarringIcon(int number) => $"makeover-earring-icon-{number}";

    public static string FaceDress(int number) => $"makeover-face-dress-{number}";

    /// <summary>Adds the panel's views; the wardrobe must be in the catalogue first.</summary>
    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(new SpriteEntry(Bare, "makeover/bare.svg", new ViewBox(0, 0, 10, 10), 10, 10, Palette.None));
        for (var n = 1; n <= WardrobeItems.Accessories; n++)
        {
            catalogue.Add(View(catalogue, WardrobeItems.Item("gift", n), HeldGift(n), n == 2 ? BearBox : GiftBox, 130, 270));
            var icon = GiftIconBoxes[n - 1];
            catalogue.Add(View(catalogue, WardrobeItems.Item("gift", n), GiftIcon(n), icon, icon.Width * 0.5f, icon.Height * 0.5f));
            catalogue.Add(View(catalogue, WardrobeItems.Item("necklace", n), NecklaceIcon(n), NecklaceIconBoxes[n - 1], JewelleryIcon, JewelleryIcon));
            catalogue.Add(View(catalogue, WardrobeItems.Item("earring", n), EarringIcon(n), EarringIconBoxes[n - 1], JewelleryIcon, JewelleryIcon));
        }
        for (var n = 1; n <= WardrobeItems.Dresses; n++)
            catalogue.Add(View(catalogue, WardrobeItems.Item("dress", n), FaceDress(n), Artboard.CloseUp, Artboard.CloseUpWidth, Artboard.CloseUpHeight));
    }

    static SpriteEntry View(SpriteCatalogue catalogue, string drawing, string name, ViewBox box, float width, float height) =>
        catalogue.Entry(drawing) with { Name = name, ViewBox = box, Width = width, Height = height, SpriteName = null };
}
