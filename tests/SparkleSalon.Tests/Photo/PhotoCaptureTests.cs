/*
 * Presses the screenshot and share buttons of AndroidNativeShare inside a PhotoGame and checks the
 * picture on screen, the files on disk and the share intent. A capture is shown at once, passed to
 * the three magazines about 0.8 seconds later and stored by the gallery in the album and the
 * pictures folder. Sharing writes the latest capture to a PNG of its own and opens that. Most
 * tests store within the frame, so files can be read right after the press; the one for the window
 * uses a worker and has to wait.
 */
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform.Share;

namespace SparkleSalon.Tests.Photo;

/// <summary>The screenshot button and the share button on the photo shoot, with the headless capture and real files.</summary>
public class PhotoCaptureTests
{
    // 19:04:05 UTC at UTC+2 is 21:04:05, written on the 12-hour clock.
    const string Stamp = "09-04-05_01-05-25";
    /// <summary>
    /// The name of the first picture only: the game's clock stands still, so later ones get a
    /// number after the same stamp.
    /// </summary>
    static readonly string JpegName = $"{AndroidNativeShare.FileName}_{Stamp}.jpg";

    static (byte R, byte G, byte B) PixelUnder(PhotoGame game, Texture picture, SceneObject obj)
    {
        // Window positions serve as picture positions only because the capture is as large as the
        // window, 640 by 360, and both count from the same corner.
        var at = game.Driver.WindowPositionOf(obj);
        var (r, g, b, _) = picture.PixelAt((int)at.X, (int)at.Y);
        return (r, g, b);
    }

    /// <summary>
    /// Colour channels run from 0 to 1 and pixel channels from 0 to 255, hence the scaling. The
    /// margin of 24 per channel leaves room for JPEG loss in the stored file.
    /// </summary>
    static bool Near((byte R, byte G, byte B) pixel, Color colour) =>
        Math.Abs(pixel.R - colour.R * 255) < 24 && Math.Abs(pixel.G - colour.G * 255) < 24 && Math.Abs(pixel.B - colour.B * 255) < 24;

