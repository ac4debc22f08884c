using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>Loads interstitials over its ad-unit ids and shows one when asked; after it closes, loads the next from the first id.</summary>
public sealed class Interstitial : AdLoader<IInterstitialAd>
{
    public override void LoadAd()
    {
        CopyConsent();
        AdLoading = true;
        if (AdView is not null)
        {
            AdView.OnAdFailedToLoad -= OnAdFailedToLoad;
            AdView.Destroy();
        }
        if (IdToLoad() is not { } id) return;
        Report("Inter Loading with ID Number" + AdCount);
        AdView = Ads.CreateInterstitialAd(id);
        AdView.LoadAd(Request());
        AdView.OnAdClosed += OnAdClosed;
        AdView.OnAdFailedToLoad += OnAdFailedToLoad;
        AdView.OnAdLoaded += OnAdLoaded;
    }

    public void AdLoaded() => Report("Inter Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad()
    {
        if (!TryNextId()) GiveUp("Inter Failed to Load");
    }

    public void AdClosed()
    {
        AdLoading = false;
        AdView?.Destroy();
        AdCount = 0;
        LoadAd();
    }

    /// <summary>Whether an ad is ready; when none is and nothing is loading, a load starts from the current id.</summary>
    public bool isAdAvailable()
    {
        if (AdView?.IsLoaded() == true) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    public void ShowAd()
    {
        Report("Inter Show Called");
        if (!isAdAvailable()) return;
        MarkAdShown();
        AdView!.Show();
    }

    void OnAdLoaded(object? ad, EventArgs args) => OnMainThread(ad, AdLoaded);

    void OnAdFailedToLoad(object? ad, AdError error) => OnMainThread(ad, AdFailedtoLoad);

    void OnAdClosed(object? ad, EventArgs args) => OnMainThread(ad, AdClosed);
}
