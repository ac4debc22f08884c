/*
 * Runs one short script at a time through a headless GameHost on the check scene and judges it by
 * the exit code and the recorded failure. The passing script shows both forms accepted; the
 * failing ones pin down the start of the message for each kind of mistake.
 */
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Road;

/// <summary>
/// The two script forms the playthrough leans on, on the check scene: rubbing until an object comes or
/// goes, and reading a field of the component on one named object.
/// </summary>
public class RoadCommandTests
{
    /// <summary>
    /// The host is returned undisposed because the tests still read ScriptFailure after the run;
    /// the caller disposes it.
    /// </summary>
    static (int Code, GameHost Host) RunScript(TempFolder folder, string script)
    {
        var file = folder.File("script.txt");
        File.WriteAllText(file, script);
        var host = new GameHost(new HostOptions { HostCheck = true, Headless = true, Script = file, DataDir = folder.Path });
        return (host.Run(), host);
    }

    [Fact]
    public void A_rub_whose_object_is_already_as_wanted_and_a_field_of_a_named_object_pass()
    {
        using var folder = new TempFolder();
        var (code, host) = RunScript(folder, """
            wait 0.6
            rub Star over Panel until active Canvas>Star
            expect value #DelayedTone.delay 0.5 on Tone
            expect value #Image.Enabled true on Canvas>Star
            expect errors 0
            """);
        // Declared after the folder and so disposed before it, while the host's data directory
        // still exists.
        using var _ = host;

        Assert.Null(host.ScriptFailure);
        Assert.Equal(GameHost.Passed, code);
    }

    /// <summary>
    /// Some cases fail on what the scene holds, others on the wording. Star never turns inactive,
    /// so the rub gives up after 60 tries; 'gone' is no known state; and 'in' instead of 'on'
    /// doesn't introduce an object, so the word count is wrong.
    /// </summary>
    [Theory]
    [InlineData("rub Star over Panel until inactive Star", "line 1: 60 rubs did not make 'Star' inactive")]
    [InlineData("rub Star over Panel until gone Star", "line 1: 'until active S' or 'until inactive S' expected")]
    [InlineData("rub Nothing over Panel until inactive Star", "line 1: nothing active matches 'Nothing'")]
    [InlineData("expect value #Camera.OrthographicSize 3.6 on Star", "line 1: 'Star' has no Camera")]
    [InlineData("expect value #DelayedTone.delay 2 on Tone", "line 1: #DelayedTone.delay is 0.5, not 2")]
    [InlineData("expect value #Image.Enabled true on Nothing", "line 1: nothing active matches 'Nothing'")]
    [InlineData("expect value #Image.Enabled true in Star", "line 1: 'expect' takes 3 words after it")]
    public void A_failing_form_stops_the_script_with_its_reason(string script, string failure)
    {
        using var folder = new TempFolder();
        var (code, host) = RunScript(folder, script);
        using var _ = host;

        Assert.Equal(GameHost.Failed, code);
        // Only the start is compared, so a message may go on with further detail.
        Assert.StartsWith(failure, host.ScriptFailure);
    }
}
