using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// Loads app-open ads over its ad-unit ids and shows one at launch and when the app comes back to the
/// foreground: at most once every 30 seconds, and never right after another full-screen ad.
/// </summary>
public sealed class AppOpen : AdLoader<IAppOpenAd>
{
    const double SecondsBetweenAds = 30;

    /// <summary>When the resume rule last ran its show step (UTC), in the world whose frames run on this thread.</summary>
    public static DateTime Time1ForAds => GameServices.Current?.AppOpenShown ?? DateTime.MinValue;

    public bool IsAdAvailable => AdView is not null;

    public override void LoadAd()
    {
        AdView = null;
        CopyConsent();
        AdLoading = true;
        if (IdToLoad() is not { } id) return;
        Report("Open Ad Loading ID Number" + AdCount);
        Ads.LoadAppOpenAd(id, ScreenOrientation.LandscapeLeft, Request(), OnMainThread<IAppOpenAd>(AdLoadCompleted));
    }

    public void AdLoadCompleted(IAppOpenAd? ad, AdError? error)
    {
        if (error is null && ad is not null)
        {
            Report("Open Ad Loaded ID Number" + AdCount);
            AdView = ad;
            return;
        }
        if (!TryNextId()) GiveUp("App Open Failed to Load");
    }

    public void ShowAd()
    {
        if (AdView is not null)
        {
            Report("Open Ad Showed");
            AdLoading = false;
            AdView.Show();
        }
        if (AdLoading) return;
        AdCount = 0;
        LoadAd();
    }

    public bool isDealayCompleteForAds() => (UtcNow - GameServices.Of(World).AppOpenShown).TotalSeconds > SecondsBetweenAds;

    public void setTime1ForAds() => GameServices.Of(World).AppOpenShown = UtcNow;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || GameServices.Of(World).Ads is not { InitSucceded: true } manager) return;
        if (!manager.AdShown && isDealayCompleteForAds())
        {
            ShowAd();
            setTime1ForAds();
        }
        manager.AdShown = false;
    }

    DateTime UtcNow => PlatformServices.Of(World).UtcNow;
}
