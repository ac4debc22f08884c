/*
 * Tests how the full-screen ad loaders fall back from one id to the next, and when they stop. The
 * network gives chosen ids a fixed outcome, and the small switch helpers let one theory cover four
 * formats whose loaders have different members. A test initializes the fixture, which starts the
 * loads, runs frames, then compares the requested ids, the log and the loader's state. After the
 * last id fails, a loader must return to its first id and stay idle until it is asked for an ad.
 */
using SparkleSalon.Content.Ads;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Ads;

public class FallbackTests
{
    static readonly AdsDesign Design = new();

    // The first id errs, the second has no fill, the third fills.
    static AdsNetworkSettings FillingOnTheThird(AdFormat format)
    {
        // Relies on the design listing three ids for the format, in the order the loader tries
        // them.
        var ids = AdsFixture.IdsOf(Design, format);
        return AdsFixture.With(AdsNetworkSettings.Fill,
            [(ids[0], AdUnitBehaviour.Always(AdOutcome.Error, 0.2f)), (ids[1], AdUnitBehaviour.Always(AdOutcome.NoFill, 0.2f)), (ids[2], AdUnitBehaviour.Always(AdOutcome.Fill, 0.2f))]);
    }

    /// <summary>
    /// The last arm serves the rewarded interstitial; a banner format passed by mistake would land
    /// there too, without an error.
    /// </summary>
    static int AdCount(AdsFixture ads, AdFormat format) => format switch
    {
        AdFormat.Interstitial => ads.Manager._inter.AdCount,
        AdFormat.Rewarded => ads.Manager._rewarded.AdCount,
        AdFormat.AppOpen => ads.Manager._appOpen.AdCount,
        _ => ads.Manager._rewardInter.AdCount,
    };

    /// <summary>
    /// AdLoading is set while a load runs and stays set while its ad is ready, so it cannot tell
    /// the two apart; IsReady does that.
    /// </summary>
    static bool IsLoading(AdsFixture ads, AdFormat format) => format switch
    {
        AdFormat.Interstitial => ads.Manager._inter.AdLoading,
        AdFormat.Rewarded => ads.Manager._rewarded.AdLoading,
        AdFormat.AppOpen => ads.Manager._appOpen.AdLoading,
        _ => ads.Manager._rewardInter.AdLoading,
    };

    /// <summary>
    /// Reads state only. The manager's availability methods would start a load when there is no ad
    /// and so disturb the request counts.
    /// </summary>
    static bool IsReady(AdsFixture ads, AdFormat format) => format switch
    {
        AdFormat.Interstitial => ads.Manager._inter.AdView?.IsLoaded() == true,
        AdFormat.Rewarded => ads.Manager._rewarded.AdView?.IsLoaded() == true,
        AdFormat.AppOpen => ads.Manager._appOpen.IsAdAvailable,
        _ => ads.Manager._rewardInter.AdView is not null,
    };

