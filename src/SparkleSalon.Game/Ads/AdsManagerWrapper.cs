using System.Collections;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// The game's one ad facade. It starts the ads SDK when the consent screen asks, loads the first full-screen
/// ads one after another, and from then on answers the scenes' requests; until then every request is
/// ignored, except the banner and the countdown offer of a rewarded interstitial. Its object survives scene
/// loads; a second ad manager removes itself.
/// </summary>
public sealed class AdsManagerWrapper : Component
{
    const float StepBetweenFirstLoads = 0.2f;

    /// <summary>The ad manager of the world whose frames run on this thread.</summary>
    public static AdsManagerWrapper? Instance => GameServices.Current?.Ads;

    public Interstitial _inter = null!;
    public Rewarded _rewarded = null!;
    public BannerAd _banner = null!;
    public BannerAd _rectBanner = null!;
    public AppOpen _appOpen = null!;
    public Interstitial _cp = null!;
    public RewardedInterstitial _rewardInter = null!;
    public RewardedInterPanel RewardPanel = null!;
    public bool InitSucceded;
    public bool AdShown;
    public List<string> testDeviceIds = [];
    public AdSize adaptiveSize;
    public TextLabel? _log;
    public bool TopBannerCalled;

    // The player's answer on the consent screen, handed on to the mediation adapter once the SDK is up.
    bool userConsent;

    IMobileAds Ads => PlatformServices.Of(World).Ads;

    protected override void Awake()
    {
        adaptiveSize = Ads.LandscapeAnchoredAdaptiveBannerSize(AdSize.FullWidth);
        var services = GameServices.Of(World);
        if (services.Ads is { IsDestroyed: false } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        services.Ads = this;
        Owner.SurviveSceneLoads();
    }

    /// <summary>Starts the SDK; <paramref name="agree"/> is the player's answer to personalised ads.</summary>
    public void initialize(bool agree)
    {
        userConsent = agree;
        Log("Init Called");
        var world = World;
        Ads.Initialize(status => world.Post(() =>
        {
            if (!IsDestroyed) InitializationComplete(status);
        }));
        if (testDeviceIds.Count > 0) Ads.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = [.. testDeviceIds] });
    }

    void InitializationComplete(InitializationStatus status)
    {
        foreach (var (name, adapter) in status.AdapterStatusMap)
        {
            base.Log.Info(adapter.InitializationState == AdapterState.NotReady
                ? "Adapter: " + name + " not ready."
                : "Adapter: " + name + " is initialized.");
        }
        StartRoutine(OnInitSuccess());
    }

    public void OnInitSuccessHandler() => StartRoutine(OnInitSuccess());

    IEnumerator OnInitSuccess()
    {
        Log("Init Success");
        Ads.MediationAdapter.SetHasUserConsent(userConsent);
        _inter.LoadAd();
        yield return Wait.Seconds(StepBetweenFirstLoads);
        _rewarded.LoadAd();
        yield return Wait.Seconds(StepBetweenFirstLoads);
        _rewardInter.LoadAd();
        yield return Wait.Seconds(StepBetweenFirstLoads);
        _appOpen.LoadAd();
        InitSucceded = true;
    }

    public void ShowInterstitial()
    {
        if (InitSucceded) _inter.ShowAd();
    }

    public void ShowCpinterstitial()
    {
        if (InitSucceded) _cp.ShowAd();
    }

    public bool IsInterstitialAvailable() => InitSucceded && _inter.isAdAvailable();

    public void ShowRewardedVideo(Action reward)
    {
        if (InitSucceded) _rewarded.ShowAd(reward);
    }

    public void ShowRewardedInterStitial(Action reward)
    {
        if (InitSucceded) _rewardInter.ShowAd(reward);
    }

    /// <summary>Offers a rewarded interstitial through the countdown panel; without one ready, an interstitial when declining would show one.</summary>
    public void ShowRewardedInterStitialHandler(Action Reward, string msg, bool NoThanksAd)
    {
        if (_rewardInter.IsAdAvailable())
        {
            RewardPanel.Reward = Reward;
            RewardPanel.RewardMsg.Text = msg;
            RewardPanel.NothankAd = NoThanksAd;
            RewardPanel.Owner.SetActive(true);
        }
        else if (NoThanksAd)
        {
            _inter.ShowAd();
        }
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded.isAdAvailable();

    /// <summary>Only the first call of a run shows the banner; a banner hidden later stays hidden.</summary>
    public void ShowBanner(AdPosition position, AdSize size)
    {
        if (TopBannerCalled) return;
        TopBannerCalled = true;
        _banner.ShowAd(position, size);
    }

    public void HideBanner()
    {
        if (InitSucceded) _banner.HideAd();
    }

    public void ShowRectBanner(AdPosition position, AdSize size)
    {
        if (InitSucceded) _rectBanner.ShowAd(position, size);
    }

    public void HideRectBanner()
    {
        if (InitSucceded) _rectBanner.HideAd();
    }

    public void ShowAppOpen()
    {
        if (!InitSucceded) return;
        _appOpen.ShowAd();
        AdShown = true;
    }

    /// <summary>Writes a developer log line, and shows it in the on-screen log text when there is one.</summary>
    public new void Log(string text)
    {
        base.Log.Info(text);
        if (_log is not null) _log.Text = text;
    }
}
