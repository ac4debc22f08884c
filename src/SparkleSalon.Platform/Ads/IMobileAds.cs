namespace SparkleSalon.Platform.Ads;

/// <summary>
/// The mobile ads SDK as the game uses it. Callbacks and events come on the network's own threads; the
/// game hands them to its main thread itself.
/// </summary>
public interface IMobileAds
{
    /// <summary>Starts the SDK; the callback reports each mediation adapter's state.</summary>
    void Initialize(Action<InitializationStatus> initCompleteAction);

    void SetRequestConfiguration(RequestConfiguration configuration);

    IMediationAdapter MediationAdapter { get; }

    /// <summary>The anchored adaptive banner size of a landscape screen for a width (or <see cref="AdSize.FullWidth"/>).</summary>
    AdSize LandscapeAnchoredAdaptiveBannerSize(int width);

    IInterstitialAd CreateInterstitialAd(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position);

    /// <summary>Loads an app-open ad; the callback brings the ad, or the error when none came.</summary>
    void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> completion);

    /// <summary>Loads a rewarded interstitial; the callback brings the ad, or the error when none came.</summary>
    void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> completion);
}
