/*
 * Runs the command line reader with a callback in place of the game. The callback keeps the
 * options it is handed or notes that it was called, so each test can tell what was read, whether
 * the game would have started, and which exit code and text came back.
 */
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--seed=7" }, 7, 1280, false)]
    [InlineData(new[] { "--seed", "-3" }, -3, 1280, false)]
    [InlineData(new[] { "--size", "1920x1080", "--mute" }, null, 1920, true)]
    [InlineData(new[] { "--mute", "--size=640x360" }, null, 640, true)]
    public void Options_are_read_in_either_form(string[] args, int? seed, int width, bool mute)
    {
        HostOptions? asked = null;

        var code = CommandLine.Run(args, options => { asked = options; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal((seed, width, mute), (asked!.Seed, asked.Width, asked.Mute));
    }

    /// <summary>
    /// The first string is the expected message, the rest are the arguments. In the "--screenshot",
    /// "--after", "0" case the option that follows must not be swallowed as the screenshot's file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("takes no value", "--mute=yes")]
    [InlineData("is not an option", "stray")]
    [InlineData("--screenshot needs a value", "--screenshot", "--after", "0")]
    [InlineData("--after takes a number", "--after", "soon")]
    [InlineData("--virtual-pad plays a script's hand", "--virtual-pad")]
    [InlineData("--virtual-pad plays a script's hand", "--virtual-pad", "--headless", "--script", "play.txt")]
    public void A_command_line_it_cannot_read_is_named_and_nothing_runs(string problem, params string[] args)
    {
        var error = new StringWriter();
        var ran = false;

        var code = CommandLine.Run(args, _ => { ran = true; return 0; }, TextWriter.Null, error);

        // Compared as a pair, so a refusal that still started the game fails as well.
        Assert.Equal((CommandLine.BadOptions, false), (code, ran));
        Assert.Contains(problem, error.ToString());
    }

    [Fact]
    public void Reading_a_command_line_tries_where_it_writes_but_makes_no_folder()
    {
        using var folder = new TempFolder();
        var ran = 0;

        // The callback returns its own count, so (1, 1) shows both that it ran once and that its
        // result became the exit code. Both paths lie below folders that do not exist, so any
        // folder made while checking them would show up in the listing.
        var code = CommandLine.Run(["--gallery", folder.File("not/yet/there"), "--screenshot", folder.File("nor/this/shot.png")], _ => ++ran, TextWriter.Null, TextWriter.Null);

        Assert.Equal((1, 1), (code, ran));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("-?")]
    public void The_short_help_names_show_the_help_without_playing(string name)
    {
        var output = new StringWriter();
        var ran = false;

        var code = CommandLine.Run([name], _ => { ran = true; return 0; }, output, TextWriter.Null);

        // Asking for help counts as success, unlike a command line that cannot be read, though the
        // callback is skipped in both.
        Assert.Equal((0, false), (code, ran));
        Assert.Contains("--data-dir <DIR>", output.ToString());
    }

    [Fact]
    public void Without_the_ads_option_every_ad_fills()
    {
        HostOptions? asked = null;

        CommandLine.Run([], options => { asked = options; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.False(asked!.AdsGiven);
        // The id is arbitrary and was never configured, so the answer comes from the default: a
        // single outcome, a fill.
        Assert.Equal(SparkleSalon.Platform.Ads.AdOutcome.Fill, asked.Ads.For("any-id").Outcomes.Single().Outcome);
    }
}
