/*
 * Checks how scripts are read and run, at two levels. The first two tests write or name a script
 * file and run a headless GameHost, then compare its exit code, its ScriptFailure and the clock's
 * frame count. The other two skip the host: one hands parsed commands to a ScriptRunner over an
 * EngineFixture world, the other sends a line through ScriptParser, out as text and back in.
 */
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// A script is read whole before anything plays: a bad line anywhere stops it at once with its number and
/// why, and what can only fail while playing fails as the script's finding, not as a crash of the runner.
/// </summary>
public class ScriptReadingTests
{
    [Theory]
    [InlineData("wait 300\nclick Terms\njump Title", "line 3: 'jump' is not a command")]
    [InlineData("wait 300\n\n# a comment\nwait 1e9", "line 4: '1e9' is not a number of seconds from 0 to 600")]
    [InlineData("wait 300\nclick Canvas>", "line 2: the selector 'Canvas>' has an empty part")]
    [InlineData("wait 300\nexpect value Camera.OrthographicSize 3.6", "line 2: 'Camera.OrthographicSize' is not of the form #Type.field")]
    [InlineData("wait 300\nexpect prefs FaceSpa maybe", "line 2: 'maybe' is neither a whole number nor absent")]
    [InlineData("wait 300\nexpect errors none", "line 2: 'none' is not a number of errors")]
    [InlineData("wait 300\ndrag Star to Panel frames 0", "line 2: 'frames N' with a whole number from 1 to 36000 expected")]
    [InlineData("wait 300\nrub Star over Panel times 2000000000", "line 2: 'times N' with a whole number from 1 to 3600 expected")]
    [InlineData("wait 300\nexpect active Star[0]", "line 2: 'Star[0]' in 'Star[0]' needs a number from 1 in its brackets")]
    public void A_bad_line_anywhere_fails_the_script_before_a_frame_is_played(string script, string failure)
    {
        using var folder = new TempFolder();
        var file = folder.File("script.txt");
        File.WriteAllText(file, script);
        using var host = new GameHost(new HostOptions { HostCheck = true, Headless = true, Script = file, DataDir = folder.Path });

        var code = host.Run();

        Assert.Equal(GameHost.Failed, code);
        Assert.StartsWith(failure, host.ScriptFailure);
        Assert.Equal(0, host.World.Clock.FrameCount);
    }

    [Fact]
    public void A_script_file_that_cannot_be_read_exits_with_code_2()
    {
        using var folder = new TempFolder();
        // The script path is the folder itself: it exists, but cannot be read as a file whatever
        // the user's permissions.
        using var host = new GameHost(new HostOptions { HostCheck = true, Headless = true, Script = folder.Path, DataDir = folder.Path });

        Assert.Equal(CommandLine.BadOptions, host.Run());
        Assert.Equal(0, host.World.Clock.FrameCount);
    }

    [Theory]
    [InlineData("expect value #FragileGauge.Level 1", "line 1: reading FragileGauge.Level threw InvalidOperationException: the gauge is not wired")]
    [InlineData("expect value #FragileGauge.Item 1", "line 1: FragileGauge has no field 'Item'")]
    public void A_value_that_cannot_be_read_fails_its_line(string script, string failure)
    {
        var engine = new EngineFixture();
        engine.Add("Gauge").AddComponent<FragileGauge>();
        var runner = new ScriptRunner(new Driver(engine.World), new ScriptRunner.Host(true, () => null, null, _ => { }));

        // Run returns the failure as text, so an exception that escaped the runner would fail the
        // test here.
        Assert.StartsWith(failure, runner.Run(ScriptParser.Parse(script)));
    }

    /// <summary>
    /// Defaults are written out (a drag gets 10 frames, a rub 1 time), numbers lose padding (007
    /// becomes 7), and extra spaces and a trailing comment go.
    /// </summary>
    [Theory]
    [InlineData("drag A to B", "drag A to B frames 10")]
    [InlineData("rub A over B", "rub A over B times 1")]
    [InlineData("wait 2.50", "wait 2.5")]
    [InlineData("expect prefs k 007", "expect prefs k 7")]
    [InlineData("expect value #Image.Enabled true  on  Canvas>Star", "expect value #Image.Enabled true on Canvas>Star")]
    [InlineData("rub T over P until inactive Froth[2] # done", "rub T over P until inactive Froth[2]")]
    public void A_command_is_written_back_as_a_script_writes_it(string line, string written)
    {
        var command = ScriptParser.Parse(line).Single().Command;

        Assert.Equal(written, command.ToString());
        // Parsing the written form again catches text that looks right but has lost part of the
        // command.
        Assert.Equal(command, ScriptParser.Parse(written).Single().Command);
    }
}
