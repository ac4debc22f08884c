using System.Text.Json;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The real game started again on the files it left, as a player restarts it: fullscreen comes back as F11
/// left it (and --fullscreen, given for one run, is not kept); the window comes back where and as large as the
/// player put it, and onto the screen when it was left off every one.
/// </summary>
[Collection(WindowCollection.Name)]
public class RememberedSettingsTests
{
    const ulong F11 = 0xFFC8;

    [WindowFact]
    public void Fullscreen_is_kept_as_F11_left_it_and_not_as_the_command_line_asked()
    {
        using var folder = new TempFolder();
        var data = folder.File("run");
        // A window smaller than the screen, given for each run, so that fullscreen shows.
        (int Width, int Height) screen;
        (int X, int Y, int Width, int Height) window;
        using (var first = WindowPlay.In(data, "--size", "900x506", "--ads", "none"))
        {
            first.Await("OnClickYes");
            window = first.Window;
            screen = first.X.ScreenSize;
            first.Key(F11);
            first.Await("OnClickYes");
            Assert.Equal((0, 0, screen.Width, screen.Height), first.Window);
            // Kept at once: the game is ended as a crash would end it.
            Assert.Equal(1, Setting(data, "fullscreen"));
        }
        using (var second = WindowPlay.In(data, "--size", "900x506", "--ads", "none"))
        {
            second.Await("OnClickYes");
            Assert.Equal((0, 0, screen.Width, screen.Height), second.Window);
            second.Key(F11);
            second.Await("OnClickYes");
            Assert.Equal(window, second.Window);
            second.Close();
        }
        using (var once = WindowPlay.In(data, "--size", "900x506", "--ads", "none", "--fullscreen"))
        {
            once.Await("OnClickYes");
            Assert.Equal((0, 0, screen.Width, screen.Height), once.Window);
            once.Close();
        }
        using var after = WindowPlay.In(data, "--size", "900x506", "--ads", "none");
        after.Await("OnClickYes");
        Assert.Equal(window, after.Window);
        Assert.Equal(0, Setting(data, "fullscreen"));
    }

    [WindowFact]
    public void The_window_comes_back_where_and_as_large_as_it_was_left_and_onto_the_screen_from_off_it()
    {
        using var folder = new TempFolder();
        var data = folder.File("run");
        (int Width, int Height) screen;
        (int X, int Y, int Width, int Height) placed;
        using (var first = WindowPlay.In(data, "--ads", "none"))
        {
            first.Await("OnClickYes");
            screen = first.X.ScreenSize;
            var width = Math.Min(900, screen.Width - 80);
            placed = (30, 20, width, width * 9 / 16 + 40);
            first.MoveWindow(placed.X, placed.Y, placed.Width, placed.Height);
            first.Await("OnClickYes");
            Assert.Equal(placed, first.Window);
            first.Close();
        }
        using (var second = WindowPlay.In(data, "--ads", "none"))
        {
            second.Await("OnClickYes");
            Assert.Equal(placed, second.Window);
            // Left beyond the screen's corner, as on a second screen since unplugged.
            second.MoveWindow(screen.Width + 400, screen.Height + 300, placed.Width, placed.Height);
            Thread.Sleep(500);
            second.Close();
        }
        Assert.Equal(screen.Width + 400, Setting(data, "windowX"));
        using var third = WindowPlay.In(data, "--ads", "none");
        third.Await("OnClickYes");
        var (x, y, w, h) = third.Window;
        Assert.Equal((placed.Width, placed.Height), (w, h));
        Assert.True(x >= 0 && y >= 0 && x + w <= screen.Width && y + h <= screen.Height, $"the window at {third.Window} is not on the {screen} screen");
    }

    static int? Setting(string data, string key)
    {
        var file = Path.Combine(data, "config", "settings.json");
        if (!File.Exists(file)) return null;
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }
}
