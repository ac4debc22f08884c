/*
 * Plays whole scripts through a headless GameHost and checks the CommandLine in front of it.
 * RunScript writes a script into a temporary folder and plays it on the host check scene, giving
 * back the exit code and the host to be questioned. The shopping test builds its own host on the
 * real game, then reopens the prefs from disk. The last two tests start no game: they pass
 * CommandLine.Run a callback in the game's place and look at its exit code and what it wrote.
 */
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Road;

namespace SparkleSalon.Tests.Desktop;

// The shopping script plays the real game, whose singletons are shared by the process.
public class ScriptTests
{
    /// <summary>
    /// The numbers in brackets count from 1, so #Image[1] being active while #Image[2] is not says
    /// that one image is active. The order matters too: the release ends the press on the line
    /// before it.
    /// </summary>
    const string EveryCommand = """
        # every command once, on the check scene
        wait 0.6
        expect active Canvas>Title
        expect active #RichTextLabel
        expect active Canvas>#Image[1]
        expect inactive Nothing
        expect inactive #Image[2]
        expect value #Camera.OrthographicSize 3.6
        expect value #DelayedTone.delay 0.5
        click Terms
        press Canvas>Star
        release
        drag Star to Panel frames 4
        rub Star over Panel times 2
        back
        shot ignored-headless.png  # noted in the log
        expect prefs FaceSpa 0
        expect errors 0
        """;

    /// <summary>
    /// The host comes back undisposed so that its lines and failure can be read after the run; the
    /// caller must dispose it. Callers declare the folder first, so it is deleted after the host
    /// has let go of it.
    /// </summary>
    static (int Code, GameHost Host) RunScript(TempFolder folder, string script)
    {
        var file = folder.File("script.txt");
        File.WriteAllText(file, script);
        var host = new GameHost(new HostOptions { HostCheck = true, Headless = true, Script = file, DataDir = folder.Path });
        return (host.Run(), host);
    }

    [Fact]
    public void A_script_using_every_command_passes_headless()
    {
        using var folder = new TempFolder();
        var (code, host) = RunScript(folder, EveryCommand);
        using var _ = host;

        // Asserted before the exit code, so a broken script shows its line and reason instead of
        // two differing numbers.
        Assert.Null(host.ScriptFailure);
        Assert.Equal(GameHost.Passed, code);
        Assert.True(host.Lines.Contains("'shot ignored-headless.png' is taken in the window only"));
    }

    /// <summary>
    /// The shopping script, on a first launch with ads filling, opened on the mall with the seed its list
    /// is written for: the ten items found, scanned, paid for and the way home, each step checked by it.
    /// </summary>
    [Fact]
    public void The_shopping_script_plays_the_mall_and_the_counter_to_the_end_headless()
    {
        using var folder = new TempFolder();
        // HostCheck is not set here, unlike in RunScript, so the script meets the game's own
        // scenes.
        using var host = new GameHost(new HostOptions
        {
            Headless = true,
            Script = PlaythroughScript.PathOf("shopping.txt"),
            DataDir = folder.Path,
            InitialState = nameof(GameState.ShopingArea),
            Seed = 5,
        });

        var code = host.Run();

        Assert.Null(host.ScriptFailure);
        Assert.Equal(GameHost.Passed, code);
        // The counter's hub tile was saved to the data folder, not only held in the running game.
        Assert.Equal(1, PrefsStore.Open(Path.Combine(folder.Path, "config"), new Log()).GetInt(PrefsKeys.CashCounter));
    }

    [Theory]
    [InlineData("wait 0.1\nexpect value #Camera.OrthographicSize 5", "line 2: #Camera.OrthographicSize is 3.6, not 5")]
    [InlineData("\n\nclick Nowhere", "line 3: nothing active matches 'Nowhere'")]
    [InlineData("expect inactive Title", "line 1: 'Title' is active")]
    [InlineData("expect prefs FaceSpa 1", "line 1: prefs 'FaceSpa' is absent, not 1")]
    [InlineData("expect state StartGameScene", "line 1: the state is (no menu), not StartGameScene")]
    [InlineData("jump Title", "line 1: 'jump' is not a command")]
    [InlineData("drag Star onto Panel", "line 1: 'drag S to S' expected")]
    [InlineData("wait soon", "line 1: 'soon' is not a number of seconds")]
    public void A_failing_line_stops_the_script_with_its_number_and_reason(string script, string failure)
    {
        using var folder = new TempFolder();
        var (code, host) = RunScript(folder, script);
        using var _ = host;

        Assert.Equal(GameHost.Failed, code);
        Assert.StartsWith(failure, host.ScriptFailure);
    }

    /// <summary>
    /// A missing value is not the only mistake covered: --headless is a known option, yet it is
    /// refused when it stands alone.
    /// </summary>
    [Theory]
    [InlineData("--size", "12x3")]
    [InlineData("--seed", "many")]
    [InlineData("--after", "-1")]
    [InlineData("--headless")]
    [InlineData("--no-such-option")]
    public void Bad_options_get_a_clear_message_and_exit_code_2(params string[] args)
    {
        var error = new StringWriter();
        // Set by the callback that stands for starting the game, to show that bad options are
        // turned away before it.
        var ran = false;

        var code = CommandLine.Run(args, _ => { ran = true; return 0; }, TextWriter.Null, error);

        Assert.Equal(CommandLine.BadOptions, code);
        Assert.False(ran);
        Assert.NotEmpty(error.ToString().Trim());
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var output = new StringWriter();

        // The callback would return 1, so a 0 shows that help was answered without starting the
        // game.
        var code = CommandLine.Run(["--help"], _ => 1, output, TextWriter.Null);

        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--initial-state", "--size", "--fullscreen", "--mute", "--seed", "--screenshot", "--after", "--script", "--headless" })
            Assert.Contains(option, output.ToString());
    }
}
