namespace SparkleSalon.Platform.Ads;

/// <summary>A loaded rewarded interstitial, shown once.</summary>
public interface IRewardedInterstitialAd
{
    /// <summary>Shows the ad; the callback comes on one of the network's threads when the reward is earned.</summary>
    void Show(Action<Reward> userEarnedRewardCallback);
}
