namespace SparkleSalon.Platform.Ads;

/// <summary>
/// A full-screen ad for one ad-unit id. Its events come on one of the network's threads, not the game's.
/// </summary>
public interface IInterstitialAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdError>? OnAdFailedToLoad;

    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Drops the ad: it raises no further events.</summary>
    void Destroy();
}
