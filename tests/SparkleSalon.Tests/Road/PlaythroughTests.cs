using System.Text.Json;
using SparkleSalon.Content.Ads;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Desktop;

namespace SparkleSalon.Tests.Road;

/// <summary>
/// The game played from its first launch to the end as a player does, by the playthrough scripts in the
/// game's own process: the whole run of two rounds headless and a restart on the same saved game, and the
/// first round in the window with its screenshots. The scripts check each step; these tests look at what
/// the runs leave behind: the exit code, the analytics, the captures, the shared picture, the screenshots.
/// </summary>
// Neither test takes the shared screen, so they run beside the rest of the suite.
public class PlaythroughTests
{
    const int Width = 1280, Height = 720;

    /// <summary>The levels one round completes, in the order of play.</summary>
    static readonly string[] Round = ["FaceSpa", "HandSpa", "HandNailPolish", "MakeUp", "DressUp", "PhotoShoot"];

    [Fact]
    public void Two_rounds_play_through_headless_and_a_restart_keeps_the_progress()
    {
        using var game = new DesktopProcess();

        game.Play(["--headless", "--script", PlaythroughScript.PathOf(PlaythroughScript.Whole)], timeoutSeconds: 120);

        Assert.Equal([.. Round, .. Round], LevelsCompleted(game));
        PhotosKept(game, captures: 2);

        // A new process on the same data folder: the restart script finds the tiles of the saved progress.
        game.Play(["--headless", "--script", PlaythroughScript.PathOf(PlaythroughScript.Restart)], timeoutSeconds: 60);
        Assert.Equal([.. Round, .. Round], LevelsCompleted(game));
    }

    /// <summary>
    /// The first round in the window, in two halves played at once, each in a window on a screen of its own:
    /// the front end and the face spa into the hand spa; and, on the saved game the face spa leaves (made by
    /// playing the first half headless), the way back in and the rest of the round.
    /// </summary>
    [PrivateDisplayFact]
    public void The_first_round_plays_in_the_window_with_a_screenshot_of_every_mini_game()
    {
        using var firstHalf = new DesktopProcess(ownScreen: true);
        using var secondHalf = new DesktopProcess(ownScreen: true);
        var shots = firstHalf.File("shots");
        var (first, second) = PlaythroughScript.FirstRoundHalves(shots);
        var firstFile = firstHalf.File("first-half.txt");
        var secondFile = secondHalf.File("second-half.txt");
        File.WriteAllText(firstFile, first);
        File.WriteAllText(secondFile, second);
        secondHalf.Play(["--headless", "--script", firstFile], timeoutSeconds: 120);
        File.Delete(Path.Combine(secondHalf.DataDir, "data", "analytics.jsonl"));

        Parallel.Invoke(
            () => firstHalf.Play(["--script", firstFile], timeoutSeconds: 300),
            () => secondHalf.Play(["--script", secondFile], timeoutSeconds: 300));

        Assert.Equal(Round, LevelsCompleted(firstHalf).Concat(LevelsCompleted(secondHalf)));
        PhotosKept(secondHalf, captures: 1);
        var names = PlaythroughScript.ShotsOf(first).Concat(PlaythroughScript.ShotsOf(second)).ToList();
        Assert.NotEmpty(names);
        var frames = names.Select(name => Decode(Path.Combine(shots, name))).ToList();
        Assert.All(frames, frame => Assert.Equal((Width, Height), (frame.Width, frame.Height)));
        Assert.All(frames.Zip(names), shot => Assert.True(Colours(shot.First) > 40, $"{shot.Second} is nearly blank"));
        // Every screenshot shows something new: a window that stopped drawing would repeat its last frame.
        for (var i = 1; i < frames.Count; i++)
            Assert.True(ShareDiffering(frames[i - 1], frames[i]) > 0.02, $"{names[i]} looks like {names[i - 1]}");
    }

    static List<string> LevelsCompleted(DesktopProcess game) =>
        [.. File.ReadLines(Path.Combine(game.DataDir, "data", "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "level_complete")
            .Select(e => e.GetProperty("args").GetProperty("level_name").GetString()!)];

    /// <summary>
    /// Every capture (one a photo shoot) is kept in the data folder with a copy among the pictures, and the
    /// shared file is the last capture: a real picture of the screen, the magazine cover with the girl on it.
    /// </summary>
    static void PhotosKept(DesktopProcess game, int captures)
    {
        var kept = new DirectoryInfo(Path.Combine(game.DataDir, "data", "ScreenshotApp")).GetFiles("*.jpg").OrderBy(f => f.LastWriteTimeUtc).ToList();
        Assert.Equal(captures, kept.Count);
        foreach (var capture in kept)
            Assert.True(File.Exists(Path.Combine(game.DataDir, "pictures", capture.Name)), $"no copy of {capture.Name} among the pictures");

        var last = Decode(kept[^1].FullName);
        var shared = Decode(Path.Combine(game.DataDir, "data", "ScreenshotApp.png"));
        Assert.Equal((Width, Height), (shared.Width, shared.Height));
        Assert.Equal((Width, Height), (last.Width, last.Height));
        Assert.True(Colours(shared) > 40, "the shared picture is nearly blank");
        Assert.True(ShareDiffering(last, shared) < 0.01, "the shared picture is not the last capture");
        // The banner shows along the bottom all through the round, but a phone draws it outside the game's picture.
        Assert.True(ShareOf(last, AdLook.Violet, fromRow: Height - 50) < 0.2, "the kept photo has the banner along its bottom");
        // Each round has its own girl on its own magazine: a capture is never the one before it again.
        for (var i = 1; i < kept.Count; i++)
            Assert.True(ShareDiffering(Decode(kept[i - 1].FullName), Decode(kept[i].FullName)) > 0.05, $"{kept[i].Name} repeats {kept[i - 1].Name}");
    }

    static CapturedFrame Decode(string file) => FrameEncoder.Decode(File.ReadAllBytes(file));

    /// <summary>The share of pixels from a row down that are near a colour (within what JPEG changes).</summary>
    static double ShareOf(CapturedFrame frame, Color colour, int fromRow)
    {
        long near = 0;
        for (var y = fromRow; y < frame.Height; y++)
            for (var x = 0; x < frame.Width; x++)
            {
                var (r, g, b, _) = frame.PixelAt(x, y);
                if (Math.Abs(r - colour.R * 255) + Math.Abs(g - colour.G * 255) + Math.Abs(b - colour.B * 255) < 48) near++;
            }
        return near / (double)(frame.Width * (frame.Height - fromRow));
    }

    /// <summary>How many colours a frame holds, counted on a coarse grid of its pixels.</summary>
    static int Colours(CapturedFrame frame)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < frame.Height; y += 8)
            for (var x = 0; x < frame.Width; x += 8)
            {
                var (r, g, b, _) = frame.PixelAt(x, y);
                seen.Add(r >> 3 << 10 | g >> 3 << 5 | b >> 3);
            }
        return seen.Count;
    }

    /// <summary>The share of pixels that differ clearly (beyond what JPEG changes) between two frames of one size.</summary>
    static double ShareDiffering(CapturedFrame a, CapturedFrame b)
    {
        long differing = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            var d = Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]);
            if (d > 60) differing++;
        }
        return differing / (double)(a.Width * a.Height);
    }
}
