/*
 * Puts ten thousand randomised requests through the simulated ad network and checks that the books
 * balance afterwards. The first test acts as the player: Ask and Now_and_then pick actions from a
 * seeded Random, Settle runs frames until nothing is left in progress, and Inconsistencies
 * compares the loaders' fields with the ads they hold. The second test skips the ads manager and
 * loads from the network directly, in chains where an answer starts the next load on the thread
 * that brought it. In both, the counters may only be compared once nothing is pending, because a
 * load still under way belongs to none of the totals.
 */
using System.Collections.Concurrent;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Platform;
using Xunit.Abstractions;

namespace SparkleSalon.Tests.Ads;

public class AdsStressTests(ITestOutputHelper output)
{
    /// <summary>
    /// Counts calls to Ask in the first test, where a call need not lead to a load, and network
    /// loads in the second, where Stats.Loads must equal it.
    /// </summary>
    const int Requests = 10_000;
    const float Step = 0.05f;

    static readonly AdPosition[] Positions = Enum.GetValues<AdPosition>();
    static readonly AdSize[] Sizes = [AdSize.Banner, AdSize.MediumRectangle, AdSize.SmartBanner, new(AdSize.FullWidth, 50, AdSizeKind.Adaptive)];

    /// <summary>
    /// The numbers are weights, not percentages: with the default, a fill has 3 chances in 5; with
    /// neverAnswers at 0.2, about 4% of loads (0.2 of 5.2) get no answer. The first test keeps the
    /// zero because a loader left waiting for an answer would fail its checks.
    /// </summary>
    static AdsNetworkSettings RandomAnswers(double neverAnswers = 0) => AdsNetworkSettings.Fill with
    {
        Default = new AdUnitBehaviour([(AdOutcome.Fill, 3), (AdOutcome.NoFill, 1), (AdOutcome.Error, 1), (AdOutcome.NeverAnswers, neverAnswers)], 0f, 1.5f),
        InitializationDelay = 0.1f,
    };

    [Fact]
    public void Ten_thousand_requests_of_every_kind_answered_at_random_from_four_threads_leave_every_loader_consistent()
    {
        using var ads = new AdsFixture(RandomAnswers(), workers: 4, seed: 2024, frameTime: Step);
        var player = new Random(99);
        var rewards = 0;
        void Reward() => rewards++;
        ads.Initialize(consent: true);
        var frames = 0;

        // Only the inner loop raises asked, so passes spent with an ad on screen cost frames but
        // no requests.
        for (var asked = 0; asked < Requests; frames++)
        {
            if (ads.Platform.CloseButton is not null)
            {
                // Closing on half of the passes keeps an ad up for a varying number of frames, two
                // on average once the button is there.
                if (player.NextDouble() < 0.5) ads.Platform.ClickClose();
            }
            else if (!ads.Network.IsShowingFullScreenAd)
            {
                // Up to three requests fall in one frame, so a later one can meet the state an
                // earlier one just left. The second condition keeps the total exact: after 3,333
                // batches of three, the last batch asks once.
                for (var i = 0; i < 3 && asked < Requests; i++, asked++) Ask(ads, player, Reward);
                Now_and_then(ads, player);
            }
            ads.Frames(1);
        }
        frames += Settle(ads);

        var stats = ads.Network.Stats;
        output.WriteLine($"{Requests} requests over {frames} frames of {Step} s; network: {stats}");
        // Comparing with an empty list makes a failure print all the broken rules together.
        Assert.Equal([], Inconsistencies(ads));
        Assert.Equal(0, stats.Pending);
        Assert.Equal(stats.Loads, stats.Loaded + stats.Failed + stats.NeverAnswered + stats.Dropped);
        Assert.Equal(stats.Raised, stats.Delivered);
        Assert.Equal(stats.Shown, stats.Closed);
        Assert.Equal(stats.Rewards, rewards);
        // With no ads shown, the balances above would hold as 0 = 0 and prove nothing.
        Assert.True(stats.Shown > 100 && stats.Rewards > 20, "too few ads were shown to say much");
        Assert.Empty(ads.Lines.Errors);
        Assert.False(ads.World.IsHeld);
    }

    /// <summary>
    /// Next(14) gives 0 to 13 and the default arm takes 13, so a new case needs a higher bound too.
    /// The availability questions belong here because asking can itself start a load.
    /// </summary>
    static void Ask(AdsFixture ads, Random player, Action reward)
    {
        var manager = ads.Manager;
        switch (player.Next(14))
        {
            case 0: manager.ShowInterstitial(); break;
            case 1: manager.ShowCpinterstitial(); break;
            case 2: manager.IsInterstitialAvailable(); break;
            case 3: manager.ShowRewardedVideo(reward); break;
            case 4: manager.IsRewardedVideoAvailable(); break;
            case 5: manager.ShowRewardedInterStitial(reward); break;
            case 6: manager.ShowRewardedInterStitialHandler(reward, "Watch for a surprise!", player.Next(2) == 0); break;
            case 7: manager.ShowBanner(Positions[player.Next(Positions.Length)], Sizes[player.Next(Sizes.Length)]); break;
            case 8: manager._banner.ShowAd(AdPosition.Bottom, manager.adaptiveSize); break;
            case 9: manager.HideBanner(); break;
            case 10: manager.ShowRectBanner(Positions[player.Next(Positions.Length)], Sizes[player.Next(Sizes.Length)]); break;
            case 11: manager.HideRectBanner(); break;
            case 12: manager.ShowAppOpen(); break;
            default: manager._rewardInter.IsAdAvailable(); break;
        }
    }

