namespace SparkleSalon.Content.Art;

/// <summary>
/// The nail bar: painted nails (plain and glitter in each polish colour, designer and fun sets, the clean
/// nail), the two brushes and the polish bottles in each colour, the rings and the spot where one goes,
/// the tool tray and the picker card. Nails are drawn upright on their own 80 × 100 board at the hand's scale, so one
/// sprite fits every finger once the finger turns it.
/// </summary>
public static class NailItems
{
    public const int Sets = 6;
    public const string Bare = "nail-bare";
    public const string RingSpot = "nail-ring-spot";
    public const string Slot = "nail-slot";
    public const string Card = "nail-card";
    public const string Row = "nail-row";
    public const string Background = "nail-background";
    public const string Tray = "nail-tray";

    /// <summary>Screen pixels per unit of the hand's board (the hand is 450 px wide for 600 units).</summary>
    public const float HandScale = Artboard.HandWidth / 600f;

    /// <summary>Where a brush's bristles end, from the bottom of its 220-unit board: the point that paints.</summary>
    public const float BrushTip = 8f / 220f;

    /// <summary>The rings' gems and their bands (gold, silver, rose gold).</summary>
    public static readonly IReadOnlyList<(string Gem, string Band)> Rings =
    [
        ("#E8407A", "#F2C14E"), ("#64B5F6", "#D9DEE8"), ("#4CC36B", "#F2C14E"),
        ("#8A5CF5", "#D9DEE8"), ("#FFC23D", "#E8A48A"), ("#1FB5A8", "#F2C14E"),
    ];

    public static string Polish(int number) => $"nail-polish-{number}";

    public static string Glitter(int number) => $"nail-glitter-{number}";

    public static string Designer(int number) => $"nail-designer-{number}";

    public static string Fun(int number) => $"nail-fun-{number}";

    public static string Brush(int number) => $"nail-brush-{number}";

    public static string GlitterBrush(int number) => $"nail-glitter-brush-{number}";

    public static string Bottle(int number) => $"nail-bottle-{number}";

    public static string GlitterBottle(int number) => $"nail-glitter-bottle-{number}";

    public static string Ring(int number) => $"nail-ring-{number}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(Nail(Bare, "nails/nail-bare.svg", Palette.None));
        for (var n = 1; n <= Colours.NailPolishes.Count; n++)
        {
            var colour = Palette.Shade(Palette.Markers.Item, Colours.NailPolishes[n - 1]);
            catalogue.Add(Nail(Polish(n), "nails/nail-polish.svg", colour));
            catalogue.Add(Brush(Brush(n), "nails/brush.svg", colour) with { SpriteName = $"{n}" });
            catalogue.Add(Board(Bottle(n), "nails/bottle.svg", 100, 100, 52, 52, colour));
        }
        for (var n = 1; n <= Colours.Glitters.Count; n++)
        {
            var colour = Palette.Shade(Palette.Markers.Item, Colours.Glitters[n - 1]);
            catalogue.Add(Nail(Glitter(n), "nails/nail-glitter.svg", colour));
            catalogue.Add(Brush(GlitterBrush(n), "nails/brush-glitter.svg", colour) with { SpriteName = $"{n}" });
            catalogue.Add(Board(GlitterBottle(n), "nails/bottle-glitter.svg", 100, 100, 52, 52, colour));
        }
        for (var n = 1; n <= Sets; n++)
        {
            catalogue.Add(Nail(Designer(n), $"nails/nail-designer-{n}.svg", Palette.None));
            catalogue.Add(Nail(Fun(n), $"nails/nail-fun-{n}.svg", Palette.None));
        }
        for (var n = 1; n <= Rings.Count; n++)
        {
            var (gem, band) = Rings[n - 1];
            var palette = Palette.Shade(Palette.Markers.Item, gem).And(Palette.Shade(Palette.Markers.Second, band));
            catalogue.Add(Board(Ring(n), "nails/ring.svg", 100, 70, 100 * HandScale, 70 * HandScale, palette) with { SpriteName = $"{n}" });
        }
        catalogue.Add(Board(RingSpot, "nails/ring-spot.svg", 100, 70, 100 * HandScale, 70 * HandScale, Palette.None));
        catalogue.Add(Board(Slot, "nails/slot.svg", 100, 100, 62, 62, Palette.None));
        catalogue.Add(Board(Card, "nails/card.svg", 580, 560, 580, 560, Palette.None));
        catalogue.Add(Board(Row, "nails/row.svg", 540, 90, 540, 90, Palette.None));
        catalogue.Add(Board(Tray, "nails/tray.svg", 120, 440, 120, 440, Palette.None));
        catalogue.Add(Board(Background, "nails/background.svg", 1280, 720, 1280, 720, Palette.None));
    }

    static SpriteEntry Nail(string name, string file, Palette palette) =>
        Board(name, file, 80, 100, 80 * HandScale, 100 * HandScale, palette);

    static SpriteEntry Brush(string name, string file, Palette palette) =>
        Board(name, file, 60, 220, 45, 165, palette) with { Pivot = new(0.5f, BrushTip) };

    static SpriteEntry Board(string name, string file, float boardWidth, float boardHeight, float width, float height, Palette palette) =>
        new(name, file, new ViewBox(0, 0, boardWidth, boardHeight), width, height, palette);
}
