/*
 * Drives GalleryScreenshots in a bare world with one empty scene, without the photo shoot around
 * it. SaveScreenshot only asks for a picture; the next World.Step captures the frame, hands it to
 * the subscribers and then stores it in the album under the data folder, with a copy in the
 * pictures folder. Setup joins the world, a stopped clock, a log kept in memory and a capture
 * whose pixels tell their own position, so names, areas and messages can be checked exactly.
 */
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Gallery;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Photo;

/// <summary>The gallery stand-in on its own: names, formats, areas, the order of delivery and storing, and failures.</summary>
public class GalleryTests
{
    /// <summary>Frames whose pixel at (x, y) reads (x, y, 7): where a pixel came from can be read off it.</summary>
    sealed class MarkedCapture(int width, int height) : IFrameCapture
    {
        /// <summary>
        /// Lets a test tell a capture that was only asked for from one that was made.
        /// </summary>
        public int Captures { get; private set; }

        public CapturedFrame Capture()
        {
            Captures++;
            var pixels = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Rows follow each other from the top, four bytes to a pixel: in the 64 by 48
                    // frame, (10, 20) starts at (20 * 64 + 10) * 4 = 5160. The coordinates are
                    // cast to bytes, so the marks stay unique only while neither side is longer
                    // than 256.
                    var i = (y * width + x) * 4;
                    (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)x, (byte)y, 7, 255);
                }
            return new CapturedFrame(width, height, pixels);
        }

        public CapturedFrame CaptureGamePicture() => Capture();

        public byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90) => FrameEncoder.Encode(frame, format, quality);
    }

    sealed class Setup : IDisposable
    {
        readonly TempFolder folder = new();

        /// <summary>
        /// With capture false the world has nothing to take frames with, which the failure test
        /// needs. With background false a picture is on disk when Step returns, so tests may read
        /// the files straight away.
        /// </summary>
        public Setup(bool capture = true, bool background = false)
        {
            // Attached before the world is built, so that messages logged during its start are
            // kept too.
            Log.Attach(Lines);
            World = new World(new WorldOptions
            {
                Log = Log,
                App = new RecordingAppServices(Data, Log),
                Scenes = new BuildList([new SceneDefinition("Test", _ => { })]),
            });
            World.Start();
            if (capture) World.Capture = Capture;
            Gallery = new GalleryScreenshots(World, () => Pictures, new LocalClock(PhotoGame.Taken, PhotoGame.Zone), Log) { StoreInBackground = background };
        }

        public World World { get; }

        public Log Log { get; } = new();

        public MemoryLogSink Lines { get; } = new();

        public MarkedCapture Capture { get; } = new(64, 48);

        public GalleryScreenshots Gallery { get; }

        public string Data => Path.Combine(folder.Path, "data");

        /// <summary>
        /// Only a path: nothing here creates the folder, and the delivery test relies on its
        /// absence to see that nothing has been stored yet.
        /// </summary>
        public string Pictures => Path.Combine(folder.Path, "pictures");

        public void Dispose() => folder.Dispose();
    }

    /// <summary>
    /// The cases cover the edges of the 12-hour clock: 21 becomes 09, half past midnight becomes
    /// 12-30 and noon stays 12. The date follows as day, month and two-digit year. A type that is
    /// not png, such as bmp, ends in .jpg.
    /// </summary>
    [Theory]
    [InlineData("2025-05-01T21:04:05", "jpeg", "MyScreenshot_09-04-05_01-05-25.jpg")]
    [InlineData("2025-05-01T09:04:05", "jpg", "MyScreenshot_09-04-05_01-05-25.jpg")]
    [InlineData("2025-12-31T00:30:59", "png", "MyScreenshot_12-30-59_31-12-25.png")]
    [InlineData("2026-01-02T12:00:00", "bmp", "MyScreenshot_12-00-00_02-01-26.jpg")]
    public void A_picture_is_named_after_the_local_time_on_the_12_hour_clock_and_its_type(string local, string type, string name)
    {
        // The offset is part of the parsed time, so the expected name does not depend on the time
        // zone of the machine running the test.
        var time = DateTimeOffset.Parse(local + "+02:00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(name, GalleryScreenshots.FileNameFor("MyScreenshot", time, type));
    }

    [Theory]
    [InlineData("png", new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, ".png")]
    [InlineData("jpeg", new byte[] { 0xFF, 0xD8, 0xFF }, ".jpg")]
    [InlineData("gif", new byte[] { 0xFF, 0xD8, 0xFF }, ".jpg")]
    public void Png_is_stored_as_png_and_anything_else_as_jpeg_at_the_end_of_the_frame_under_local_time(string type, byte[] magic, string extension)
    {
        using var setup = new Setup();
        setup.Gallery.SaveScreenshot("Shot", "Album", type, default);
        // The request alone must not capture; the frame is taken in the step that follows.
        Assert.Equal(0, setup.Capture.Captures);
        setup.World.Step(1 / 60f);

        // 19:04:05 UTC seen at UTC+2.
        var name = $"Shot_09-04-05_01-05-25{extension}";
        var saved = Path.Combine(setup.Data, "Album", name);
        // The first bytes show the real format, which the extension alone would not: "gif" must
        // hold JPEG data, not merely be named .jpg.
        Assert.Equal(magic, File.ReadAllBytes(saved)[..magic.Length]);
        Assert.Equal(File.ReadAllBytes(saved), File.ReadAllBytes(Path.Combine(setup.Pictures, name)));
        Assert.Empty(setup.Lines.Errors);
    }

    /// <summary>
    /// An area of all zeros means the whole frame. One that runs over the edge is cut to it: from x
    /// = 50 a width of 30 would reach 80, so 64 - 50 = 14 columns are kept, and from y = 40 there
    /// are 48 - 40 = 8 rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 64, 48)]
    [InlineData(10, 20, 30, 16, 10, 20, 30, 16)]
    [InlineData(50, 40, 30, 30, 50, 40, 14, 8)]
    public void Every_subscriber_gets_its_own_picture_of_the_asked_area_before_it_is_stored(
        int x, int y, int width, int height, int left, int top, int keptWidth, int keptHeight)
    {
        using var setup = new Setup();
        var got = new List<(Texture Picture, bool StoredYet)>();
        // Called inside the subscribers, so it records the state of the disk at the moment of
        // delivery and not after the step.
        bool Stored() => Directory.Exists(setup.Pictures) || Directory.Exists(Path.Combine(setup.Data, "Album"));
        setup.Gallery.ScreenshotTaken += picture => got.Add((picture, Stored()));
        setup.Gallery.ScreenshotTaken += picture => got.Add((picture, Stored()));
        setup.Gallery.SaveScreenshot("Shot", "Album", "jpeg", new PixelRect(x, y, width, height));
        setup.World.Step(1 / 60f);

        Assert.Equal(2, got.Count);
        Assert.All(got, g => Assert.False(g.StoredYet));
        Assert.NotSame(got[0].Picture, got[1].Picture);
        // Freed before the second picture is read: if the two shared their pixels, the checks
        // below would fail.
        got[0].Picture.Free();
        var picture = got[1].Picture;
        Assert.Equal((keptWidth, keptHeight), (picture.Width, picture.Height));
        Assert.Equal(((byte)left, (byte)top), (picture.PixelAt(0, 0).R, picture.PixelAt(0, 0).G));
        // The far corner proves the size as well as the offset: in the cut case it must read (50 +
        // 14 - 1, 40 + 8 - 1) = (63, 47), the last pixel of the frame.
        Assert.Equal(((byte)(left + keptWidth - 1), (byte)(top + keptHeight - 1)), (picture.PixelAt(keptWidth - 1, keptHeight - 1).R, picture.PixelAt(keptWidth - 1, keptHeight - 1).G));
        Assert.True(File.Exists(setup.Gallery.LastSaved));
    }

    [Fact]
    public void Stored_on_a_worker_pictures_of_the_same_second_keep_names_of_their_own_and_are_reported_on_the_main_thread()
    {
        using var setup = new Setup(background: true);
        var delivered = 0;
        setup.Gallery.ScreenshotTaken += _ => delivered++;
        for (var n = 0; n < 3; n++)
        {
            setup.Gallery.SaveScreenshot("Shot", "Album", "jpeg", default);
            setup.World.Step(1 / 60f);
        }
        // Checked before waiting for the worker, because delivery belongs to the step and must not
        // depend on the storing.
        Assert.Equal(3, delivered);
        // Finish waits for the files, but the messages about them are posted to the main thread,
        // so one more step is needed before the log is counted.
        Assert.True(setup.Gallery.Finish(TimeSpan.FromSeconds(10)));
        setup.World.Step(1 / 60f);

        // The clock is stopped, so all three pictures want the same name; the later ones count on
        // from _2.
        string[] names = ["Shot_09-04-05_01-05-25.jpg", "Shot_09-04-05_01-05-25_2.jpg", "Shot_09-04-05_01-05-25_3.jpg"];
        Assert.Equal(names, Directory.GetFiles(Path.Combine(setup.Data, "Album")).Select(Path.GetFileName).Order());
        Assert.Equal(names, Directory.GetFiles(setup.Pictures).Select(Path.GetFileName).Order());
        Assert.Equal(3, setup.Lines.Entries.Count(e => e.Message.StartsWith("Saved the screenshot", StringComparison.Ordinal)));
    }

    [Fact]
    public void Failures_are_logged_and_never_thrown_at_the_game()
    {
        using var setup = new Setup(capture: false);
        var delivered = 0;
        setup.Gallery.ScreenshotTaken += _ => delivered++;
        setup.Gallery.SaveScreenshot("Shot", "Album", "jpeg", default);
        setup.World.Step(1 / 60f);
        Assert.Equal(0, delivered);
        Assert.Single(setup.Lines.Errors, e => e.Message.Contains("nothing captures frames", StringComparison.Ordinal));

        // A subscriber that fails does not keep the picture from the others or from the album.
        setup.World.Capture = setup.Capture;
        setup.Gallery.ScreenshotTaken += _ => throw new InvalidOperationException("broken");
        setup.Gallery.ScreenshotTaken += _ => delivered++;
        setup.Gallery.SaveScreenshot("Shot", "Album", "jpeg", default);
        setup.World.Step(1 / 60f);
        // One from the first subscriber and one from the subscriber added after the failing one;
        // the earlier request without a capture added none.
        Assert.Equal(2, delivered);
        Assert.Contains(setup.Lines.Errors, e => e.Message.Contains("broken", StringComparison.Ordinal));
        Assert.True(File.Exists(setup.Gallery.LastSaved));

        // A pictures folder that cannot be made: the album keeps the picture, the copy is reported.
        Directory.Delete(setup.Pictures, recursive: true);
        File.WriteAllText(setup.Pictures, "");
        setup.Gallery.SaveScreenshot("Shot", "Album", "jpeg", default);
        setup.World.Step(1 / 60f);
        // The album already holds the plain name from the request before, so this picture gets _2,
        // which also shows that LastSaved moved on although the copy failed.
        Assert.EndsWith("_2.jpg", setup.Gallery.LastSaved, StringComparison.Ordinal);
        Assert.Contains(setup.Lines.Errors, e => e.Message.Contains("pictures folder", StringComparison.Ordinal));
    }
}
