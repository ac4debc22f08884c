/*
 * Tests how the banner loaders go through their ids, which size they ask for, and what hiding does
 * to a load under way. The network is set up so that chosen ids fail or fill after a fixed delay;
 * a test then shows a banner through the manager, runs frames, and reads the request list, the log
 * and the count of banners on screen. Timing matters, as the network puts a banner up one frame
 * before its loader hears of it.
 */
using SparkleSalon.Content.Ads;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// Supplies the ids for fixtures built without a design of their own, so it has to match the
    /// design such a fixture uses.
    /// </summary>
    static readonly AdsDesign Design = new();

    static AdsNetworkSettings ThirdFills(IReadOnlyList<string> ids) => AdsFixture.With(AdsNetworkSettings.Fill,
        [(ids[0], AdUnitBehaviour.Always(AdOutcome.Error, 0.1f)), (ids[1], AdUnitBehaviour.Always(AdOutcome.NoFill, 0.1f)), (ids[2], AdUnitBehaviour.Always(AdOutcome.Fill, 0.1f))]);

    [Fact]
    public void A_banner_marked_top_banner_asks_its_third_id_with_the_smart_banner_size()
    {
        using var ads = new AdsFixture(ThirdFills(Design.Banner));

        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        Assert.True(ads.FramesUntil(() => ads.Network.BannersOnScreen == 1, 2));
        // The banner is on screen already, but the loader logs it and updates its state only in
        // this further frame.
        ads.Frames(1);

        Assert.Equal(
            [("salon-banner-1", ads.Manager.adaptiveSize), ("salon-banner-2", ads.Manager.adaptiveSize), ("salon-banner-3", AdSize.SmartBanner)],
            ads.Network.Requests.Select(r => (r.AdUnitId, r.BannerSize!.Value)));
        Assert.Equal(1, ads.Logged("Banner Loaded with ID Number2"));
        Assert.True(ads.Manager._banner.AdLoading);
    }

    [Fact]
    public void A_banner_not_marked_keeps_the_size_it_was_shown_with_for_every_id()
    {
        using var ads = new AdsFixture(ThirdFills(Design.RectBanner));
        ads.Initialize();

        ads.Manager.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        Assert.True(ads.FramesUntil(() => ads.Network.BannersOnScreen == 1, 2));

        Assert.All(ads.Network.Requests.Where(r => r.Format == AdFormat.Banner), r => Assert.Equal(AdSize.MediumRectangle, r.BannerSize));
        // Assert.All passes on an empty list, so this count proves that three banner requests were
        // really checked.
        Assert.Equal(3, ads.Requested(AdFormat.Banner).Count);
    }

    [Fact]
    public void A_banner_that_reports_loaded_after_it_was_hidden_is_taken_down_at_once()
    {
        var design = new AdsDesign();
        using var ads = new AdsFixture(AdsFixture.Every(design, AdFormat.Banner, AdOutcome.Fill, 0.5f), design);
        ads.Initialize();
        var banner = ads.Manager._banner;

        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        // The network has raised the load; the loader hears it at the start of the next frame.
        Assert.True(ads.FramesUntil(() => ads.Network.BannersOnScreen == 1, 2));
        Assert.Equal(0, ads.Logged("Banner Loaded with ID Number0"));
        // The hide has to fall between the raised load and the frame in which the loader hears it;
        // a frame earlier or later would test another case.
        ads.Manager.HideBanner();
        ads.Frames(2);

        Assert.Equal(1, ads.Logged("Banner Loaded with ID Number0"));
        Assert.True(banner.AdHideCalled);
        Assert.False(banner.AdLoading);
        Assert.Equal(0, ads.Network.BannersOnScreen);

        // Showing again after a hide is expected to bring up no banner and start no load: the
        // single request is still the first one.
        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        ads.Seconds(1);
        Assert.Equal(0, ads.Network.BannersOnScreen);
        Assert.Single(ads.Requested(AdFormat.Banner));
    }

    [Fact]
    public void Every_banner_id_failing_gives_up_with_the_banner_objects_name()
    {
        var design = new AdsDesign();
        using var ads = new AdsFixture(AdsFixture.Every(design, AdFormat.Banner, AdOutcome.Error, 0.1f), design);

        ads.Manager.ShowBanner(AdPosition.Bottom, ads.Manager.adaptiveSize);
        ads.Seconds(2);

        Assert.Equal(1, ads.Logged("Banner Failed to Load"));
        Assert.Equal(["Banner Loading with ID Number0", "Banner Loading with ID Number1", "Banner Loading with ID Number2"],
            ads.Lines.Entries.Select(e => e.Message).Where(m => m.StartsWith("Banner Loading", StringComparison.Ordinal)));
        Assert.False(ads.Manager._banner.AdLoading);
        // Giving up returns to the first id, ready for a new round.
        Assert.Equal(0, ads.Manager._banner.AdCount);
    }
}
