using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// Draws the network's house ads: the look only. The network decides when the close button shows, holds the
/// game, sends pause and resume and listens to the close button.
/// </summary>
public interface IHouseAdPresenter
{
    /// <summary>
    /// Puts a full-screen ad of the format above everything (interstitial, rewarded, rewarded interstitial or
    /// app-open), with a full-screen blocker at its draw order and its close button hidden.
    /// </summary>
    IFullScreenAdView ShowFullScreen(World world, AdFormat format);

    /// <summary>Puts a banner of the size at the position; 1280×720 reference pixels, full width meaning 1280.</summary>
    IBannerAdView ShowBanner(World world, AdSize size, AdPosition position);
}
