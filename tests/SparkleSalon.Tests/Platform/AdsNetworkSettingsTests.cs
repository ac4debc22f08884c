/*
 * Checks how the simulated ad network is configured, from JSON text and from the command line. The
 * first two tests call AdsNetworkSettings.Parse and look at the behaviour found for an id or at
 * the reason for a refusal. The last two go through CommandLine.Run, where the --ads option takes
 * a keyword or a file path, and a bad value must end in an error code and message.
 */
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Platform;

public class AdsNetworkSettingsTests
{
    /// <summary>
    /// Holds a comment and a trailing comma on purpose of the parse: both must be accepted. The
    /// delays and outcomes appear in their short and long forms.
    /// </summary>
    const string Behaviours = """
        {
          // fallback over three interstitial ids
          "initDelay": 0.5,
          "adapters": { "HouseAds": "ready", "Slow": "notReady" },
          "default": { "outcome": "noFill", "delay": [0.1, 0.3] },
          "units": {
            "inter-1": { "outcome": "error", "delay": 0.2 },
            "inter-2": { "outcome": { "fill": 3, "noFill": 1 } },
            "open-1": { "outcome": "neverAnswers" },
          }
        }
        """;

    [Fact]
    public void A_behaviour_file_sets_each_id_and_the_default()
    {
        var settings = AdsNetworkSettings.Parse(Behaviours);

        Assert.Equal(0.5f, settings.InitializationDelay);
        Assert.Equal(["HouseAds", "Slow"], settings.Adapters.Keys);
        // An outcome given as a plain word becomes a single entry of weight 1; the object form
        // used for inter-2 carries its own weights, here 3 to 1.
        Assert.Equal([(AdOutcome.Error, 1d)], settings.For("inter-1").Outcomes);
        // A single delay number serves as both ends of the range, so 0.2 gives 0.2 to 0.2.
        Assert.Equal((0.2f, 0.2f), (settings.For("inter-1").MinDelay, settings.For("inter-1").MaxDelay));
        Assert.Equal([(AdOutcome.Fill, 3d), (AdOutcome.NoFill, 1d)], settings.For("inter-2").Outcomes);
        Assert.Equal(AdOutcome.NeverAnswers, settings.For("open-1").Outcomes.Single().Outcome);
        // An id that the file does not list gets the default behaviour.
        Assert.Equal((AdOutcome.NoFill, 0.1f, 0.3f), (settings.For("anything").Outcomes.Single().Outcome, settings.For("anything").MinDelay, settings.For("anything").MaxDelay));
    }

    [Theory]
    [InlineData("[]", "the document must be a JSON object")]
    [InlineData("{ \"unit\": {} }", "'unit' is not a setting")]
    [InlineData("{ \"units\": { \"a\": { \"outcome\": \"sometimes\" } } }", "units.a.outcome: 'sometimes' is not an outcome")]
    [InlineData("{ \"units\": { \"a\": { \"delay\": -1 } } }", "units.a.delay must be a number of seconds")]
    [InlineData("{ \"units\": { \"a\": { \"delay\": [2, 1] } } }", "units.a: The delay must be 0 or more, the least first")]
    [InlineData("{ \"adapters\": { \"x\": \"maybe\" } }", "adapters.x is 'maybe'")]
    [InlineData("{ nope", "the behaviour file is not JSON")]
    public void A_behaviour_file_that_says_something_else_is_refused_with_the_reason(string json, string reason)
    {
        // Problems of syntax and of content both surface as FormatException. Just the start of the
        // message is compared, so further detail may follow it.
        var error = Assert.Throws<FormatException>(() => AdsNetworkSettings.Parse(json));
        Assert.StartsWith(reason, error.Message);
    }

    [Theory]
    [InlineData(null, AdOutcome.Fill)]
    [InlineData("fill", AdOutcome.Fill)]
    [InlineData("none", AdOutcome.NoFill)]
    [InlineData("file", AdOutcome.Error)]
    public void The_ads_option_chooses_the_network_behaviour(string? choice, AdOutcome outcome)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("ads.json"), """{ "default": { "outcome": "error" } }""");
        string[] args = choice switch
        {
            null => [],
            "file" => ["--ads", folder.File("ads.json")],
            _ => ["--ads", choice],
        };
        // The host callback receives the parsed options; capturing them here lets the test look at
        // them without starting a game.
        HostOptions? options = null;

        Assert.Equal(0, CommandLine.Run(args, o => { options = o; return 0; }));

        var behaviour = options!.Ads.For("any-id");
        Assert.Equal(outcome, behaviour.Outcomes.Single().Outcome);
        Assert.True(behaviour.MaxDelay <= 0.5f);
    }

    [Theory]
    [InlineData("missing.json", "--ads takes fill, none or a file of ad-unit behaviours: Could not find file")]
    [InlineData("bad.json", "--ads takes fill, none or a file of ad-unit behaviours: units.x.outcome: 'win' is not an outcome")]
    public void A_bad_ads_option_is_a_bad_option(string file, string message)
    {
        using var folder = new TempFolder();
        // Written for both rows, while missing.json is never created, so one row fails on reading
        // and the other on content.
        File.WriteAllText(folder.File("bad.json"), """{ "units": { "x": { "outcome": "win" } } }""");
        var error = new StringWriter();

        // The callback returns 0, so the code checked below has to come from the option handling.
        var code = CommandLine.Run(["--ads", folder.File(file)], _ => 0, error: error);

        Assert.Equal(CommandLine.BadOptions, code);
        Assert.StartsWith(message, error.ToString());
    }
}
