/*
 * Passes loading, showing and destroying to the network, which keeps the ad's state, and turns
 * each outcome into a delegate that raises one event. Handlers are looked up when that delegate
 * runs, so one added after LoadAd can still be called.
 */
namespace SparkleSalon.Platform.Ads;

internal sealed class HouseInterstitialAd(AdsNetwork network, string adUnitId)
    : NetworkAd(network, AdFormat.Interstitial, adUnitId), IInterstitialAd
{
    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request) => Network.Load(this, request);

    public bool IsLoaded() => Network.IsLoaded(this);

    public void Show() => Network.Show(this);

    public void Destroy() => Network.Destroy(this);

    internal override Action Loaded() => () => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    internal override Action Failed(AdError error) => () => OnAdFailedToLoad?.Invoke(this, error);

    internal override Action Closed() => () => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
