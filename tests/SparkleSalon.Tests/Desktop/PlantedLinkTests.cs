/*
 * Plants a symbolic link at a path the game is about to write, runs the real writer, and checks
 * that the link's target still holds its text. The theory makes the target, then hands it to one
 * helper for the chosen place. The helper plants the link, drives the writer and checks that a
 * plain, non-empty file now stands at the path. The order inside a helper matters: the link has to
 * be there before the write under test, and the file is read back only after it.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Platform.Gallery;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Photo;
using SparkleSalon.Tests.Platform;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// A link planted where the game keeps one of its files, pointing at a file of the player's elsewhere: the
/// game writes its own file in the link's place, and the file pointed at keeps what it held.
/// </summary>
public class PlantedLinkTests
{
    const string Kept = "the player's own file";

    /// <summary>The file pointed at, outside the game's folders, holding <see cref="Kept"/>.</summary>
    static string Outside(TempFolder folder)
    {
        var elsewhere = Path.Combine(folder.Path, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "keep.txt");
        File.WriteAllText(target, Kept);
        return target;
    }

    static void Plant(string at, string target)
    {
        // Creating a link does not create its parent folders, and it throws if something already
        // stands at the path, so a helper has to plant before the first write there.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        File.CreateSymbolicLink(at, target);
    }

    [Theory]
    [InlineData("saved game", "the file")]
    [InlineData("saved game", "its temporary file")]
    [InlineData("log", "the file")]
    [InlineData("analytics", "the file")]
    [InlineData("capture", "the file")]
    [InlineData("share file", "the file")]
    [InlineData("art cache entry", "the file")]
    [InlineData("art cache entry", "its temporary file")]
    public void A_link_planted_where_the_game_writes_leaves_what_it_points_to_untouched(string place, string at)
    {
        using var folder = new TempFolder();
        var target = Outside(folder);
        switch (place)
        {
            // The second case plants at the file name plus ".tmp", so a save that wrote through
            // that name would change the target.
            case "saved game": SaveTheGame(folder, at == "the file" ? PrefsStore.FileName : PrefsStore.FileName + ".tmp", target); break;
            case "log": StartTheGame(folder, target); break;
            case "analytics": VisitAScreen(folder, target); break;
            case "capture": TakeAScreenshot(target); break;
            case "share file": ShareAScreenshot(target); break;
            // The default arm serves "art cache entry". A new place in the table needs an arm of
            // its own, or it would run the cache check instead.
            default: KeepAPicture(folder, at == "the file", target); break;
        }

        // By now the helper has returned and disposed what it opened, so a late write on closing
        // is caught too.
        Assert.Equal(Kept, File.ReadAllText(target));
    }

    /// <summary>The game's file is there, a plain file of its own with something in it.</summary>
    static void AssertWritten(string file)
    {
        Assert.Null(new FileInfo(file).LinkTarget);
        // Length throws when the file is missing, so an absent file fails here although its
        // LinkTarget is null.
        Assert.True(new FileInfo(file).Length > 0, $"{file} was not written");
    }

    static void SaveTheGame(TempFolder folder, string name, string target)
    {
        var config = Path.Combine(folder.Path, "config");
        // The store is opened before the link is planted; otherwise it would read the target's
        // text as its preferences.
        var store = PrefsStore.Open(config, new Log());
        store.SetInt("FaceSpa", 1);
        Plant(Path.Combine(config, name), target);

        Assert.True(store.Save());

        // A second store reads the value from disk, so the 1 cannot come from the first store's
        // memory.
        Assert.Equal(1, PrefsStore.Open(config, new Log()).GetInt("FaceSpa"));
        AssertWritten(store.FilePath!);
    }

    static void StartTheGame(TempFolder folder, string target)
    {
        var file = Path.Combine(folder.Path, "data", "sparkle-salon.log");
        // Planted before the host exists, so the link is met however early the log is opened.
        Plant(file, target);
        using (var host = new GameHost(new HostOptions { Headless = true, DataDir = folder.Path, Mute = true }))
        {
            host.World.Start();
            new Driver(host.World).Wait(0.2);
            Assert.True(host.Lines.Contains("was a link to"), "the replaced link was not reported");
            host.World.Shutdown();
        }
        // Checked after the host is disposed, when it has finished with its log.
        AssertWritten(file);
    }

    static void VisitAScreen(TempFolder folder, string target)
    {
        var file = folder.File(PlatformSetup.AnalyticsFileName);
        Plant(file, target);
        using (var game = new PlatformFixture(analyticsFile: file))
        {
            game.Services.Analytics.ScreenVisit("MainMenu");
            game.Services.Analytics.LevelComplete("FaceSpa");
        }
        AssertWritten(file);
        // The two calls must give exactly these two events in this order; an extra or lost one
        // fails the comparison.
        Assert.Equal(["screen_visit", "level_complete"], AnalyticsLog.Read(file).Select(e => e.Name));
    }

    static void TakeAScreenshot(string target)
    {
        using var game = new PhotoGame();
        // The name is built from the game's own clock, so that the links sit where the capture
        // will write.
        var name = GalleryScreenshots.FileNameFor("MyScreenshot", game.Clock.GetLocalNow(), "jpeg");
        Plant(Path.Combine(game.DataFolder, "ScreenshotApp", name), target);
        // A capture leaves a saved file and a copy, so both paths get a link and both are checked
        // below.
        Plant(Path.Combine(game.PicturesFolder, name), target);

        game.TakeScreenshot();
        game.Driver.Frames(2);

        Assert.Empty(game.Lines.Errors);
        // Only the width is compared, since JPEG does not keep pixels exactly; the shared file is
        // compared pixel by pixel instead.
        Assert.Equal(game.Share.Cached_ScreenShot!.Width, FrameEncoder.Decode(File.ReadAllBytes(game.Gallery.LastSaved!)).Width);
        AssertWritten(game.Gallery.LastSaved!);
        AssertWritten(game.Gallery.LastCopy!);
    }

    static void ShareAScreenshot(string target)
    {
        using var game = new PhotoGame();
        game.TakeScreenshot();
        game.Driver.Wait(0.9);
        var file = Path.Combine(game.DataFolder, AndroidNativeShare.SharedFileName);
        // Planted between the screenshot and the click, so that the write made by sharing is the
        // one that meets the link.
        Plant(file, target);

        game.Driver.Click(game.Get(nameof(AndroidNativeShare.ShareScreenShot)));

        Assert.Empty(game.Lines.Errors);
        AssertWritten(file);
        Assert.Equal(game.Share.Cached_ScreenShot!.Pixels, FrameEncoder.Decode(File.ReadAllBytes(file)).Pixels);
    }

    static void KeepAPicture(TempFolder folder, bool atTheEntry, string target)
    {
        var cacheFolder = Path.Combine(folder.Path, "cache");
        var cache = new RasterCache(cacheFolder);
        var key = RasterCache.KeyOf("picture");
        var entry = Path.Combine(cacheFolder, key + ".picture");
        // A writer that names its temporary file after itself can be guessed, and a link put there first.
        Plant(atTheEntry ? entry : $"{entry}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp", target);
        // Two pixels by one at four bytes each make the eight bytes.
        var picture = new Raster(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);

        // Has to run on this thread, because the planted temporary name carries this thread's id.
        cache.Write(key, picture);

        AssertWritten(entry);
        Assert.Equal(picture.Pixels, cache.TryRead(key)!.Pixels);
    }
}
