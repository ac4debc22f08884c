/*
 * Names and registers the interface's sprites. AddTo adds the single pieces by constant and loops
 * over Icons, Treatments and the title numbers for the families, using Icon, Treatment and Title
 * to build the same names that callers ask for. Every entry shows its whole artboard, and those
 * given a colour have their Item markers shaded from it.
 */
namespace SparkleSalon.Content.Art;

/// <summary>The sprites of the interface: buttons, icons, dialogs, ticks, shutters, progress, particles, pictures.</summary>
public static class UiKit
{
    public const string PillButton = "ui-button-pill";
    public const string PillButtonPressed = "ui-button-pill-pressed";
    public const string RoundButton = "ui-button-round";
    public const string RoundButtonPressed = "ui-button-round-pressed";
    public const string DialogCard = "ui-dialog-card";
    public const string Dim = "ui-dim";
    public const string Tick = "ui-tick";
    public const string Shutter = "ui-shutter";
    public const string ProgressBack = "ui-progress-back";
    public const string ProgressFill = "ui-progress-fill";
    public const string VideoLock = "ui-video-lock";
    public const string Sparkle = "ui-sparkle";
    public const string Heart = "ui-heart";
    public const string Star = "ui-star";
    public const string Confetti = "ui-confetti";
    public const string Logo = "ui-logo";
    public const string Note = "ui-note";

    /// <summary>
    /// Each word serves both as the sprite name's ending and as the file name's, so a new icon
    /// needs a matching ui/icon-….svg drawing.
    /// </summary>
    public static readonly IReadOnlyList<string> Icons =
        ["play", "back", "close", "tick", "next", "home", "camera", "share", "lock", "video", "more", SoundOn, SoundOff];

    /// <summary>The sound button's icons: a speaker playing, and the same speaker quiet.</summary>
    public const string SoundOn = "sound-on", SoundOff = "sound-off";

    /// <summary>The hub's tiles, one picture of each treatment.</summary>
    public static readonly IReadOnlyList<string> Treatments = ["face-spa", "hand-spa", "make-up", "dress-up", "photo-shoot"];

    /// <summary>
    /// Does not check the word against Icons; an unlisted one fails only when the catalogue is
    /// asked for it. The icon "tick" becomes "ui-icon-tick", so it does not clash with Tick.
    /// </summary>
    public static string Icon(string name) => $"ui-icon-{name}";

    public static string Treatment(string name) => $"ui-treatment-{name}";

    /// <summary>
    /// AddTo registers numbers 1 to 3.
    /// </summary>
    public static string Title(int number) => $"ui-title-{number}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, PillButton, "ui/button-pill.svg", 320, 110, 240, 82, Colours.Raspberry);
        // Same size and colour as the unpressed button, so swapping the two on a press does not
        // make it jump.
        Add(catalogue, PillButtonPressed, "ui/button-pill-pressed.svg", 320, 110, 240, 82, Colours.Raspberry);
        Add(catalogue, RoundButton, "ui/button-round.svg", 120, 120, 88, 88, Colours.Violet);
        Add(catalogue, RoundButtonPressed, "ui/button-round-pressed.svg", 120, 120, 88, 88, Colours.Violet);
        foreach (var icon in Icons) Add(catalogue, Icon(icon), $"ui/icon-{icon}.svg", 100, 100, 56, 56);
        foreach (var treatment in Treatments) Add(catalogue, Treatment(treatment), $"ui/treatment-{treatment}.svg", 200, 200, 150, 150);
        Add(catalogue, DialogCard, "ui/dialog-card.svg", 700, 460, 560, 368, Colours.Violet);
        Add(catalogue, Dim, "ui/dim.svg", 16, 16, 16, 16);
        Add(catalogue, Tick, "ui/tick.svg", 100, 100, 48, 48);
        Add(catalogue, Shutter, "ui/shutter.svg", 260, 260, 220, 220);
        Add(catalogue, ProgressBack, "ui/progress-back.svg", 600, 40, 480, 32, Colours.Lilac);
        // Shares the back's board and size, so the two line up when placed at the same point.
        Add(catalogue, ProgressFill, "ui/progress-fill.svg", 600, 40, 480, 32, Colours.Leaf);
        Add(catalogue, VideoLock, "ui/video-lock.svg", 80, 80, 40, 40);
        Add(catalogue, Sparkle, "ui/sparkle.svg", 64, 64, 32, 32, Colours.Sun);
        Add(catalogue, Heart, "ui/heart.svg", 64, 64, 32, 32, Colours.Raspberry);
        Add(catalogue, Star, "ui/star.svg", 100, 100, 32, 32, Colours.Sun);
        Add(catalogue, Confetti, "ui/confetti.svg", 40, 24, 26, 16);
        for (var i = 1; i <= 3; i++) Add(catalogue, Title(i), $"ui/title-{i}.svg", 1280, 720, 1280, 720);
        Add(catalogue, Logo, "ui/logo.svg", 800, 300, 560, 210);
        Add(catalogue, Note, "ui/note.svg", 600, 150, 480, 120, Colours.Violet);
    }

    /// <summary>
    /// Board sizes set what part of the drawing is shown, width and height the size on screen: the
    /// pill's 320 × 110 board is shown at 240 × 82. Here the file is a path from the art folder,
    /// extension included.
    /// </summary>
    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height, string? colour = null) =>
        catalogue.Add(new SpriteEntry(name, file, new ViewBox(0, 0, boardWidth, boardHeight), width, height,
            colour is null ? Palette.None : Palette.Shade(Palette.Markers.Item, colour)));
}
