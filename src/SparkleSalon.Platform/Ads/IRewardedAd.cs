namespace SparkleSalon.Platform.Ads;

/// <summary>
/// A rewarded video for one ad-unit id. Its events come on one of the network's threads, not the game's.
/// </summary>
public interface IRewardedAd
{
    event EventHandler? OnAdLoaded;

    event EventHandler<AdError>? OnAdFailedToLoad;

    event EventHandler? OnAdClosed;

    event EventHandler<Reward>? OnUserEarnedReward;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();
}
