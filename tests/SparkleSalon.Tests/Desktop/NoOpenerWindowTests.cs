using System.Diagnostics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The real game in its window on a machine without xdg-open: its PATH holds none, so the system's opener
/// cannot start, and a link says so on the screen (and in the log) instead of doing nothing.
/// </summary>
[Collection(WindowCollection.Name)]
public class NoOpenerWindowTests
{
    static readonly TimeSpan Click = TimeSpan.FromMilliseconds(40);

    /// <summary>Where the start screen's note stands on the 1280×720 layout, and its half size.</summary>
    const int NoteX = 1052, NoteY = 150, HalfWidth = 190, HalfHeight = 24;

    [WindowFact]
    public void Without_xdg_open_the_more_games_link_says_on_the_screen_that_nothing_can_open_it()
    {
        var path = string.Join(Path.PathSeparator, (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(folder => !File.Exists(Path.Combine(folder, "xdg-open"))));
        using var game = new WindowPlay(new Dictionary<string, string> { ["PATH"] = path }, "--ads", "none");

        game.Tap("OnClickYes", Click);
        var more = game.Await("MoreFun");
        Thread.Sleep(700);
        var before = game.Screen();
        game.Tap(more, Click);
        Thread.Sleep(700);
        var after = game.Screen();

        var scale = game.Window.Width / 1280.0;
        var changed = Changed(before, after, (int)(NoteX * scale), (int)(NoteY * scale), (int)(HalfWidth * scale), (int)(HalfHeight * scale));
        Assert.True(changed > 0.6, $"the note shows below the button ({changed:P0} of its place changed)");

        var log = Path.Combine(game.DataDir, "data", "sparkle-salon.log");
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains("Could not open https://", StringComparison.Ordinal)) && clock.Elapsed.TotalSeconds < 10)
            Thread.Sleep(100);
        Assert.Contains("Could not open https://", ReadShared(log), StringComparison.Ordinal);

        Thread.Sleep(4500);
        var gone = Changed(before, game.Screen(), (int)(NoteX * scale), (int)(NoteY * scale), (int)(HalfWidth * scale), (int)(HalfHeight * scale));
        Assert.True(gone < 0.1, $"the note has gone after its time ({gone:P0} of its place still changed)");
    }

    /// <summary>The share of pixels in a rectangle about a point that differ plainly between two frames.</summary>
    static double Changed(CapturedFrame a, CapturedFrame b, int cx, int cy, int halfWidth, int halfHeight)
    {
        var (changed, count) = (0, 0);
        for (var y = Math.Max(0, cy - halfHeight); y < Math.Min(a.Height, cy + halfHeight); y++)
        {
            for (var x = Math.Max(0, cx - halfWidth); x < Math.Min(a.Width, cx + halfWidth); x++)
            {
                var (p, q) = (a.PixelAt(x, y), b.PixelAt(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
                count++;
            }
        }
        return count == 0 ? 0 : (double)changed / count;
    }

    static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
