using SparkleSalon.Desktop.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// A script played in the window, on the check scene: the window closes at its end, and the exit code and
/// the line said are those of a headless run; a shot on the way is the window's own frame.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowScriptTests
{
    [WindowTheory]
    [InlineData("wait 0.3\nclick Nowhere\nwait 1", 1, "Script failed at line 2: nothing active matches 'Nowhere'")]
    [InlineData("wait 0.3\nshot {shot}\nexpect active Canvas>Title", 0, "Script passed: 3 commands.")]
    public void A_script_in_the_window_closes_it_at_its_end_and_says_how_it_went(string lines, int exitCode, string said)
    {
        using var game = new DesktopProcess();
        var shot = game.File("not/yet/there/shot.png");
        var script = game.File("script.txt");
        File.WriteAllText(script, lines.Replace("{shot}", shot));

        var (code, output, errors) = game.Run(["--host-check", "--mute", "--script", script]);

        Assert.True(code == exitCode, $"exit code {code}: {errors}\n{output}");
        Assert.Contains(said, output + errors);
        if (!lines.Contains("shot")) return;
        var frame = FrameEncoder.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
    }
}
