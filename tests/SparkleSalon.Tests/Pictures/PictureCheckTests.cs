using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Tests.Content;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Road;

namespace SparkleSalon.Tests.Pictures;

/// <summary>
/// Every screen of the whole playthrough, each girl (the first round with girl 1 or 2, the second with
/// girl 3), at two window sizes, and of the front end's and the shopping mode's own scripts, with the banner as the run has it and
/// again with the banner away, held against the picture rules. Every screen looked at, and a contact sheet of them, go to the folder
/// PICTURES_FOLDER names, so that two checkouts can look at their own screens side by side, else to the
/// pictures folder under the user's own temporary folder (/tmp/sparkle-salon-USER/pictures), which no other user
/// can have made first.
/// </summary>
public class PictureCheckTests
{
    static readonly string Folder = Environment.GetEnvironmentVariable("PICTURES_FOLDER") is { Length: > 0 } folder ? folder : UserTemp.Folder("pictures");
    const string Shopping = "shopping.txt";

    [Theory]
    [InlineData("girls-1-and-3", PlaythroughScript.Whole, 1, 1280, 720)]
    [InlineData("girls-1-and-3", PlaythroughScript.Whole, 1, 1920, 1080)]
    [InlineData("girls-2-and-3", PlaythroughScript.Whole, 2, 1280, 720)]
    [InlineData("girls-2-and-3", PlaythroughScript.Whole, 2, 1920, 1080)]
    [InlineData("front-end", "front-end.txt", 1, 1280, 720)]
    [InlineData("front-end", "front-end.txt", 1, 1920, 1080)]
    [InlineData("shopping", Shopping, 1, 1280, 720)]
    [InlineData("shopping", Shopping, 1, 1920, 1080)]
    public void Every_screen_of_a_playthrough_keeps_its_layout(string name, string script, int firstGirl, int width, int height)
    {
        using var folder = new TempFolder();
        var options = new HostOptions { Headless = true, DataDir = folder.Path, Mute = true, Width = width, Height = height };
        // The shopping script is written for the list of its seed.
        if (script == Shopping) options = options with { InitialState = "ShopingArea", Seed = 5 };
        using var host = new GameHost(options);
        var world = host.World;
        world.Start();
        var renderer = new SkiaFrameRenderer(host.Pictures);
        world.Capture = new HeadlessCapture(world, renderer);
        var driver = new Driver(world);
        var findings = new List<string>();
        var crops = new Dictionary<string, SpriteEdges>();
        var frames = new List<CapturedFrame>();
        var screens = Path.Combine(Folder, $"{name}-{width}x{height}");
        if (Directory.Exists(screens)) Directory.Delete(screens, recursive: true);
        Directory.CreateDirectory(screens);
        void Keep(string screen, CapturedFrame frame)
        {
            frames.Add(frame);
            File.WriteAllBytes(Path.Combine(screens, $"{frames.Count:000} {screen}.png"), FrameEncoder.Encode(frame, ImageFormat.Png));
        }

        void Look(string shot)
        {
            var screen = Path.GetFileNameWithoutExtension(shot);
            LookAt(screen);
            // Its quit dialog too, closed again by its No, which leaves the screen as it was (not while
            // the script holds something down: the No's tap would let it go).
            if (!driver.IsPointerDown && driver.FindNamed("No") is null && host.CurrentState() is { } state
                && driver.Find($"Root/{state}/backDialog") is not null)
            {
                driver.Back();
                driver.Wait(0.6);
                if (driver.FindNamed("No") is { } no)
                {
                    LookAt($"{screen} (quit dialog)");
                    driver.Click(no);
                    driver.Wait(0.4);
                }
            }
            // A locked item's video offer too, closed again by its Close.
            if (!driver.IsPointerDown && driver.FindNamed("videoLock") is { Parent: { } locked })
            {
                driver.Click(locked);
                driver.Wait(0.5);
                if (driver.FindNamed(nameof(IUnlocksWithVideo.RewardedVideoPopOff)) is { } close)
                {
                    LookAt($"{screen} (video offer)");
                    driver.Click(close);
                    driver.Wait(0.4);
                }
            }
        }

        void LookAt(string screen)
        {
            findings.AddRange(PictureRules.Check(world, world.TextMeasurer, host.Content.Catalogue, crops).Select(f => $"{screen}: {f}"));
            Keep(screen, renderer.Render(world, width, height));
            // The same screen as an ad that never loads leaves it.
            var banner = world.Persistent.Roots.Where(r => r.Name == "HouseBanner" && r.ActiveInHierarchy)
                .SelectMany(r => r.GetComponentsInChildren<IGraphic>()).OfType<Component>().Where(g => g.Enabled).ToList();
            if (banner.Count == 0) return;
            foreach (var piece in banner) piece.Enabled = false;
            Keep($"{screen} (no banner)", renderer.Render(world, width, height));
            foreach (var piece in banner) piece.Enabled = true;
        }

        var runner = new ScriptRunner(driver, new ScriptRunner.Host(true, host.CurrentState, Look, seconds => driver.Wait(seconds)));
        var failure = runner.Run(ScriptParser.Parse(Script(script, firstGirl)));
        var album = new DirectoryInfo(Path.Combine(folder.Path, "data", "ScreenshotApp"));
        var kept = album.Exists ? album.GetFiles("*.jpg").Append(new FileInfo(Path.Combine(folder.Path, "data", "ScreenshotApp.png"))) : [];
        foreach (var photo in kept)
            if (PictureRules.HoldsBanner(FrameEncoder.Decode(File.ReadAllBytes(photo.FullName)))) findings.Add($"{photo.Name}: the kept photo holds the banner");
        // The start screen's album full too: the screens of this run kept as its covers.
        if (script == "front-end.txt" && failure is null) AlbumPictures.LookThrough(driver, album.FullName, frames, LookAt);
        ContactSheet.Write(Path.Combine(Folder, $"{name}-{width}x{height}.png"), frames);

        Assert.Null(failure);
        Assert.True(findings.Count == 0, $"{findings.Count} findings:\n{string.Join('\n', findings.Distinct())}");
    }

    /// <summary>A script of tests/scripts; the whole playthrough's first round played with the girl given.</summary>
    static string Script(string name, int firstGirl)
    {
        var text = File.ReadAllText(PlaythroughScript.PathOf(name));
        if (name != PlaythroughScript.Whole || firstGirl == 1) return text;
        // The line that opens round two (the header names it too, in quotes).
        var split = text.IndexOf("\n" + PlaythroughScript.SecondRound, StringComparison.Ordinal);
        var girl = firstGirl == 2 ? "characterTwo" : "characterThree";
        var first = text[..split].Replace("characterOne", girl, StringComparison.Ordinal)
            .Replace("SelectedCharacter 1", $"SelectedCharacter {firstGirl}", StringComparison.Ordinal);
        return first + text[split..];
    }
}
