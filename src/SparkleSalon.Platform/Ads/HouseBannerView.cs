/*
 * Puts its strip on screen inside Loaded, on the main thread, and returns the event as a delegate
 * for the network's thread to run.
 */
namespace SparkleSalon.Platform.Ads;

/// <summary>A banner view: on screen from the moment it has loaded until it is destroyed.</summary>
internal sealed class HouseBannerView(AdsNetwork network, string adUnitId, AdSize size, AdPosition position)
    : NetworkAd(network, AdFormat.Banner, adUnitId), IBannerView
{
    IBannerAdView? strip;

    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdError>? OnAdFailedToLoad;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    public bool IsOnScreen => strip is not null;

    public void LoadAd(AdRequest request) => Network.Load(this, request);

    public void Destroy() => Network.Destroy(this);

    internal override Action Loaded()
    {
        // A second load can fill while a strip is up; the old one must go first or it would stay
        // behind with nothing left to remove it.
        strip?.Remove();
        strip = Network.ShowStrip(this);
        return () => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    internal override Action Failed(AdError error) => () => OnAdFailedToLoad?.Invoke(this, error);

    internal override void Removed()
    {
        // Clearing the field also turns IsOnScreen false.
        strip?.Remove();
        strip = null;
    }
}
