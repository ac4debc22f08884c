using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The photo the player keeps is the game's own picture, as a phone's screen capture has it: the banner,
/// which the phone draws outside the game, and the window's letterbox bars are not in it.
/// </summary>
public class KeptPhotoTests
{
    static readonly string Folder = UserTemp.Folder("photo-shoot");

    /// <summary>The largest difference of any channel between two frames' rows from <paramref name="top"/> down.</summary>
    static int LargestDifference(CapturedFrame a, CapturedFrame b, int top)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var largest = 0;
        for (var i = top * a.Width * 4; i < a.Pixels.Length; i++) largest = Math.Max(largest, Math.Abs(a.Pixels[i] - b.Pixels[i]));
        return largest;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_kept_photo_has_the_game_where_the_banner_shows(int girl, int magazine)
    {
        using var game = new StudioGame(girl, banner: true);
        game.DressAndGoToTheStudio([girl, magazine, girl, magazine, girl]);
        Directory.CreateDirectory(Folder);
        game.Driver.Wait(0.3);
        game.Write(Path.Combine(Folder, $"girl{girl}-studio-banner.png"));
        game.ShootTheCover(magazine);
        game.Write(Path.Combine(Folder, $"girl{girl}-cover{magazine}-banner.png"));

        // The frame the capture is made of, with the banner and without it.
        CapturedFrame? shown = null, bare = null;
        game.Services.Gallery.ScreenshotTaken += _ =>
        {
            var banner = game.Banner!;
            shown = game.Frame();
            banner.SetActive(false);
            bare = game.Frame();
            banner.SetActive(true);
        };
        game.Driver.Click(game.Share.btnCamera);
        game.Driver.Frames(2);

        var kept = game.Share.Cached_ScreenShot!.ToFrame();
        File.WriteAllBytes(Path.Combine(Folder, $"girl{girl}-kept{magazine}-banner.png"), FrameEncoder.Encode(kept, ImageFormat.Png));
        var strip = 720 - 50;
        Assert.True(LargestDifference(shown!, bare!, strip) > 64, "The banner should show along the bottom while the photo is taken.");
        Assert.True(LargestDifference(kept, bare!, strip) <= 2, "The kept photo should have the game, not the banner, along the bottom.");
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(1280, 900, 1280, 720)]
    [InlineData(1000, 720, 1000, 562)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void A_window_of_any_shape_keeps_the_game_picture_without_its_bars(int windowWidth, int windowHeight, int width, int height)
    {
        using var game = new StudioGame(2, width: windowWidth, height: windowHeight);
        game.DressAndGoToTheStudio([3, 4, 2, 2, 3]);
        game.ShootTheCover(2);
        game.Driver.Click(game.Share.btnCamera);
        game.Driver.Frames(2);

        var kept = game.Share.Cached_ScreenShot!;
        Assert.Equal((width, height), (kept.Width, kept.Height));
        bool Black(int x, int y) => kept.PixelAt(x, y) is ( < 16, < 16, < 16, _);
        Assert.DoesNotContain(Enumerable.Range(0, width), x => Black(x, 0) || Black(x, height - 1));
        Assert.DoesNotContain(Enumerable.Range(0, height), y => Black(0, y) || Black(width - 1, y));
        Assert.Empty(game.Lines.Errors);
    }
}
