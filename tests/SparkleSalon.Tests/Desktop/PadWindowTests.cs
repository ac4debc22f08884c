using SparkleSalon.Tests.Road;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The game in its window played without a mouse: by the keys, sent to the window through XTest as a
/// keyboard sends them, and by a gamepad, SDL's virtual joystick read through MonoGame's GamePad.
/// </summary>
[Collection(WindowCollection.Name)]
public class PadWindowTests
{
    const ulong Left = 0xFF51, Up = 0xFF52, Right = 0xFF53, Down = 0xFF54, Space = 0x20;

    [WindowFact]
    public void The_arrow_keys_bring_a_drawn_pointer_onto_Yes_and_Space_presses_it()
    {
        using var game = new WindowPlay("--ads", "none");
        var yes = game.Await("OnClickYes");
        Thread.Sleep(300);
        var before = game.Screen();

        // The pointer shows in the middle of the window at the first key; each tap moves it six pixels.
        var (x, y) = (yes.Center.X - game.Window.X, yes.Center.Y - game.Window.Y);
        var (across, down) = ((x - game.Window.Width / 2) / 6, (y - game.Window.Height / 2) / 6);
        for (var i = 0; i < Math.Abs(across); i++) Tap(game, across > 0 ? Right : Left);
        for (var i = 0; i < Math.Abs(down); i++) Tap(game, down > 0 ? Down : Up);
        Thread.Sleep(400);
        var pointed = game.Screen();
        var tip = (X: game.Window.Width / 2 + across * 6, Y: game.Window.Height / 2 + down * 6);
        Assert.True(RealInputTests.Difference(before, pointed, tip.X + 14, tip.Y + 18, 8) > 30, "the pointer is drawn below and right of its tip");
        Assert.True(RealInputTests.Difference(before, pointed, tip.X - 40, tip.Y - 30, 8) < 3, "nothing else changed");

        game.Key(Space);
        Eventually(() => game.Prefs("userConsent") == 1, "the answer is saved");
    }

    [WindowFact]
    public void A_gamepad_alone_plays_the_nail_art_to_its_finish_button_and_its_B_is_the_back_key()
    {
        using var game = new DesktopProcess();
        Directory.CreateDirectory(Path.Combine(game.DataDir, "config"));
        File.WriteAllText(Path.Combine(game.DataDir, "config", "prefs.json"), """{"userConsent":1,"TermsShown":1}""");
        var shots = game.File("shots");
        var script = game.File("pad-nail-art.txt");
        File.WriteAllText(script, string.Join('\n', File.ReadAllLines(PlaythroughScript.PathOf("pad-nail-art.txt"))
            .Select(line => line.StartsWith("shot ", StringComparison.Ordinal) ? "shot " + Path.Combine(shots, Path.GetFileName(line[5..])) : line)));

        var (code, output, errors) = game.Run(["--ads", "none", "--mute", "--initial-state", "HandNailPolish", "--virtual-pad", "--script", script], timeoutSeconds: 180);

        // The script checks each nail and the finish button on its way; its shots stay in the case folder.
        Assert.True(code == 0, $"exit code {code}: {errors}\n{output}");
        Assert.Contains("Script passed", output);
    }

    static void Tap(WindowPlay game, ulong key)
    {
        game.Key(key);
        Thread.Sleep(25);
    }

    static void Eventually(Func<bool> condition, string what, double seconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"not within {seconds} s: {what}");
            Thread.Sleep(50);
        }
    }
}
