/*
 * Tests the offer panel that counts down before a rewarded interstitial. ReadyToOffer brings a
 * fixture to the point where an ad is loaded; a test then opens the offer through the manager and
 * runs frames while watching the panel's text, its counter i and the network's counts. An offer
 * can end by running out, by the player declining, or with no ad left to show, and the reward may
 * run only after the ad was watched.
 */
using SparkleSalon.Content.Ads;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Ads;

public class CountdownPanelTests
{
    static AdsFixture ReadyToOffer(float loadSeconds = 0.25f)
    {
        var design = new AdsDesign();
        var ads = new AdsFixture(AdsFixture.Every(design, AdFormat.RewardedInterstitial, AdOutcome.Fill, loadSeconds), design);
        ads.Initialize();
        // Asking for availability can also start a load, so polling with it both waits for the ad
        // and makes sure that one is coming.
        Assert.True(ads.FramesUntil(() => ads.Manager._rewardInter.IsAdAvailable(), loadSeconds + 1));
        return ads;
    }

    // Every text the countdown line shows, in order, until the panel hides (or the seconds run out).
    static List<string> WatchCountdown(AdsFixture ads, double seconds = 8)
    {
        // The first text is taken before any frame runs, and later ones only when they differ, so
        // a number shown for sixty frames is listed once.
        var shown = new List<string> { ads.Panel.msg.Text };
        for (var frame = 0; frame < seconds * 60 && ads.Panel.Owner.ActiveSelf; frame++)
        {
            ads.Frames();
            if (ads.Panel.msg.Text != shown[^1]) shown.Add(ads.Panel.msg.Text);
        }
        return shown;
    }

    [Fact]
    public void The_countdown_shows_five_to_one_in_real_seconds_with_the_game_paused_then_the_ad_brings_the_reward()
    {
        using var ads = ReadyToOffer();
        // With game time stopped, only a countdown on real time can get to the end.
        ads.World.Clock.TimeScale = 0f;
        var rewards = 0;
        var start = ads.World.Clock.RealTime;

        ads.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Watch for a free necklace!", NoThanksAd: true);
        Assert.Equal("Watch for a free necklace!", ads.Panel.RewardMsg.Text);
        var shown = WatchCountdown(ads);

        Assert.Equal(["Ads Starting in 5 sec", "Ads Starting in 4 sec", "Ads Starting in 3 sec", "Ads Starting in 2 sec", "Ads Starting in 1 sec"], shown);
        Assert.InRange(ads.World.Clock.RealTime - start, 4.99, 5.05);
        Assert.False(ads.Panel.Owner.ActiveSelf);
        Assert.Equal(5, ads.Panel.i);
        Assert.True(ads.Network.IsShowingFullScreenAd);

        ads.Seconds(5.1);
        ads.CloseTheAd();
        ads.Seconds(0.5);
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void No_thanks_closes_the_offer_and_shows_an_interstitial_only_when_the_offer_says_so(bool noThanksAd, int interstitials)
    {
        using var ads = ReadyToOffer();
        var rewards = 0;
        ads.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Watch for a free bag!", noThanksAd);
        ads.Seconds(1.5);

        ads.Platform.Driver.Click(ads.Platform.Driver.FindNamed("Nothanks")!);
        // About 3.5 seconds of the countdown were left, so six are enough to reveal one that went
        // on after the panel closed.
        ads.Seconds(6);

        Assert.False(ads.Panel.Owner.ActiveSelf);
        Assert.Equal(5, ads.Panel.i);
        Assert.Equal(interstitials, ads.Network.Stats.Shown);
        Assert.Equal(interstitials, ads.Logged("Inter Show Called"));
        Assert.Equal(0, ads.Logged("RewardInterStitial Showed"));
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void Each_offer_counts_down_from_five_and_a_panel_hidden_otherwise_goes_on_from_its_last_number()
    {
        using var ads = ReadyToOffer();

        ads.Manager.ShowRewardedInterStitialHandler(() => { }, "One", NoThanksAd: false);
        ads.Seconds(2.5);
        // Declining at 3 sets the counter back to 5, which the next offer shows at once.
        ads.Panel.Nothanks();
        ads.Manager.ShowRewardedInterStitialHandler(() => { }, "Two", NoThanksAd: false);
        Assert.Equal("Ads Starting in 5 sec", ads.Panel.msg.Text);

        ads.Seconds(1.5);
        // Hiding the object directly skips that reset: 1.5 seconds in, the counter stands at 4 and
        // is still 4 when the panel returns.
        ads.Panel.Owner.SetActive(false);
        Assert.Equal(4, ads.Panel.i);
        ads.Panel.Owner.SetActive(true);
        Assert.Equal("Ads Starting in 4 sec", ads.Panel.msg.Text);
    }

    [Fact]
    public void When_the_countdown_ends_with_no_ad_left_the_panel_still_closes_and_the_reward_is_dropped()
    {
        // The long load time keeps a second ad from being ready before the countdown ends.
        using var ads = ReadyToOffer(loadSeconds: 30f);
        var rewards = 0;
        ads.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Watch for a free ring!", NoThanksAd: true);
        ads.Seconds(2);

        // Uses up the only loaded ad while the offer is still counting.
        ads.Manager.ShowRewardedInterStitial(() => { });
        ads.Seconds(5.5);
        ads.CloseTheAd();
        // 7.5 seconds after the offer opened the panel is still up, so the countdown stood still
        // behind the ad. Two seconds had passed before it, and the remaining three fit into the
        // 3.5 below.
        Assert.True(ads.Panel.Owner.ActiveSelf);
        ads.Seconds(3.5);

        Assert.False(ads.Panel.Owner.ActiveSelf);
        Assert.Equal(1, ads.Network.Stats.Shown);
        Assert.Equal(0, rewards);
    }
}
