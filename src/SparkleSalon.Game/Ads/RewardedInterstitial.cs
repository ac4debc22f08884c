using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// Loads rewarded interstitials over its ad-unit ids and shows one with a reward, loading the next at once.
/// The reward callback (any thread) only sets <see cref="isRewarded"/>; the next per-frame step runs the reward.
/// </summary>
public sealed class RewardedInterstitial : AdLoader<IRewardedInterstitialAd>
{
    public volatile bool isRewarded;
    public Action? RewardHandle;

    public override void LoadAd()
    {
        AdView = null;
        CopyConsent();
        AdLoading = true;
        if (IdToLoad() is not { } id) return;
        Report("RewardInterStitial Loading ID Number" + AdCount);
        Ads.LoadRewardedInterstitialAd(id, Request(), OnMainThread<IRewardedInterstitialAd>(adLoadCallback));
    }

    public void adLoadCallback(IRewardedInterstitialAd? ad, AdError? error)
    {
        if (error is null && ad is not null)
        {
            AdView = ad;
            return;
        }
        if (!TryNextId()) GiveUp("RewardInterStitial Failed to Load");
    }

    public bool IsAdAvailable()
    {
        if (AdView is not null) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    public void ShowAd(Action reward)
    {
        if (AdView is null)
        {
            if (!AdLoading) LoadAd();
            return;
        }
        MarkAdShown();
        RewardHandle = reward;
        Report("RewardInterStitial Showed");
        AdLoading = false;
        AdView.Show(RewardedCompleted);
        if (AdLoading) return;
        AdCount = 0;
        LoadAd();
    }

    public void RewardedCompleted(Reward reward) => isRewarded = true;

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }
}
