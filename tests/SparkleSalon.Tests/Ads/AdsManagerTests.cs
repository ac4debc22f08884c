using SparkleSalon.Content.Ads;
using SparkleSalon.Game.Ads;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Ads;

public class AdsManagerTests
{
    [Fact]
    public void Requests_before_initialization_are_ignored_without_any_load()
    {
        using var ads = new AdsFixture();
        var rewards = 0;

        ads.Manager.ShowInterstitial();
        ads.Manager.ShowCpinterstitial();
        ads.Manager.ShowRewardedVideo(() => rewards++);
        ads.Manager.ShowRewardedInterStitial(() => rewards++);
        ads.Manager.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        ads.Manager.HideBanner();
        ads.Manager.ShowAppOpen();
        // Availability is read before any time passes, straight after the ignored calls.
        var available = (ads.Manager.IsInterstitialAvailable(), ads.Manager.IsRewardedVideoAvailable());
        // Three seconds give a wrongly queued load or show time to reach the network before the
        // checks.
        ads.Seconds(3);

        Assert.Equal((false, false), available);
        Assert.Empty(ads.Network.Requests);
        Assert.False(ads.Network.IsShowingFullScreenAd);
        // Before initialization ShowAppOpen leaves this flag alone; once initialized, the same
        // call sets it even with nothing loaded.
        Assert.False(ads.Manager.AdShown);
        Assert.Equal(0, rewards);
    }

    [Theory]
    [InlineData(AdPosition.Top, 320, 50)]
    [InlineData(AdPosition.Bottom, 300, 250)]
    [InlineData(AdPosition.Center, AdSize.FullWidth, 50)]
    public void Only_the_first_banner_request_of_a_run_acts(AdPosition secondPosition, int width, int height)
    {
        using var ads = new AdsFixture();

        // No initialize comes first: unlike ShowRectBanner, ShowBanner sends its request without
        // it.
        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        ads.Seconds(1);
        ads.Manager.ShowBanner(secondPosition, new AdSize(width, height));
        // Hidden through the loader itself, so the count of zero below also shows that the third
        // request does not bring the banner back.
        ads.Manager._banner.HideAd();
        ads.Manager.ShowBanner(secondPosition, new AdSize(width, height));
        ads.Seconds(1);

        var request = Assert.Single(ads.Network.Requests);
        Assert.Equal((AdFormat.Banner, new AdSize(AdSize.FullWidth, 50, AdSizeKind.Adaptive)), (request.Format, request.BannerSize));
        Assert.True(ads.Manager.TopBannerCalled);
        Assert.Equal(0, ads.Network.BannersOnScreen);
    }

    [Fact]
    public void Initialization_reports_the_adapters_then_loads_the_first_ads_a_fifth_of_a_second_apart()
    {
        var settings = AdsNetworkSettings.Fill with
        {
            Adapters = new Dictionary<string, AdapterState> { ["HouseAds"] = AdapterState.Ready, ["SalonMediation"] = AdapterState.NotReady },
        };
        using var ads = new AdsFixture(settings, new AdsDesign { TestDeviceIds = ["salon-test-phone"] });

        // Called directly rather than through the fixture, which would run frames: the device ids
        // and the first log line must be there before any frame passes.
        ads.Manager.initialize(true);
        Assert.Equal(["salon-test-phone"], ads.Network.TestDeviceIds);
        Assert.Equal(1, ads.Logged("Init Called"));
        Assert.True(ads.FramesUntil(() => ads.Manager.InitSucceded, 3));

        Assert.Equal(1, ads.Logged("Adapter: HouseAds is initialized."));
        Assert.Equal(1, ads.Logged("Adapter: SalonMediation not ready."));
        Assert.Equal(1, ads.Logged("Init Success"));
        // Frames are counted from the first request, so the time the network takes to initialize
        // does not matter. At 60 frames a second a fifth of a second is 12 frames, which gives 0,
        // 12, 24 and 36.
        var frames = ads.Network.Requests.Select(r => (r.Format, r.AdUnitId, r.Frame - ads.Network.Requests[0].Frame));
        Assert.Equal(
            [(AdFormat.Interstitial, "salon-inter-1", 0L), (AdFormat.Rewarded, "salon-rewarded-1", 12L),
             (AdFormat.RewardedInterstitial, "salon-rewarded-inter-1", 24L), (AdFormat.AppOpen, "salon-open-1", 36L)],
            frames);
        Assert.Empty(ads.Requested(AdFormat.Banner));
    }

