using System.Globalization;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Album;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Screens;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Album;

/// <summary>
/// The game as a player starts it, headless, on its start screen, with an album of covers in its data
/// folder and their copies in its pictures folder. Cover n is the start screen with a block of its own
/// colour in the middle, kept n minutes after the first, so newest first reads n = count … 1.
/// </summary>
sealed class AlbumGame : IDisposable
{
    public static readonly DateTime FirstKept = new(2026, 12, 24, 9, 30, 0, DateTimeKind.Utc);

    readonly TempFolder folder = new();

    public AlbumGame(int width = 1280, int height = 720)
    {
        var prefs = PrefsStore.Open(Path.Combine(folder.Path, "config"), new Log());
        prefs.SetInt(PrefsKeys.TermsShown, 1);
        prefs.Save();
        Host = new GameHost(new HostOptions { Headless = true, DataDir = folder.Path, Mute = true, Width = width, Height = height, Ads = AdsNetworkSettings.None });
        World.Start();
        Renderer = new SkiaFrameRenderer(Host.Pictures);
        World.Capture = new HeadlessCapture(World, Renderer);
        Driver = new Driver(World);
        Driver.Wait(18.5);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public Driver Driver { get; }

    public SkiaFrameRenderer Renderer { get; }

    public string Album => Path.Combine(Host.Folders.Data, AndroidNativeShare.AlbumName);

    public string Pictures => Host.Folders.Pictures;

    /// <summary>The album of the start screen on show.</summary>
    public CoverAlbum Covers => World.AllObjects().Single(o => o.ActiveInHierarchy && o.GetComponent<StartGameScene>() is not null)
        .GetComponent<StartGameScene>()!.coverAlbum!;

    /// <summary>The colour of cover <paramref name="n"/>'s middle block.</summary>
    public static Color Colour(int n) => Color.FromHex(Colours[(n - 1) % Colours.Length]);

    static readonly string[] Colours =
        ["#FF0000", "#00FF00", "#0000FF", "#FFFF00", "#00FFFF", "#FF00FF", "#000000", "#FFFFFF", "#808000", "#008080", "#800080", "#FF8000"];

    /// <summary>Keeps <paramref name="count"/> covers as the gallery does: in the album and copied to the pictures folder.</summary>
    public IReadOnlyList<string> Keep(int count)
    {
        Directory.CreateDirectory(Album);
        Directory.CreateDirectory(Pictures);
        var screen = World.Capture!.CaptureGamePicture();
        var names = new List<string>();
        for (var n = 1; n <= count; n++)
        {
            var kept = FirstKept.AddMinutes(n);
            var name = $"{AndroidNativeShare.FileName}_{kept.ToString("hh-mm-ss_dd-MM-yy", CultureInfo.InvariantCulture)}.jpg";
            var bytes = FrameEncoder.Encode(Marked(screen, Colour(n)), ImageFormat.Jpeg);
            Write(Path.Combine(Album, name), bytes, kept);
            Write(Path.Combine(Pictures, name), bytes, kept);
            names.Add(name);
        }
        return names;
    }

    public static void Write(string path, byte[] bytes, DateTime kept)
    {
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTimeUtc(path, kept);
    }

    /// <summary>The colour in the middle of an image's picture.</summary>
    public static Color Middle(Image image)
    {
        var texture = image.Sprite!.Texture!;
        var (r, g, b, _) = texture.PixelAt(texture.Width / 2, texture.Height / 2);
        return new Color(r / 255f, g / 255f, b / 255f, 1f);
    }

    /// <summary>Which cover (1 to 12) an image shows, by its middle colour.</summary>
    public static int Shows(Image image)
    {
        var middle = Middle(image);
        return Enumerable.Range(1, Colours.Length).MinBy(n => Distance(Colour(n), middle));
    }

    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    static CapturedFrame Marked(CapturedFrame screen, Color colour)
    {
        var pixels = (byte[])screen.Pixels.Clone();
        for (var y = screen.Height / 4; y < screen.Height * 3 / 4; y++)
            for (var x = screen.Width / 3; x < screen.Width * 2 / 3; x++)
            {
                var i = (y * screen.Width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255), 255);
            }
        return new CapturedFrame(screen.Width, screen.Height, pixels);
    }

    public void Dispose()
    {
        World.Shutdown();
        Host.Dispose();
        folder.Dispose();
    }
}