    // What else happens to a phone now and then: time passes, the app goes to the background and back, the
    // player declines an offer, the consent is given again.
    static void Now_and_then(AdsFixture ads, Random player)
    {
        if (player.NextDouble() < 0.1) ads.Clock.Advance(player.Next(20));
        if (player.NextDouble() < 0.03)
        {
            // No frame runs between the two calls, so the loaders get both notices before the next
            // frame.
            ads.World.NotifyPause(true);
            ads.World.NotifyPause(false);
        }
        // The panel is tested first, so the button is looked up only while the offer is open, and
        // a closed panel uses up no random number.
        if (ads.Panel.Owner.ActiveSelf && player.NextDouble() < 0.05) ads.Platform.Driver.Click(ads.Platform.Driver.FindNamed("Nothanks")!);
        // This method runs once per batch, about 3,334 times, so a repeated initialize comes up
        // roughly seven times in a run.
        if (player.NextDouble() < 0.002) ads.Manager.initialize(player.Next(2) == 0);
    }

    // Lets every answer arrive and every ad and offer end, closing ads as they offer to close.
    static int Settle(AdsFixture ads)
    {
        var frames = 0;
        // A single quiet frame is not enough: a loader hears an answer a frame after it is raised
        // and may then start another load. Any busy frame sets the count back to 0, and the frame
        // limit ends a run that never goes quiet.
        for (var quiet = 0; quiet < 10 && frames < 100_000; frames++)
        {
            if (ads.Platform.CloseButton is not null) ads.Platform.ClickClose();
            var busy = ads.Network.IsShowingFullScreenAd || ads.Panel.Owner.ActiveSelf || ads.Network.Stats.Pending > 0;
            quiet = busy ? 0 : quiet + 1;
            ads.Frames(1);
        }
        return frames;
    }

    /// <summary>
    /// These rules hold only after Settle; in the middle of a load, AdLoading is rightly set with
    /// no loaded ad behind it.
    /// </summary>
    static List<string> Inconsistencies(AdsFixture ads)
    {
        var m = ads.Manager;
        var problems = new List<string>();
        void Check(bool holds, string what)
        {
            if (!holds) problems.Add(what);
        }

        foreach (var (name, loader) in new[] { ("_inter", m._inter), ("_cp", m._cp) })
        {
            // AdCount is the index of the id being tried, so with three ids it must stay within 0
            // to 2.
            Check(loader.AdCount >= 0 && loader.AdCount < loader.AdUnitID.Count, $"{name} AdCount {loader.AdCount}");
            // A missing AdView compares as false here, so a loader with no ad passes only if
            // AdLoading is false too.
            Check(loader.AdLoading == (loader.AdView?.IsLoaded() == true), $"{name} loading {loader.AdLoading} with its ad loaded {loader.AdView?.IsLoaded()}");
            // A loader that gave up must be back at its first id, or its next load would skip the
            // ids before it.
            Check(loader.AdLoading || loader.AdCount == 0, $"{name} idle at id {loader.AdCount}");
        }
        Check(m._rewarded.AdLoading == (m._rewarded.AdView?.IsLoaded() == true), $"_rewarded loading {m._rewarded.AdLoading} with its ad loaded {m._rewarded.AdView?.IsLoaded()}");
        Check(m._rewarded.AdLoading || m._rewarded.AdCount == 0, $"_rewarded idle at id {m._rewarded.AdCount}");
        Check(!m._rewarded.isRewarded && !m._rewardInter.isRewarded, "a reward is still waiting");
        Check(m._appOpen.AdLoading == m._appOpen.IsAdAvailable, $"_appOpen loading {m._appOpen.AdLoading} with an ad {m._appOpen.IsAdAvailable}");
        Check(m._appOpen.AdLoading || m._appOpen.AdCount == 0, $"_appOpen idle at id {m._appOpen.AdCount}");
        // For this format, holding an AdView at all counts as having an ad, so a used one must
        // have been cleared.
        Check(m._rewardInter.AdLoading == (m._rewardInter.AdView is not null), $"_rewardInter loading {m._rewardInter.AdLoading} with an ad {m._rewardInter.AdView is not null}");
        Check(m._rewardInter.AdLoading || m._rewardInter.AdCount == 0, $"_rewardInter idle at id {m._rewardInter.AdCount}");
        foreach (var banner in new[] { m._banner, m._rectBanner })
        {
            Check(banner.AdCount >= 0 && banner.AdCount < banner.AdUnitID.Count, $"{banner.Name} AdCount {banner.AdCount}");
            Check(!(banner.AdHideCalled && banner.AdLoading), $"{banner.Name} hidden and loading");
        }
        // Once settled, a banner loader's AdLoading means its banner is up. A view left behind by
        // its loader would show here as, say, 2 on screen for 1 loader.
        var showing = new[] { m._banner, m._rectBanner }.Count(b => b.AdLoading);
        Check(ads.Network.BannersOnScreen == showing, $"{ads.Network.BannersOnScreen} banners on screen for {showing} banner loaders showing one");
        return problems;
    }

