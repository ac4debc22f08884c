/*
 * Registers the spa's sprites and places the nail pieces on the hand's board. AddTo sends whole
 * drawings through Add, which shows the full artboard at a chosen size, and nail pieces through
 * Crop, which cuts a square out of the hand's board at HandScale. The nail positions all come from
 * the Nails table: the old polish is cut round a nail's centre, the tip round a point that
 * AlongNail finds further out. Fingers are numbered 1 to 5 throughout, while the table is indexed
 * from 0.
 */
namespace SparkleSalon.Content.Art;

/// <summary>
/// The spa's own things: tools, layers, the room, and the pieces of the hand (each nail's old polish and
/// tip cut out of the hand's board, so every nail is its own picture).
/// </summary>
public static class SpaItems
{
    public const string FaceBackdrop = "spa-backdrop-face";
    public const string HandBackdrop = "spa-backdrop-hand";
    public const string Soap = "spa-soap";
    public const string Shower = "spa-shower";
    public const string ShowerOn = "spa-shower-on";
    public const string Water = "spa-water";
    public const string Froth = "spa-froth";
    public const string AloeVera = "spa-aloe-vera";
    public const string MudMask = "spa-mud-mask";
    public const string Towel = "spa-towel";
    public const string Steamer = "spa-steamer";
    public const string Steam = "spa-steam";
    public const string Cucumber = "spa-cucumber";
    public const string Plucker = "spa-plucker";
    public const string PluckerPressed = "spa-plucker-pressed";
    public const string PimpleRemover = "spa-pimple-remover";
    public const string StrayHair = "spa-stray-hair";
    public const string Pimple = "spa-pimple";
    public const string Basin = "spa-basin";
    public const string Wash = "spa-wash";
    public const string Table = "spa-table";
    public const string Robe = "spa-robe";
    public const string Headband = "spa-headband";
    public const string NailCutter = "spa-nail-cutter";
    public const string NailCutterPressed = "spa-nail-cutter-pressed";
    public const string NailFile = "spa-nail-file";
    public const string CottonPad = "spa-cotton-pad";
    public const string RemoverTray = "spa-remover-tray";
    public const string NailShine = "spa-nail-shine";
    public const string FiledEdge = "spa-filed-edge";
    public const string AloeBrush = "spa-aloe-brush";
    public const string MudBrush = "spa-mud-brush";

    /// <summary>On-screen pixels per unit of the hand's board in the hand spa.</summary>
    public const float HandScale = 0.85f;

    /// <summary>The nails' centres and angles on the hand's board, thumb ("1") to little finger ("5").</summary>
    public static readonly IReadOnlyList<(float X, float Y, float Angle)> Nails =
        [(140, 420, -35), (238, 180, -8), (318, 140, 0), (396, 178, 8), (466, 262, 18)];

    /// <summary>
    /// Only fingers 1 to 5 are registered; another number still gives a name, but the catalogue has
    /// no entry for it.
    /// </summary>
    public static string OldPolish(int finger) => $"spa-old-polish-{finger}";

    public static string Tip(int finger) => $"spa-tip-{finger}";


    /// <summary>The board point a distance along the nail's axis from its centre (towards its free edge).</summary>
    public static (float X, float Y) AlongNail(int finger, float distance)
    {
        // A finger outside 1 to 5 falls outside the list and throws.
        var (x, y, angle) = Nails[finger - 1];
        var radians = angle * MathF.PI / 180f;
        // Board y grows downwards, so y is reduced to move towards the free edge. Finger 3 at
        // angle 0 with distance 45 goes from (318, 140) to (318, 95); the thumb at -35 degrees
        // goes from (140, 420) to about (114, 383), leaning left.
        return (x + distance * MathF.Sin(radians), y - distance * MathF.Cos(radians));
    }

    /// <summary>
    /// Distances and boxes here are in board units, not screen pixels. This one is the centre of a
    /// tip's crop, measured from the nail's centre.
    /// </summary>
    public const float TipDistance = 45f;
    /// <summary>
    /// Shorter than TipDistance, so the point lies nearer the nail's centre: (318, 110) for finger
    /// 3.
    /// </summary>
    public const float FiledDistance = 30f;
    /// <summary>
    /// Side of the square crop; at HandScale it becomes 90 × 0.85 = 76.5 pixels.
    /// </summary>
    public const float PolishBox = 90f;
    public const float TipBox = 96f;

