/*
 * Passes argument lists to CommandLine.Run with a callback in place of the host, so no game is
 * started. The callback either notes that it was reached or keeps the parsed options for checking.
 */
using SparkleSalon.Desktop.Hosting;

namespace SparkleSalon.Tests.Soak;

public class SoakOptionsTests
{
    /// <summary>
    /// The rows cover an event count without a soak, a count of zero, a soak combined with a script
    /// or a screenshot, a seed that is not a number, and a save loop asked for on its own.
    /// </summary>
    [Theory]
    [InlineData("--events", "5")]
    [InlineData("--monkey", "1", "--events", "0")]
    [InlineData("--monkey", "1", "--script", "play.txt")]
    [InlineData("--monkey", "1", "--screenshot", "shot.png")]
    [InlineData("--monkey", "many")]
    [InlineData("--save-loop")]
    public void Soak_options_used_wrongly_get_a_message_and_exit_code_2(params string[] args)
    {
        var error = new StringWriter();
        var ran = false;

        var code = CommandLine.Run(args, _ => { ran = true; return 0; }, TextWriter.Null, error);

        // The callback would return 0, so both values matter: the options must be refused before
        // anything is run.
        Assert.Equal((CommandLine.BadOptions, false), (code, ran));
        Assert.NotEmpty(error.ToString().Trim());
    }

    /// <summary>
    /// The first row leaves out the event count and must get the default; the second sets it and
    /// names its ads.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--monkey", "3", "--headless" }, 3, HostOptions.DefaultEvents, true, false)]
    [InlineData(new[] { "--monkey", "3", "--events", "50", "--ads", "none" }, 3, 50, false, true)]
    public void The_soak_is_asked_for_with_its_seed_its_events_and_whether_ads_were_chosen(string[] args, int seed, int events, bool headless, bool adsGiven)
    {
        HostOptions? asked = null;

        var code = CommandLine.Run(args, options => { asked = options; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal((seed, events, headless, adsGiven), (asked!.Monkey, asked.Events, asked.Headless, asked.AdsGiven));
    }

    [Fact]
    public void Help_lists_the_soak_options_among_the_testing_ones()
    {
        var output = new StringWriter();

        CommandLine.Run(["--help"], _ => 1, output, TextWriter.Null);

        foreach (var option in new[] { "--save-loop", "--monkey", "--events" })
            Assert.Contains(option, output.ToString());
        Assert.Contains("Testing options: --host-check, --stress, --frame-times, --targets, --save-loop, --monkey", output.ToString());
    }
}
