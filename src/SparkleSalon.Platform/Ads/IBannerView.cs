namespace SparkleSalon.Platform.Ads;

/// <summary>
/// A banner for one ad-unit id, size and position. Once loaded it is on screen until it is destroyed. Its
/// events come on one of the network's threads, not the game's.
/// </summary>
public interface IBannerView
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdError>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);

    /// <summary>Takes the banner off the screen for good: it raises no further events.</summary>
    void Destroy();
}