    /// <summary>
    /// Call it once per catalogue, since a second call would add the same names and throw.
    /// </summary>
    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, FaceBackdrop, "face-room", 1280, 720, 1280, 720);
        Add(catalogue, HandBackdrop, "hand-room", 1280, 720, 1280, 720);
        Add(catalogue, Soap, "soap", 160, 110, 128, 88);
        Add(catalogue, Shower, "shower", 200, 160, 170, 136);
        Add(catalogue, ShowerOn, "shower-on", 200, 160, 170, 136);
        Add(catalogue, Water, "water", 160, 200, 120, 150);
        Add(catalogue, Froth, "froth", 400, 300, 400, 300);
        // Both masks recolour one drawing; the entry's name, not its file, has to be unique.
        Add(catalogue, AloeVera, "face-mask", 420, 520, 420, 520, "#9BE3A8");
        Add(catalogue, MudMask, "face-mask", 420, 520, 420, 520, "#B3A38C");
        Add(catalogue, Towel, "towel", 200, 120, 150, 90);
        Add(catalogue, Steamer, "steamer", 220, 260, 200, 236);
        Add(catalogue, Steam, "steam", 300, 160, 260, 140);
        Add(catalogue, Cucumber, "cucumber", 120, 120, 96, 96);
        Add(catalogue, Plucker, "plucker", 120, 200, 72, 120);
        Add(catalogue, PluckerPressed, "plucker-pressed", 120, 200, 72, 120);
        Add(catalogue, PimpleRemover, "pimple-remover", 80, 220, 48, 132);
        Add(catalogue, StrayHair, "stray-hair", 40, 60, 20, 30);
        Add(catalogue, Pimple, "pimple", 40, 40, 28, 28);
        Add(catalogue, Basin, "basin", 320, 160, 260, 130);
        Add(catalogue, Wash, "wash", 320, 160, 260, 130);
        Add(catalogue, Table, "table", 420, 120, 340, 97);
        Add(catalogue, Robe, "robe", 420, 520, 420, 520);
        Add(catalogue, Headband, "headband", 420, 520, 420, 520);
        Add(catalogue, NailCutter, "nail-cutter", 200, 100, 160, 80);
        Add(catalogue, NailCutterPressed, "nail-cutter-pressed", 200, 100, 160, 80);
        Add(catalogue, NailFile, "nail-file", 80, 240, 52, 156);
        Add(catalogue, CottonPad, "cotton-pad", 120, 120, 90, 90);
        Add(catalogue, RemoverTray, "remover-tray", 260, 200, 220, 170);
        Add(catalogue, NailShine, "nail-shine", 60, 60, 30, 30);
        Add(catalogue, FiledEdge, "filed-edge", 70, 36, 44, 23);
        Add(catalogue, AloeBrush, "mask-brush", 80, 240, 60, 180, "#6CCB7E");
        Add(catalogue, MudBrush, "mask-brush", 80, 240, 60, 180, "#B3A38C");
        for (var finger = 1; finger <= 5; finger++)
        {
            var (x, y, _) = Nails[finger - 1];
            // All five polishes read the same file, and the box alone picks the nail: for finger 3
            // it spans x 273 to 363 and y 95 to 185. The box is never rotated, so the angle is not
            // needed here.
            Crop(catalogue, OldPolish(finger), "hand/nail-old-polish.svg", (x, y), PolishBox);
            Crop(catalogue, Tip(finger), $"hand/nail-tip-{finger}.svg", AlongNail(finger, TipDistance), TipBox);
        }
    }

    /// <summary>
    /// Takes a bare file name and adds the folder and extension. A colour repaints the drawing's
    /// Item markers as fill, shadow and outline; without one the drawing keeps its own colours.
    /// </summary>
    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height, string? colour = null) =>
        catalogue.Add(new SpriteEntry(name, $"spa/{file}.svg", new ViewBox(0, 0, boardWidth, boardHeight), width, height,
            colour is null ? Palette.None : Palette.Shade(Palette.Markers.Item, colour)));

    /// <summary>
    /// Unlike Add, takes the full path. Box and size share one scale, so the pieces keep their
    /// proportions to a hand shown at HandScale, and the default middle pivot falls on the given
    /// board point.
    /// </summary>
    static void Crop(SpriteCatalogue catalogue, string name, string file, (float X, float Y) centre, float box) =>
        catalogue.Add(new SpriteEntry(name, file, new ViewBox(centre.X - box / 2f, centre.Y - box / 2f, box, box),
            box * HandScale, box * HandScale, Palette.None));
}