    static SpriteRenderer ImageOf(SceneObject magazine) => magazine.FindChild(AndroidNativeShare.ImageChildName)!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_capture_has_the_logo_and_not_the_camera_button_and_is_stored_as_jpeg_in_the_album_and_the_pictures_folder()
    {
        using var game = new PhotoGame();
        var share = game.Share;
        var camera = share.btnCamera;
        game.TakeScreenshot();

        var picture = share.Cached_ScreenShot!;
        Assert.Equal((PhotoGame.Width, PhotoGame.Height), (picture.Width, picture.Height));
        Assert.True(Near(PixelUnder(game, picture, share.logo), SmallPhotoPanel.LogoColour));
        // The backdrop must show where the button stands, which proves it was hidden before the
        // frame was taken and not just afterwards.
        Assert.True(Near(PixelUnder(game, picture, camera), SmallPhotoPanel.Backdrop));
        Assert.False(camera.GetComponent<Image>()!.Enabled);

        var saved = Path.Combine(game.DataFolder, AndroidNativeShare.AlbumName, JpegName);
        var copy = Path.Combine(game.PicturesFolder, JpegName);
        Assert.Equal((saved, copy), (game.Gallery.LastSaved, game.Gallery.LastCopy));
        var bytes = File.ReadAllBytes(saved);
        Assert.Equal([0xFF, 0xD8, 0xFF], bytes[..3]);
        Assert.Equal(bytes, File.ReadAllBytes(copy));
        // The file is decoded and looked at again, since the right header and size would also fit
        // a picture with the wrong content.
        var stored = FrameEncoder.Decode(bytes);
        Assert.Equal((PhotoGame.Width, PhotoGame.Height), (stored.Width, stored.Height));
        var logoAt = game.Driver.WindowPositionOf(share.logo);
        var (r, g, b, _) = stored.PixelAt((int)logoAt.X, (int)logoAt.Y);
        Assert.True(Near((r, g, b), SmallPhotoPanel.LogoColour));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_frame_shows_the_picture_at_once_and_the_magazines_take_it_and_grow_back_0_8_seconds_later()
    {
        using var game = new PhotoGame();
        var share = game.Share;
        var p = game.Panel;
        // A magazine has to be chosen first, as its tweens are what later runs backwards; the wait
        // lets the selection come to rest before the capture.
        game.Arm(1);
        game.Driver.Wait(SmallPhotoPanel.LightSlide);
        game.TakeScreenshot();

        var shown = share.toDisplay.Sprite!;
        Assert.Same(share.Cached_ScreenShot, shown.Texture);
        // The sprite covers the whole picture and turns about its middle, so the frame shows the
        // capture uncropped and centred.
        Assert.Equal(share.Cached_ScreenShot!.Bounds, shown.Region);
        Assert.Equal(new Vector2(0.5f, 0.5f), shown.Pivot);
        Assert.Equal(Color.White, share.toDisplay.Color);
        Assert.True(PhotoGame.IsShown(share.logo) && PhotoGame.IsShown(share.Polariod));

        // The two waits stand on either side of the 0.8 second mark: at about 0.7 the magazines
        // must still be empty, at about 0.85 they must have the picture.
        game.Driver.Wait(0.7);
        Assert.All([p.magOne, p.magTwo, p.magThree], m => Assert.Null(ImageOf(m).Sprite));
        game.Driver.Wait(0.15);
        Assert.All([p.magOne, p.magTwo, p.magThree], m =>
        {
            Assert.Same(shown, ImageOf(m).Sprite);
            // No longer forward means the tween is on its way back; the full scale is checked only
            // after another slide has passed.
            Assert.False(m.GetTween<ScaleTween>(1)!.IsForward);
        });
        Assert.False(share.logo.ActiveSelf || share.Polariod.ActiveSelf);
        game.Driver.Wait(SmallPhotoPanel.LightSlide);
        Assert.Equal(Vector3.One, p.magTwo.Transform.LocalScale);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Later_captures_replace_the_picture_free_the_one_before_and_never_overwrite_a_stored_file()
    {
        using var game = new PhotoGame();
        var share = game.Share;
        var pictures = new List<Texture>();
        for (var n = 0; n < 10; n++)
        {
            game.TakeScreenshot();
            pictures.Add(share.Cached_ScreenShot!);
            // Longer than the 0.8 second delay, so the magazines have taken each picture before
            // the next capture replaces it and frees the old one.
            game.Driver.Wait(0.9);
        }

        Assert.Equal(10, pictures.Distinct().Count());
        // Nine of the ten are freed and the last is live, and the checks below find that one in
        // the frame and on a magazine, so nothing still shows a freed texture.
        Assert.Single(pictures, t => !t.IsFreed);
        Assert.Same(pictures[^1], share.Cached_ScreenShot);
        Assert.Same(pictures[^1], share.toDisplay.Sprite!.Texture);
        Assert.Same(pictures[^1], ImageOf(game.Panel.magThree).Sprite!.Texture);
        // The picture store drew the frame and the magazines: it keeps the one live picture only.
        game.World.Capture!.Capture();
        Assert.Equal(1, game.Pictures.MadePictures);

        // The clock stood still: the same name ten times, counted on from the second.
        string[] expected = [JpegName, .. Enumerable.Range(2, 9).Select(n => $"{AndroidNativeShare.FileName}_{Stamp}_{n}.jpg")];
        foreach (var folder in new[] { Path.Combine(game.DataFolder, AndroidNativeShare.AlbumName), game.PicturesFolder })
            Assert.Equal(expected.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());

        // Back brings up the leave dialog and Yes confirms it; leaving the shoot must free the
        // last picture, which no later capture would do.
        game.Driver.Back();
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(PhotoShoot.backDialog)}/{nameof(PhotoShoot.Yes)}"));
        game.Driver.Frames(2);
        Assert.True(pictures[^1].IsFreed);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Share_writes_the_picture_as_png_and_opens_it_through_a_send_intent()
    {
        using var game = new PhotoGame();
        var share = game.Share;
        game.TakeScreenshot();
        game.Driver.Wait(0.9);
        // A second capture, so that the share has an older picture it could wrongly send. The
        // short wait after it puts the share before the magazines have taken the new one.
        game.TakeScreenshot();
        game.Driver.Wait(0.1);
        game.Driver.Click(game.Get(nameof(AndroidNativeShare.ShareScreenShot)));

        var path = Path.Combine(game.DataFolder, AndroidNativeShare.SharedFileName);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        var written = FrameEncoder.Decode(bytes);
        // PNG loses nothing, so the pixels can be compared exactly, unlike those of the JPEG in
        // the album.
        Assert.Equal(share.Cached_ScreenShot!.Pixels, written.Pixels);

        var intent = game.ShareSheet.LastIntent!;
        Assert.Equal((ShareIntent.ActionSend, "image/png"), (intent.Action, intent.Type));
        Assert.Equal("file://" + path, intent.Stream);
        Assert.Equal("yey !! look what i made ...", intent.Text);
        Assert.Equal([path], game.App.OpenedFiles);

        game.Driver.Click(game.Get(nameof(AndroidNativeShare.ShareScreenShot)));
        // Sharing again writes over the same file instead of numbering a new one, so a single PNG
        // remains although two openings are recorded.
        Assert.Equal([AndroidNativeShare.SharedFileName], Directory.GetFiles(game.DataFolder).Select(Path.GetFileName).Where(f => f!.EndsWith(".png", StringComparison.Ordinal)));
        Assert.Equal(2, game.App.OpenedFiles.Count);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void In_the_window_the_picture_is_written_beside_the_frames_and_the_share_sheet_opens_after()
    {
        using var game = new PhotoGame(writesInBackground: true);
        game.TakeScreenshot();
        game.Driver.Wait(0.9);
        game.Driver.Click(game.Get(nameof(AndroidNativeShare.ShareScreenShot)));

        var path = Path.Combine(game.DataFolder, AndroidNativeShare.SharedFileName);
        // The picture is written on a worker: its answer comes in a frame after the write, however busy the machine.
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        // Frames are run only when the worker has posted something, so game time does not race
        // ahead while the disk is slow. After 20 seconds the loop gives up and the missing intent
        // fails the check below.
        while (game.ShareSheet.LastIntent is null && waiting.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (game.World.HasPostedWork) game.Driver.Frames(1);
            else Thread.Sleep(1);
        }

        Assert.Equal("file://" + path, game.ShareSheet.LastIntent?.Stream);
        Assert.Equal(game.Share.Cached_ScreenShot!.Pixels, FrameEncoder.Decode(File.ReadAllBytes(path)).Pixels);
        Assert.Equal([path], game.App.OpenedFiles);
        // The gallery stores on its own, apart from the shared PNG, so the intent having arrived
        // does not mean the album file is finished.
        Assert.True(game.Gallery.Finish(TimeSpan.FromSeconds(10)));
        Assert.NotNull(game.Gallery.LastSaved);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Share_before_any_capture_warns_and_does_nothing()
    {
        using var game = new PhotoGame();
        game.Driver.Click(game.Get(nameof(AndroidNativeShare.ShareScreenShot)));

        Assert.Contains(game.Lines.Warnings, w => w.Message.Contains("before any screenshot", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, AndroidNativeShare.SharedFileName)));
        Assert.Null(game.ShareSheet.LastIntent);
        Assert.Empty(game.App.OpenedFiles);
        Assert.Empty(game.Lines.Errors);
        // The press must also leave the player where they were, with the photo shoot still on top.
        Assert.Equal(GameState.PhotoShoot, game.Top);
    }

    [Fact]
    public void A_picture_that_cannot_be_stored_is_logged_and_still_shown()
    {
        using var game = new PhotoGame();
        // A file where the album folder should be: the folder cannot be made.
        File.WriteAllText(Path.Combine(game.DataFolder, AndroidNativeShare.AlbumName), "");
        game.TakeScreenshot();

        Assert.NotNull(game.Share.Cached_ScreenShot);
        Assert.NotNull(game.Share.toDisplay.Sprite);
        Assert.Contains(game.Lines.Errors, e => e.Message.Contains("could not be saved", StringComparison.Ordinal));
        // A picture that misses the album is not copied either: the pictures folder may be absent
        // or empty, but must hold no file.
        Assert.False(Directory.Exists(game.PicturesFolder) && Directory.EnumerateFiles(game.PicturesFolder).Any());
        game.Driver.Wait(1);
        // One second is past the 0.8 second step, so the logo being gone shows that the sequence
        // went on despite the failed save.
        Assert.False(game.Share.logo.ActiveSelf);
    }
}