    static void Show(AdsFixture ads, AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial: ads.Manager.ShowInterstitial(); break;
            case AdFormat.Rewarded: ads.Manager.ShowRewardedVideo(() => { }); break;
            case AdFormat.AppOpen: ads.Manager.ShowAppOpen(); break;
            default: ads.Manager.ShowRewardedInterStitial(() => { }); break;
        }
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Inter Loading with ID Number", "Inter Loaded with ID Number2")]
    [InlineData(AdFormat.Rewarded, "Rewarded Loading with ID Number", "Rewarded Loaded with ID Number2")]
    [InlineData(AdFormat.AppOpen, "Open Ad Loading ID Number", "Open Ad Loaded ID Number2")]
    [InlineData(AdFormat.RewardedInterstitial, "RewardInterStitial Loading ID Number", null)]
    public void Three_ids_of_which_two_fail_end_loaded_on_the_third_and_the_next_ad_starts_from_the_first(AdFormat format, string loading, string? loaded)
    {
        using var ads = new AdsFixture(FillingOnTheThird(format));
        ads.Initialize();

        Assert.True(ads.FramesUntil(() => IsReady(ads, format), 3));
        // The ad may be ready before its loader has heard of it; one more frame lets the log and
        // the state catch up.
        ads.Frames(1);
        // Index 2 is the third id: the loader stays on the id that filled.
        Assert.Equal(2, AdCount(ads, format));
        Assert.True(IsLoading(ads, format));
        Assert.Equal(AdsFixture.IdsOf(Design, format), ads.Requested(format));
        Assert.Equal([1, 1, 1], Enumerable.Range(0, 3).Select(n => ads.Logged(loading + n)));
        // The rewarded interstitial row gives null, so no loaded message is checked for it.
        if (loaded is not null) Assert.Equal(1, ads.Logged(loaded));

        Show(ads, format);
        ads.CloseTheAd();
        Assert.True(ads.FramesUntil(() => IsReady(ads, format), 3));

        // After the close, all three ids are asked again from the first, six requests in total,
        // though the third was the one that filled.
        Assert.Equal(AdsFixture.IdsOf(Design, format).Concat(AdsFixture.IdsOf(Design, format)), ads.Requested(format));
        Assert.Equal(2, AdCount(ads, format));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "Inter Failed to Load")]
    [InlineData(AdFormat.Rewarded, "Rewarded Failed to Load")]
    [InlineData(AdFormat.AppOpen, "App Open Failed to Load")]
    [InlineData(AdFormat.RewardedInterstitial, "RewardInterStitial Failed to Load")]
    public void When_every_id_fails_the_loader_gives_up_once_and_waits_to_be_asked_again(AdFormat format, string failed)
    {
        using var ads = new AdsFixture(AdsFixture.Every(Design, format, AdOutcome.NoFill, 0.2f));
        ads.Initialize();
        // Three failures at 0.2 seconds take well under two seconds, so the loader has given up by
        // now.
        ads.Seconds(2);

        Assert.Equal(1, ads.Logged(failed));
        Assert.Equal(0, AdCount(ads, format));
        Assert.False(IsLoading(ads, format));
        // Five idle seconds without a fourth request show that the loader does not retry by
        // itself.
        ads.Seconds(5);
        Assert.Equal(3, ads.Requested(format).Count);

        // Asking must report no ad and also start a new load. ShowAppOpen returns nothing, so Ask
        // runs it and supplies the false.
        var asked = format switch
        {
            AdFormat.Interstitial => ads.Manager.IsInterstitialAvailable(),
            AdFormat.Rewarded => ads.Manager.IsRewardedVideoAvailable(),
            AdFormat.RewardedInterstitial => ads.Manager._rewardInter.IsAdAvailable(),
            _ => Ask(() => ads.Manager.ShowAppOpen()),
        };
        Assert.False(asked);
        // No frame has run since the question, so only the first id of the new round can have been
        // requested.
        Assert.Equal(4, ads.Requested(format).Count);
        Assert.Equal(AdsFixture.IdsOf(Design, format)[0], ads.Requested(format)[^1]);
    }

    static bool Ask(Action ask)
    {
        ask();
        return false;
    }

    [Fact]
    public void A_rewarded_show_without_an_ad_never_runs_the_reward_and_starts_a_load_only_when_none_runs()
    {
        using var ads = new AdsFixture(AdsFixture.Every(Design, AdFormat.Rewarded, AdOutcome.NoFill, 0.2f));
        ads.Initialize();
        ads.Seconds(2);
        var rewards = 0;

        ads.Manager.ShowRewardedVideo(() => rewards++);
        Assert.Equal(4, ads.Requested(AdFormat.Rewarded).Count);
        ads.Manager.ShowRewardedVideo(() => rewards++);
        // The load from the first call is still under way, so the second call must not add a
        // request.
        Assert.Equal(4, ads.Requested(AdFormat.Rewarded).Count);
        ads.Seconds(3);

        Assert.Equal(2, ads.Logged("Rewarded Show Called"));
        Assert.Equal(0, rewards);
        Assert.False(ads.Network.IsShowingFullScreenAd);
    }

    /// <summary>
    /// The numbers are indexes into the format's ids. In the first row both initializes ask id 0,
    /// then the errors of the second load lead to 1 and 2; hearing the replaced load's error as
    /// well would add requests.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.AppOpen, AdOutcome.Error, "App Open Failed to Load", new[] { 0, 0, 1, 2 })]
    [InlineData(AdFormat.Rewarded, AdOutcome.Fill, "Rewarded Loaded with ID Number0", new[] { 0, 0 })]
    public void The_answer_to_a_load_that_a_second_initialize_replaced_is_not_heard(AdFormat format, AdOutcome outcome, string heardOnce, int[] requested)
    {
        // Answers take a full second, so the first load is still waiting when initialize is called
        // again.
        var settings = AdsFixture.Every(Design, format, outcome, delay: 1f) with { InitializationDelay = 0.1f };
        using var ads = new AdsFixture(settings);
        ads.Initialize();

        ads.Manager.initialize(true);
        // Leaves room for the second initialization and three failed loads of one second each,
        // with time over for a stray answer to show up.
        ads.Seconds(6);

        Assert.Equal(1, ads.Logged(heardOnce));
        Assert.Equal(requested.Select(i => AdsFixture.IdsOf(Design, format)[i]), ads.Requested(format));
    }

    [Fact]
    public void A_loader_with_no_ids_says_so_and_stays_idle()
    {
        using var ads = new AdsFixture();
        // Empties the loader's own list, so LoadAd has no first id to try; it must log one error
        // and send nothing to the network.
        ads.Manager._inter.AdUnitID.Clear();

        ads.Manager._inter.LoadAd();

        Assert.Single(ads.Lines.Errors);
        Assert.False(ads.Manager._inter.AdLoading);
        Assert.Empty(ads.Network.Requests);
    }
}
