/*
 * Starts the desktop program through DesktopProcess and judges it by what it leaves behind:
 * captured pixels, log text and the art cache. The drawing tests sample points and count pixels
 * against the check scene's colours, through Near and CountNear. The cache tests start a second
 * process on the first one's cache folder, so the first must stay undisposed until the second has
 * finished.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

// Each window opens on a virtual screen of its own, so these run beside the rest of the suite.
public class WindowDrawingTests
{
    /// <summary>
    /// Colour channels run from 0 to 1 and pixels from 0 to 255: a channel of 0.5 is 127.5, so 116
    /// to 139 pass at the default tolerance. Alpha is not compared.
    /// </summary>
    static bool Near((byte R, byte G, byte B, byte A) pixel, Color expected, int tolerance = 12) =>
        Math.Abs(pixel.R - expected.R * 255) <= tolerance
        && Math.Abs(pixel.G - expected.G * 255) <= tolerance
        && Math.Abs(pixel.B - expected.B * 255) <= tolerance;

    /// <summary>
    /// The right and bottom edges are exclusive. The tolerance of 40 is wider than Near's default,
    /// so slightly blended pixels count as well.
    /// </summary>
    static int CountNear(CapturedFrame frame, Color colour, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (Near(frame.PixelAt(x, y), colour, 40)) count++;
        return count;
    }

    [PrivateDisplayFact]
    public void The_window_draws_sprites_images_and_text_where_they_belong()
    {
        using var game = new DesktopProcess(ownScreen: true);
        var frame = game.Screenshot();

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(Near(frame.PixelAt(290, 310), HostCheckScene.Raspberry), $"sprite pixel {frame.PixelAt(290, 310)}");
        Assert.True(Near(frame.PixelAt(990, 320), HostCheckScene.Sun), $"image pixel {frame.PixelAt(990, 320)}");
        Assert.True(Near(frame.PixelAt(640, 460), HostCheckScene.Background), "background");
        // Text is counted over an area, since no single pixel is sure to lie on a letter: 2000 of
        // the 41,600 pixels here is about 5%.
        Assert.True(CountNear(frame, Color.FromHex("#8A5CF5"), 380, 50, 900, 130) > 2000, "title text pixels");
        Assert.True(CountNear(frame, Color.FromHex("#5A3A4A"), 280, 580, 1000, 620) > 300, "body text pixels");
    }

    [PrivateDisplayFact]
    public void The_first_frame_fills_the_whole_window()
    {
        using var game = new DesktopProcess(ownScreen: true);
        var frame = game.Screenshot(after: 0);

        // The window opens at a default 800x480 before it takes its size: the first frame must not be that corner.
        Assert.True(Near(frame.PixelAt(990, 320), HostCheckScene.Sun), $"image pixel {frame.PixelAt(990, 320)}");
        // A black strip right of x = 800 would alone give 480 x 200 = 96,000 pixels, far over the
        // limit.
        Assert.True(CountNear(frame, Color.Black, 0, 0, 1280, 200) < 1000, "the top of the window is drawn");
    }

    [PrivateDisplayFact]
    public void A_narrower_window_letterboxes_the_game_with_bars_top_and_bottom()
    {
        using var game = new DesktopProcess(ownScreen: true);
        var frame = game.Screenshot("1000x720");

        // 1000 wide shows the 16:9 game 562.5 high, with bars of 78.75 above and below.
        Assert.True(Near(frame.PixelAt(500, 40), Color.Black, 2));
        // The lower bar starts at 78.75 + 562.5 = 641.25, so y = 700 lies well inside it.
        Assert.True(Near(frame.PixelAt(500, 700), Color.Black, 2));
        Assert.True(Near(frame.PixelAt(500, 90), HostCheckScene.Background));
        // This is the sprite point (290, 310) of the full window, scaled by 1000 / 1280 = 0.78125
        // and moved down by the bar: about (226.6, 320.9).
        Assert.True(Near(frame.PixelAt(227, 320), HostCheckScene.Raspberry), $"sprite pixel {frame.PixelAt(227, 320)}");
    }

    [PrivateDisplayFact]
    public void A_window_capture_and_a_headless_capture_of_one_scene_agree()
    {
        using var game = new DesktopProcess(ownScreen: true);
        var window = game.Screenshot();
        var headless = game.Screenshot(headless: true);

        long differing = 0;
        // Four bytes make a pixel, and the fourth, alpha, is left out.
        for (var i = 0; i < window.Pixels.Length; i += 4)
        {
            var d = Math.Abs(window.Pixels[i] - headless.Pixels[i]) + Math.Abs(window.Pixels[i + 1] - headless.Pixels[i + 1])
                    + Math.Abs(window.Pixels[i + 2] - headless.Pixels[i + 2]);
            if (d > 60) differing++;
        }
        // One pixel in 200 may differ, which is 4608 at 1280x720.
        Assert.True(differing < window.Width * window.Height / 200, $"{differing} pixels differ");
    }

    [PrivateDisplayFact]
    public void A_second_start_with_a_warm_cache_rasterizes_nothing()
    {
        using var cold = new DesktopProcess(ownScreen: true);
        cold.Screenshot(after: 0);
        // Fixes the number of sprites at 2, so the warm start's "0 rasterized, 2 read" accounts
        // for the same ones.
        Assert.Contains("Art: 2 sprites rasterized, 0 read from the cache", cold.LogText);

        using var warm = new DesktopProcess(cache: cold.Cache, ownScreen: true);
        warm.Screenshot(after: 0);
        Assert.Contains("Art: 0 sprites rasterized, 2 read from the cache", warm.LogText);
    }

    [PrivateDisplayFact]
    public void A_first_start_cut_short_has_the_rest_of_its_art_drawn_on_the_next_start()
    {
        using var cut = new DesktopProcess(ownScreen: true);
        cut.Play(["--screenshot", cut.File("shot.png"), "--after", "0"]);
        // Looks into the game's cache from the test process, so both the catalogue and the folder
        // must match what the game uses; otherwise pictures would count as missing after a full
        // fill.
        var art = new ArtPipeline(FrontEndArt.AddTo(SalonCatalogue.Build()), new RasterCache(Path.Combine(cut.Cache, "sparkle-salon", "art")), new Log());
        int Missing() => art.Catalogue.Entries.Count(entry => !art.IsCached(entry));
        // Shows that the first start really was cut short; with nothing left to draw, the final
        // check would pass without proving anything.
        Assert.True(Missing() > 100, $"only {Missing()} pictures were left to draw");

        using var next = new DesktopProcess(cache: cut.Cache, ownScreen: true);
        next.Play(["--screenshot", next.File("shot.png"), "--after", "20"]);
        Assert.Equal(0, Missing());
    }
}
