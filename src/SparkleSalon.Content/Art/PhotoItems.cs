using System.Numerics;

namespace SparkleSalon.Content.Art;

/// <summary>
/// The photo shoot's studio: the backdrop, the softbox that slides in, the flash, the viewfinder, the shutter
/// button's camera, the hint hand, the three magazine covers (shown scaled for their buttons too), the
/// instant-photo frame and the logo stamped on captures. The screenshot and share buttons use the interface's
/// "camera" and "share" icons.
/// </summary>
public static class PhotoItems
{
    public const string Studio = "photo-studio";
    public const string Light = "photo-light";
    public const string Flash = "photo-flash";
    public const string Viewfinder = "photo-viewfinder";
    public const string Shutter = "photo-shutter";
    public const string HintHand = "photo-hint-hand";
    public const string Polaroid = "photo-polaroid";
    public const string Logo = "photo-logo";

    public const int Covers = 3;

    /// <summary>The clear window of the polaroid where the capture shows, in its pixels from the top left.</summary>
    public static readonly (float X, float Y, float Width, float Height) PolaroidWindow = (24, 32, 512, 288);

    /// <summary>The logo's clear field for the game's words, in its pixels from the top left.</summary>
    public static readonly (float X, float Y, float Width, float Height) LogoField = (92, 26, 136, 38);

    /// <summary>Where the hint hand's fingertip is, as its pivot (0..1 from the bottom left).</summary>
    public static readonly Vector2 FingerTip = new(0.18f, 0.8f);

    /// <summary>Magazine cover <paramref name="number"/>, 1 to <see cref="Covers"/>.</summary>
    public static string Cover(int number) => $"photo-cover-{number}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, Studio, "studio", 1280, 720, 1280, 720);
        Add(catalogue, Light, "light", 260, 520, 260, 520);
        Add(catalogue, Flash, "flash", 1280, 720, 1280, 720);
        Add(catalogue, Viewfinder, "viewfinder", 420, 520, 420, 520);
        Add(catalogue, Shutter, "shutter", 160, 160, 76, 76);
        catalogue.Add(Entry(HintHand, "hint-hand", 240, 240, 120, 120) with { Pivot = FingerTip });
        for (var n = 1; n <= Covers; n++) Add(catalogue, Cover(n), $"cover-{n}", 300, 400, 300, 400);
        Add(catalogue, Polaroid, "polaroid", 560, 400, 560, 400);
        Add(catalogue, Logo, "logo", 520, 180, 260, 90);
    }

    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height) =>
        catalogue.Add(Entry(name, file, boardWidth, boardHeight, width, height));

    static SpriteEntry Entry(string name, string file, float boardWidth, float boardHeight, float width, float height) =>
        new(name, $"photo/{file}.svg", new ViewBox(0, 0, boardWidth, boardHeight), width, height, Palette.None);
}
