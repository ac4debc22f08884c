using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// One full-screen house ad from show to close. While it is up the game is held, as a covered app on a
/// phone; the ad counts its own time on the frame clock, which runs on while the game is held.
/// </summary>
internal sealed class FullScreenSession(AdsNetwork network, World world, NetworkAd ad, double shownAt)
{
    const double Tolerance = 1e-6;

    IFullScreenAdView? view;
    bool closeShown;
    bool rewarded;
    bool closed;

    public NetworkAd Ad { get; } = ad;

    public bool IsCloseButtonShown => closeShown;

    public void Open(IHouseAdPresenter presenter)
    {
        view = presenter.ShowFullScreen(world, Ad.Format);
        var button = view.CloseButton;
        button.SetActive(false);
        (button.GetComponent<CloseAdButton>() ?? button.AddComponent<CloseAdButton>()).Clicked = Close;
        world.Hold(this);
        world.Post(() => world.NotifyPause(true));
        if (Ad.Format == AdFormat.AppOpen) ShowClose();
        else if (IsRewardedFormat) view.ShowProgress(0f, AdsNetwork.RewardAfter);
    }

    bool IsRewardedFormat => Ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    public void Advance(double now)
    {
        if (view is null || closed) return;
        var seconds = now - shownAt;
        if (Ad.Format == AdFormat.Interstitial && seconds + Tolerance >= AdsNetwork.CloseButtonAfter) ShowClose();
        if (!IsRewardedFormat || rewarded) return;
        view.ShowProgress((float)Math.Clamp(seconds / AdsNetwork.RewardAfter, 0, 1), (float)Math.Max(0, AdsNetwork.RewardAfter - seconds));
        if (seconds + Tolerance < AdsNetwork.RewardAfter) return;
        rewarded = true;
        network.EarnReward(Ad);
        view.ShowRewardEarned();
        ShowClose();
    }

    void ShowClose()
    {
        if (closeShown) return;
        closeShown = true;
        view!.CloseButton.SetActive(true);
    }

    void Close()
    {
        if (!closeShown || closed) return;
        closed = true;
        view!.Remove();
        network.EndSession(this);
        world.Release(this);
        world.Post(() => world.NotifyPause(false));
    }
}