    [Fact]
    public void A_second_initialize_repeats_the_whole_sequence()
    {
        using var ads = new AdsFixture();
        ads.Initialize(consent: true);

        ads.Manager.initialize(false);
        // A fixed wait, since InitSucceded was already reached once; it outlasts the 36 frames
        // (0.6 seconds) between the first and last load.
        ads.Seconds(1.5);

        Assert.Equal(2, ads.Network.InitializeCalls);
        // App open is loaded last, so a second request for it shows that the repeat ran to its
        // end.
        Assert.Equal(2, ads.Requested(AdFormat.AppOpen).Count);
        Assert.Equal([true, false], ads.Network.ConsentAnswers);
        Assert.True(ads.Manager.InitSucceded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_on_the_consent_screen_reaches_the_network_and_marks_every_request(bool consent)
    {
        using var ads = new AdsFixture();

        ads.Initialize(consent);
        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        ads.Manager.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        ads.Seconds(1);

        Assert.Equal(consent, ads.Network.HasUserConsent);
        // Initialization requests four formats and the banner calls add the fifth.
        Assert.Equal(5, ads.Network.Requests.Select(r => r.Format).Distinct().Count());
        Assert.All(ads.Network.Requests, r => Assert.Equal(consent, r.Personalized));
        Assert.Equal(consent, ads.Manager._inter.Consent);
        Assert.Equal(consent, ads.Manager._appOpen.Consent);
    }

    [Fact]
    public void ShowAppOpen_with_nothing_loaded_still_counts_as_an_ad_so_the_next_resume_shows_none()
    {
        var design = new AdsDesign();
        // The two-second delay keeps the ad still loading when ShowAppOpen is called right after
        // initialization.
        var settings = AdsFixture.Every(design, AdFormat.AppOpen, AdOutcome.Fill, delay: 2f);
        using var ads = new AdsFixture(settings, design);
        ads.Initialize();

        ads.Manager.ShowAppOpen();
        Assert.True(ads.Manager.AdShown);
        Assert.True(ads.FramesUntil(() => ads.Manager._appOpen.IsAdAvailable, 3));
        ads.Clock.Advance(60);
        ads.World.NotifyPause(true);
        ads.World.NotifyPause(false);
        ads.Frames(2);

        Assert.False(ads.Network.IsShowingFullScreenAd);
        // The resume used up the flag instead of showing the loaded ad, which stays ready without
        // a new request.
        Assert.False(ads.Manager.AdShown);
        Assert.Single(ads.Requested(AdFormat.AppOpen));

        // With the flag cleared, this resume shows the ad.
        ads.World.NotifyPause(false);
        ads.Frames(2);
        Assert.True(ads.Network.IsShowingFullScreenAd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offering_a_rewarded_interstitial_with_none_loaded_drops_the_reward_or_shows_an_interstitial(bool noThanksAd)
    {
        var design = new AdsDesign();
        using var ads = new AdsFixture(AdsFixture.Every(design, AdFormat.RewardedInterstitial, AdOutcome.NoFill, 0.1f), design);
        ads.Initialize();
        // Lets the no-fill answers arrive, so nothing is loaded when the offer is made.
        ads.Seconds(1);
        var rewards = 0;

        ads.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Watch for a free dress!", noThanksAd);
        ads.Seconds(6);

        Assert.False(ads.Panel.Owner.ActiveSelf);
        Assert.Equal(noThanksAd, ads.Network.IsShowingFullScreenAd);
        Assert.Equal(noThanksAd ? 1 : 0, ads.Logged("Inter Show Called"));
        if (noThanksAd) ads.CloseTheAd();
        ads.Seconds(1);
        // Closing the interstitial shown in place of the rewarded ad earns nothing either.
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_second_ad_manager_removes_itself_and_the_first_survives_scene_loads()
    {
        using var ads = new AdsFixture();
        var second = AdsManagerBuilder.Build(ads.Platform.Game.Scene);
        ads.Frames(1);

        Assert.Same(ads.Manager, AdsManagerWrapper.Instance);
        Assert.True(second.IsDestroyed);
        // Survival is judged by the scene that owns the manager's object, the world's persistent
        // one.
        Assert.Same(ads.World.Persistent, ads.Manager.Owner.Scene);
    }
}
