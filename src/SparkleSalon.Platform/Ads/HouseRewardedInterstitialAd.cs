/*
 * Answers its load through a completion delegate and its reward through the callback given to
 * Show.
 */
namespace SparkleSalon.Platform.Ads;

internal sealed class HouseRewardedInterstitialAd(AdsNetwork network, string adUnitId, Action<IRewardedInterstitialAd?, AdError?> completion)
    : NetworkAd(network, AdFormat.RewardedInterstitial, adUnitId), IRewardedInterstitialAd
{
    Action<Reward>? rewardCallback;

    public void Show(Action<Reward> userEarnedRewardCallback)
    {
        // Stored before the network shows the ad, so it is in place when the reward comes; the
        // volatile pair publishes it to the network's thread.
        Volatile.Write(ref rewardCallback, userEarnedRewardCallback);
        Network.Show(this);
    }

    internal override Action Loaded() => () => completion(this, null);

    internal override Action Failed(AdError error) => () => completion(null, error);

    internal override Action RewardEarned(Reward reward) => () => Volatile.Read(ref rewardCallback)?.Invoke(reward);
}
