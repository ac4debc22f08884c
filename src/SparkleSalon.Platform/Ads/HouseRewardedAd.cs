/*
 * Hands its calls to the network and gives back delegates that raise its events, with the reward
 * separate from the closing.
 */
namespace SparkleSalon.Platform.Ads;

internal sealed class HouseRewardedAd(AdsNetwork network, string adUnitId)
    : NetworkAd(network, AdFormat.Rewarded, adUnitId), IRewardedAd
{
    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    public event EventHandler<Reward>? OnUserEarnedReward;

    public void LoadAd(AdRequest request) => Network.Load(this, request);

    public bool IsLoaded() => Network.IsLoaded(this);

    public void Show() => Network.Show(this);

    internal override Action Loaded() => () => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    internal override Action Failed(AdError error) => () => OnAdFailedToLoad?.Invoke(this, error);

    /// <summary>
    /// FullScreenSession has the network earn the reward before it shows the close button, so a
    /// rewarded ad cannot be closed by its button without it.
    /// </summary>
    internal override Action RewardEarned(Reward reward) => () => OnUserEarnedReward?.Invoke(this, reward);

    internal override Action Closed() => () => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
