/*
 * Reports its load through one completion delegate, passing either itself or the error, and leaves
 * showing to the network.
 */
namespace SparkleSalon.Platform.Ads;

internal sealed class HouseAppOpenAd(AdsNetwork network, string adUnitId, Action<IAppOpenAd?, AdError?> completion)
    : NetworkAd(network, AdFormat.AppOpen, adUnitId), IAppOpenAd
{
    public void Show() => Network.Show(this);

    internal override Action Loaded() => () => completion(this, null);

    internal override Action Failed(AdError error) => () => completion(null, error);
}
