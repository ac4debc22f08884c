/*
 * Checks how house ads look and behave on screen: when they hold the game, when the close button
 * appears, when a reward is given and where a banner lies. LoadedGame supplies a network that
 * fills after 0.1 seconds and a StillnessProbe that counts what the game does, and
 * LoadedInterstitial adds an ad ready to show. Tests call Show, step time to just before and just
 * after an expected change, and close the ad with ClickClose.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Platform;

public class HouseAdTests
{
    /// <summary>
    /// The probe is added before the two frames so that it is already running when a test takes its
    /// first counts. The caller disposes the returned game.
    /// </summary>
    static PlatformFixture LoadedGame(out StillnessProbe probe)
    {
        var game = new PlatformFixture(AdsNetworkSettings.Fill with { Default = AdUnitBehaviour.Always(AdOutcome.Fill, 0.1f) });
        probe = game.Game.Add("Probe").AddComponent<StillnessProbe>();
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Loads and waits up to a second, failing here if the ad does not arrive, so callers can show
    /// it at once. The close event is posted to the main thread before it is written to the list.
    /// </summary>
    static IInterstitialAd LoadedInterstitial(PlatformFixture game, List<string> heard)
    {
        var ad = game.Network.CreateInterstitialAd("house-inter");
        ad.OnAdClosed += (_, _) => game.World.Post(() => heard.Add("closed"));
        ad.LoadAd(new AdRequest());
        Assert.True(game.FramesUntil(ad.IsLoaded, 1));
        return ad;
    }

    [Fact]
    public void While_an_interstitial_shows_the_game_stands_still_and_hears_pause_then_resume()
    {
        using var game = LoadedGame(out var probe);
        var heard = new List<string>();
        var ad = LoadedInterstitial(game, heard);
        game.Seconds(1);
        var before = (probe.updates, probe.routineSteps, probe.delayedCalls, game.World.Clock.Time, game.World.Clock.RealTime);

        ad.Show();
        game.Frames(1);
        // Taken one frame after Show, as the baseline from which no update, routine step or
        // delayed call may be added while the ad is up.
        var atShow = (probe.updates, probe.routineSteps, probe.delayedCalls);
        // The close button comes after about two seconds: it is absent at roughly 1.9 and present
        // at roughly 2.1.
        game.Seconds(1.9);
        Assert.Null(game.CloseButton);
        game.Seconds(0.2);

        Assert.NotNull(game.CloseButton);
        Assert.Equal(atShow, (probe.updates, probe.routineSteps, probe.delayedCalls));
        // About 2.1 seconds have been stepped, yet both clocks may move by less than 0.1, so even
        // RealTime stands still under the ad.
        Assert.True(game.World.Clock.Time - before.Time < 0.1);
        Assert.True(game.World.Clock.RealTime - before.RealTime < 0.1);
        Assert.Equal([true], probe.pauses);

        game.ClickClose();
        game.Seconds(1);

        Assert.Equal([true, false], probe.pauses);
        Assert.Equal(["closed"], heard);
        // One second is about 60 frames, so more than 50 new updates show that the game runs
        // again, with some room for the closing.
        Assert.True(probe.updates > atShow.updates + 50);
        Assert.True(probe.delayedCalls > atShow.delayedCalls);
        Assert.False(game.Network.IsShowingFullScreenAd);
        // Showing uses the ad up; another load is needed before the next show.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_full_screen_ad_takes_the_pointer_from_everything_below_it()
    {
        using var game = LoadedGame(out _);
        var canvas = game.Game.Add("GameCanvas");
        // A very high order for a game canvas, so the test shows that the ad lies above even this.
        canvas.AddComponent<Canvas>().SortingOrder = 30000;
        var button = canvas.CreateChild("Under");
        // At 100 pixels per unit, 12.8 by 7.2 covers the whole 1280 by 720 screen, so both clicks
        // below land over the button.
        button.AddComponent<Image>().Size = new Vector2(12.8f, 7.2f);
        var counter = button.AddComponent<ClickCounter>();
        var ad = LoadedInterstitial(game, []);

        ad.Show();
        game.Seconds(2.5);
        game.Driver.Click(button);
        game.Driver.ClickAt(new Vector2(100, 650));
        Assert.Equal(0, counter.clicks);

        game.ClickClose();
        game.Frames(2);
        // The same click counts once the ad is gone, which proves that the ad was what kept the
        // count at zero.
        game.Driver.Click(button);
        Assert.Equal(1, counter.clicks);
    }

    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    public void A_rewarded_ad_plays_five_seconds_then_rewards_then_offers_its_close_button(AdFormat format)
    {
        using var game = LoadedGame(out _);
        var rewards = 0;
        // The formats differ in use: a rewarded ad is created, loaded and rewards through an
        // event, while a rewarded interstitial arrives by callback and takes its reward handler in
        // Show. Both are reduced to one action so the timing checks are shared.
        Action show;
        if (format == AdFormat.Rewarded)
        {
            var ad = game.Network.CreateRewardedAd("house-rewarded");
            ad.OnUserEarnedReward += (_, _) => Interlocked.Increment(ref rewards);
            ad.LoadAd(new AdRequest());
            show = ad.Show;
        }
        else
        {
            IRewardedInterstitialAd? loaded = null;
            game.Network.LoadRewardedInterstitialAd("house-rewarded-inter", new AdRequest(), (ad, _) => loaded = ad);
            Assert.True(game.FramesUntil(() => loaded is not null, 1));
            show = () => loaded!.Show(_ => Interlocked.Increment(ref rewards));
        }
        // Gives the rewarded ad time for its 0.1 second load; the other format has already been
        // waited for.
        game.Seconds(0.5);

        show();
        game.Seconds(2.5);
        var fill = game.Driver.FindNamed("ProgressFill")!.GetComponent<Image>()!;
        // Halfway through, 2.5 of 5 seconds, the bar is about half full, and the 2.5 seconds left
        // are shown rounded up to 3.
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        Assert.Equal("Reward in 3 s", game.Driver.FindNamed("ProgressText")!.GetComponent<TextLabel>()!.Text);
        // This makes 4.9 seconds, still without reward or close button; the next 0.2 pass the
        // five-second mark and bring both.
        game.Seconds(2.4);
        Assert.Equal(0, rewards);
        Assert.Null(game.CloseButton);
        game.Seconds(0.2);

        Assert.Equal(1, rewards);
        Assert.NotNull(game.CloseButton);
        game.ClickClose();
        game.Seconds(1);
        // Closing the ad must not pay the reward a second time.
        Assert.Equal(1, rewards);
        Assert.False(game.World.IsHeld);
    }

    [Fact]
    public void An_app_open_ad_offers_its_close_button_from_the_start()
    {
        using var game = LoadedGame(out var probe);
        IAppOpenAd? loaded = null;
        game.Network.LoadAppOpenAd("house-open", ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, _) => loaded = ad);
        Assert.True(game.FramesUntil(() => loaded is not null, 1));

        loaded!.Show();
        // One frame is enough here, in contrast to the two seconds an interstitial makes the
        // player wait.
        game.Frames(1);

        Assert.NotNull(game.CloseButton);
        game.ClickClose();
        game.Frames(2);
        Assert.Equal([true, false], probe.pauses);
        Assert.False(game.World.IsHeld);
    }

    [Fact]
    public void A_second_show_while_an_ad_is_up_is_refused_and_its_ad_stays_loaded()
    {
        using var game = LoadedGame(out _);
        var first = LoadedInterstitial(game, []);
        var second = LoadedInterstitial(game, []);

        first.Show();
        // Refused without an exception: the second ad is not used up, and the statistics count one
        // shown and one refused.
        second.Show();
        game.Frames(1);

        Assert.True(second.IsLoaded());
        Assert.Equal((1, 1), (game.Network.Stats.Shown, game.Network.Stats.Refused));
    }

    [Fact]
    public void A_loaded_banner_is_a_strip_of_fifty_pixels_across_the_bottom_until_destroyed()
    {
        using var game = LoadedGame(out _);
        var banner = game.Network.CreateBannerView("house-banner", game.Network.LandscapeAnchoredAdaptiveBannerSize(AdSize.FullWidth), AdPosition.Bottom);
        banner.LoadAd(new AdRequest());
        Assert.True(game.FramesUntil(() => game.Network.BannersOnScreen == 1, 1));
        game.Frames(1);

        var list = new DrawList();
        list.Collect(game.World);
        var strip = list.Items.Single(i => i.Source.Owner.Name == "Strip");
        // Two opposite corners fix the strip: 0 to 1280 across and 720 - 670 = 50 pixels high.
        var (bottomLeft, _, topRight, _) = strip.Corners;
        Assert.True(strip.ScreenSpace);
        Assert.Equal(new Vector2(0, 720), Reference(bottomLeft));
        Assert.Equal(new Vector2(1280, 670), Reference(topRight));
        // Unlike a full-screen ad, a banner leaves the game running.
        Assert.False(game.World.IsHeld);

        banner.Destroy();
        game.Frames(1);
        // Collecting again into the same list replaces its items, so the strip must be missing
        // from it now.
        list.Collect(game.World);
        Assert.DoesNotContain(list.Items, i => i.Source.Owner.Name == "Strip");
        Assert.Equal(0, game.Network.BannersOnScreen);
    }

    /// <summary>
    /// Turns world units into pixels of the 1280 by 720 layout, with the origin at the top left and
    /// Y downwards: (-6.4, -3.6) becomes (0, 720). Rounding to two decimals removes float noise so
    /// that corners can be compared exactly.
    /// </summary>
    static Vector2 Reference(Vector2 world) =>
        new(MathF.Round(world.X * 100f + 640f, 2), MathF.Round(360f - world.Y * 100f, 2));
}
