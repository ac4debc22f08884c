/*
 * Checks the simulated ad network's timing and answers through a PlatformFixture whose frames the
 * test steps itself. Load events are raised on a network thread, so handlers either post to the
 * world's queue, which runs them on the main thread, or count with Interlocked. The tests cover
 * the frame of an answer, the outcome per id, repeatability by seed, dropped loads, initialization
 * and the record of requests.
 */
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Platform;

public class AdsNetworkTests
{
    /// <summary>
    /// Starts from the Fill settings and replaces just the per-id table, so other ids keep Fill's
    /// default. A repeated id throws in ToDictionary.
    /// </summary>
    static AdsNetworkSettings Units(params (string Id, AdUnitBehaviour Behaviour)[] units) =>
        AdsNetworkSettings.Fill with { Units = units.ToDictionary(u => u.Id, u => u.Behaviour) };

    [Fact]
    public void An_answer_reaches_the_main_thread_queue_in_the_frame_it_falls_due_raised_on_a_network_thread()
    {
        using var game = new PlatformFixture(Units(("half-second", AdUnitBehaviour.Always(AdOutcome.Fill, 0.5f))));
        game.Frames(1);
        var ad = game.Network.CreateInterstitialAd("half-second");
        // Zero stands for not raised yet, which the NotEqual check against 0 below relies on.
        var raisedOn = 0;
        long? handled = null;
        ad.OnAdLoaded += (_, _) =>
        {
            raisedOn = Environment.CurrentManagedThreadId;
            // Reads the frame count inside the posted action, so it records when the main thread
            // handled the answer and not when the event was raised.
            game.World.Post(() => handled = game.World.Clock.FrameCount);
        };

        ad.LoadAd(new AdRequest());
        var requestedAt = game.World.Clock.FrameCount;
        // Half a second is 30 frames here. After 28 nothing may have arrived, and the next two
        // reach the due frame exactly.
        game.Frames(28);
        Assert.False(ad.IsLoaded());
        Assert.Null(handled);
        game.Frames(2);

        Assert.Equal(requestedAt + 30, handled);
        Assert.NotEqual(0, raisedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, raisedOn);
        Assert.True(ad.IsLoaded());
    }

    [Theory]
    [InlineData(AdOutcome.Fill, "loaded")]
    [InlineData(AdOutcome.NoFill, "failed 3")]
    [InlineData(AdOutcome.Error, "failed 0")]
    [InlineData(AdOutcome.NeverAnswers, "")]
    public void Each_id_answers_as_its_behaviour_says(AdOutcome outcome, string answer)
    {
        using var game = new PlatformFixture(Units(("unit", AdUnitBehaviour.Always(outcome, 0.2f))));
        var answers = new List<string>();
        var ad = game.Network.CreateRewardedAd("unit");
        ad.OnAdLoaded += (_, _) => game.World.Post(() => answers.Add("loaded"));
        // The error code tells the two failures apart: 3 for no fill and 0 for an error.
        ad.OnAdFailedToLoad += (_, error) => game.World.Post(() => answers.Add($"failed {error.Code}"));

        ad.LoadAd(new AdRequest());
        // Ten seconds is far beyond the 0.2 second delay, so an empty list in the NeverAnswers row
        // means silence and not a late answer.
        game.Seconds(10);

        Assert.Equal(answer, string.Join(",", answers));
        Assert.Equal(outcome == AdOutcome.Fill, ad.IsLoaded());
    }

