using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// Loads rewarded videos over its ad-unit ids and shows one with a reward. The network reports the reward on
/// its own thread, which only sets <see cref="isRewarded"/>; the next per-frame step runs the reward.
/// </summary>
public sealed class Rewarded : AdLoader<IRewardedAd>
{
    public volatile bool isRewarded;
    public Action? RewardHandle;

    public override void LoadAd()
    {
        CopyConsent();
        AdLoading = true;
        if (AdView is not null) AdView.OnAdFailedToLoad -= OnAdFailedToLoad;
        if (IdToLoad() is not { } id) return;
        Report("Rewarded Loading with ID Number" + AdCount);
        AdView = Ads.CreateRewardedAd(id);
        AdView.LoadAd(Request());
        AdView.OnAdClosed += OnAdClosed;
        AdView.OnAdFailedToLoad += OnAdFailedToLoad;
        AdView.OnAdLoaded += OnAdLoaded;
    }

    public void AdLoaded() => Report("Rewarded Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad()
    {
        if (!TryNextId()) GiveUp("Rewarded Failed to Load");
    }

    public void AdClosed()
    {
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }

    public bool isAdAvailable()
    {
        if (AdView?.IsLoaded() == true) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    /// <summary>Shows a loaded ad and keeps the reward for when it is earned; without an ad the reward never runs.</summary>
    public void ShowAd(Action reward)
    {
        isRewarded = false;
        Report("Rewarded Show Called");
        if (!isAdAvailable()) return;
        MarkAdShown();
        RewardHandle = reward;
        AdView!.OnUserEarnedReward += OnUserEarnedReward;
        AdView.Show();
    }

    /// <summary>The network's reward callback, on whichever thread it comes: it only raises the flag.</summary>
    public void RewardedCompleted(Reward reward) => isRewarded = true;

    protected override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    void OnUserEarnedReward(object? ad, Reward reward) => RewardedCompleted(reward);

    void OnAdLoaded(object? ad, EventArgs args) => OnMainThread(ad, AdLoaded);

    void OnAdFailedToLoad(object? ad, AdError error) => OnMainThread(ad, AdFailedtoLoad);

    void OnAdClosed(object? ad, EventArgs args) => OnMainThread(ad, AdClosed);
}