    [Fact]
    public void Ten_thousand_loads_asked_from_the_networks_own_threads_get_exactly_one_answer_each()
    {
        using var game = new PlatformFixture(RandomAnswers(neverAnswers: 0.2), workers: 4, seed: 11, frameTime: Step);
        var network = game.Network;
        // Maps a load's number to how many answers it got; a second answer to the same load would
        // leave a 2.
        var answers = new ConcurrentDictionary<int, int>();
        var threads = new ConcurrentDictionary<int, bool>();
        var started = 0;
        const int Chains = 32;

        // Each answer, on whichever network thread brings it, asks for the next load.
        void Next()
        {
            var n = Interlocked.Increment(ref started);
            // Chains ending near the limit push started beyond Requests, which is why the loop
            // below tests it with less-than and why Loads can still come out exact.
            if (n > Requests) return;
            void Answered()
            {
                threads[Environment.CurrentManagedThreadId] = true;
                answers.AddOrUpdate(n, 1, (_, count) => count + 1);
                Next();
            }
            // Seven ids against five kinds of load share no factor, so any 35 loads in a row pair
            // each id with each kind once.
            var id = $"unit-{n % 7}";
            switch (n % 5)
            {
                case 0:
                    var inter = network.CreateInterstitialAd(id);
                    // The handlers go on before LoadAd, since the answer may arrive on another
                    // thread at once.
                    inter.OnAdLoaded += (_, _) => Answered();
                    inter.OnAdFailedToLoad += (_, _) => Answered();
                    inter.LoadAd(new AdRequest());
                    break;
                case 1:
                    var rewarded = network.CreateRewardedAd(id);
                    rewarded.OnAdLoaded += (_, _) => Answered();
                    rewarded.OnAdFailedToLoad += (_, _) => Answered();
                    rewarded.LoadAd(new AdRequest());
                    break;
                case 2:
                    var banner = network.CreateBannerView(id, AdSize.Banner, AdPosition.Bottom);
                    banner.OnAdLoaded += (_, _) =>
                    {
                        // A loaded banner stays on screen until destroyed, and the test ends by
                        // expecting none there.
                        banner.Destroy();
                        Answered();
                    };
                    banner.OnAdFailedToLoad += (_, _) => Answered();
                    banner.LoadAd(new AdRequest());
                    break;
                case 3:
                    network.LoadAppOpenAd(id, ScreenOrientation.LandscapeLeft, new AdRequest(), (_, _) => Answered());
                    break;
                default:
                    network.LoadRewardedInterstitialAd(id, new AdRequest(), (_, _) => Answered());
                    break;
            }
        }

        var frames = 0;
        for (; frames < 200_000 && (Volatile.Read(ref started) < Requests || network.Stats.Pending > 0); frames++)
        {
            var stats = network.Stats;
            // Tops the chains up to 32, because a load that never answers ends its chain. With 100
            // started, 70 answered and 4 never to be answered, 26 are open and six more start. On
            // the first pass all 32 start here.
            for (var open = Volatile.Read(ref started) - answers.Count - stats.NeverAnswered; open < Chains && Volatile.Read(ref started) < Requests; open++) Next();
            game.Frames(1);
        }
        game.Frames(2);

        var final = network.Stats;
        output.WriteLine($"{Requests} loads over {frames} frames, answered on {threads.Count} threads; network: {final}");
        Assert.All(answers.Values, count => Assert.Equal(1, count));
        Assert.Equal(Requests, final.Loads);
        Assert.Equal(Requests, answers.Count + final.NeverAnswered);
        Assert.Equal(answers.Count, final.Loaded + final.Failed);
        Assert.Equal((0, 0), (final.Pending, final.Dropped));
        Assert.Equal(final.Raised, final.Delivered);
        Assert.Equal(0, network.BannersOnScreen);
        // If a single thread had brought all the answers, the test would not have exercised
        // concurrent callbacks.
        Assert.True(threads.Count > 1);
        Assert.Empty(game.Lines.Errors);
    }
}