    [Fact]
    public void The_same_seed_gives_the_same_answers_in_the_same_frames()
    {
        // Mixed weights and a wide delay range make both the outcome and the frame depend on the
        // random draws, so a different seed shows in the timeline.
        var mixed = AdsNetworkSettings.Fill with
        {
            Default = new AdUnitBehaviour([(AdOutcome.Fill, 2), (AdOutcome.NoFill, 1), (AdOutcome.Error, 1)], 0.05f, 1.5f),
        };

        Assert.Equal(Timeline(mixed, seed: 7), Timeline(mixed, seed: 7));
        Assert.NotEqual(Timeline(mixed, seed: 7), Timeline(mixed, seed: 8));

        // Builds a new game per call, so no random state carries over, and writes each answer with
        // its frame number in the order handled.
        static string Timeline(AdsNetworkSettings settings, int seed)
        {
            using var game = new PlatformFixture(settings, seed: seed);
            var answers = new List<string>();
            for (var i = 0; i < 20; i++)
            {
                var id = $"unit-{i}";
                var ad = game.Network.CreateInterstitialAd(id);
                ad.OnAdLoaded += (_, _) => game.World.Post(() => answers.Add($"{id} loaded @{game.World.Clock.FrameCount}"));
                ad.OnAdFailedToLoad += (_, e) => game.World.Post(() => answers.Add($"{id} failed {e.Code} @{game.World.Clock.FrameCount}"));
                ad.LoadAd(new AdRequest());
                // Loads start three frames apart while answers take up to 1.5 seconds, so many are
                // pending together and can come back out of order.
                game.Frames(3);
            }
            // Longer than the longest delay of 1.5 seconds, so the last request is answered before
            // the text is joined.
            game.Seconds(2);
            return string.Join("\n", answers);
        }
    }

    [Fact]
    public void A_destroyed_or_reloaded_ad_hears_nothing_of_its_earlier_load()
    {
        using var game = new PlatformFixture(Units(("unit", AdUnitBehaviour.Always(AdOutcome.Fill, 0.5f))));
        var loads = 0;
        var destroyed = game.Network.CreateInterstitialAd("unit");
        destroyed.OnAdLoaded += (_, _) => Interlocked.Increment(ref loads);
        var reloaded = game.Network.CreateInterstitialAd("unit");
        reloaded.OnAdLoaded += (_, _) => Interlocked.Increment(ref loads);

        destroyed.LoadAd(new AdRequest());
        reloaded.LoadAd(new AdRequest());
        // Half of the 0.5 second delay, so both first loads are still pending when one ad is
        // destroyed and the other loaded again.
        game.Seconds(0.25);
        destroyed.Destroy();
        reloaded.LoadAd(new AdRequest());
        game.Seconds(2);

        Assert.Equal(1, loads);
        var stats = game.Network.Stats;
        // Three loads were made: the destroyed ad's and the reloaded ad's first are dropped, the
        // second one is loaded, and none is left pending.
        Assert.Equal((3, 1, 2, 0), (stats.Loads, stats.Loaded, stats.Dropped, stats.Pending));
    }

    [Fact]
    public void Initialization_reports_each_adapter_after_its_delay_and_the_network_keeps_what_it_was_told()
    {
        var settings = AdsNetworkSettings.Fill with
        {
            InitializationDelay = 0.5f,
            Adapters = new Dictionary<string, AdapterState> { ["HouseAds"] = AdapterState.Ready, ["Slow"] = AdapterState.NotReady },
        };
        using var game = new PlatformFixture(settings);
        InitializationStatus? status = null;

        game.Network.Initialize(s => status = s);
        game.Network.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = ["device-1"] });
        game.Network.MediationAdapter.SetHasUserConsent(false);
        // The delay is 0.5 seconds: nothing may be reported at 0.4, and the status must be there
        // at 0.6.
        game.Seconds(0.4);
        Assert.Null(status);
        game.Seconds(0.2);

        Assert.Equal(["HouseAds", "Slow"], status!.AdapterStatusMap.Keys);
        Assert.Equal(AdapterState.NotReady, status.AdapterStatusMap["Slow"].InitializationState);
        Assert.Equal(["device-1"], game.Network.TestDeviceIds);
        Assert.False(game.Network.HasUserConsent);
    }

    [Fact]
    public void Requests_are_recorded_with_their_consent_and_banner_size()
    {
        using var game = new PlatformFixture();
        game.Network.CreateInterstitialAd("inter").LoadAd(new AdRequest { NonPersonalized = true });
        game.Network.CreateBannerView("banner", AdSize.MediumRectangle, AdPosition.Center).LoadAd(new AdRequest());

        // The third value is the reverse of NonPersonalized: false for the request that set it,
        // true for the plain one. The interstitial's record has no size.
        Assert.Equal(
            [new AdRequestRecord(AdFormat.Interstitial, "inter", false, 0), new AdRequestRecord(AdFormat.Banner, "banner", true, 0, AdSize.MediumRectangle)],
            game.Network.Requests);
    }
}
