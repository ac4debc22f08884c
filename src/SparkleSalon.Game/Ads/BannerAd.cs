/*
 * Puts a banner on screen by building a view, loading it and reacting to its events. ShowAd
 * records size and position and starts LoadAd, which replaces the previous view. The view's events
 * pass through OnMainThread to AdLoaded or AdFailedtoLoad, and AdHideCalled tells AdLoaded that
 * HideAd came first.
 */
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// Loads a banner over its ad-unit ids when shown; a loaded banner stays on screen until hidden. A banner
/// that finishes loading after it was hidden is taken down at once.
/// </summary>
public sealed class BannerAd : AdLoader<IBannerView>
{
    public AdSize BannerSize = AdSize.SmartBanner;
    public AdPosition BannerPos = AdPosition.Bottom;
    public bool AdHideCalled;
    public bool TopBanner;

    public void ShowAd(AdPosition position, AdSize size)
    {
        // AdLoaded leaves this flag set for a banner that stays up, so a new position or size is
        // ignored until HideAd clears it.
        if (AdLoading) return;
        BannerSize = size;
        BannerPos = position;
        AdHideCalled = false;
        AdCount = 0;
        LoadAd();
    }

    public override void LoadAd()
    {
        CopyConsent();
        AdLoading = true;
        if (AdView is not null)
        {
            AdView.OnAdFailedToLoad -= OnAdFailedToLoad;
            AdView.OnAdLoaded -= OnAdLoaded;
            AdView.Destroy();
        }
        // Overwrites the requested size, which stays SmartBanner until ShowAd sets it again.
        if (TopBanner && AdCount == 2) BannerSize = AdSize.SmartBanner;
        if (IdToLoad() is not { } id) return;
        Report(Name + " Loading with ID Number" + AdCount);
        AdView = Ads.CreateBannerView(id, BannerSize, BannerPos);
        // Handlers go on before LoadAd, so an early result is not missed.
        AdView.OnAdFailedToLoad += OnAdFailedToLoad;
        AdView.OnAdLoaded += OnAdLoaded;
        AdView.LoadAd(Request());
    }

    public void AdLoaded()
    {
        Report(Name + " Loaded with ID Number" + AdCount);
        if (!AdHideCalled) return;
        AdLoading = false;
        AdView?.Destroy();
    }

    public void AdFailedtoLoad()
    {
        if (TryNextId()) return;
        AdView!.OnAdFailedToLoad -= OnAdFailedToLoad;
        GiveUp(Name + " Failed to Load");
    }

    public void HideAd()
    {
        AdHideCalled = true;
        AdLoading = false;
        AdView?.Destroy();
    }

    void OnAdLoaded(object? ad, EventArgs args) => OnMainThread(ad, AdLoaded);

    void OnAdFailedToLoad(object? ad, AdError error) => OnMainThread(ad, AdFailedtoLoad);
}
