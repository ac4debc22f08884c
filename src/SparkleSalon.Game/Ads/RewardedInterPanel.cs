using System.Collections;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// The offer before a rewarded interstitial: a message and a countdown from 5 to 1 in real seconds (the
/// game's time scale does not stop it), then the ad with the offer's reward. Declining closes the panel
/// and, when the offer says so, shows a plain interstitial instead.
/// </summary>
public sealed class RewardedInterPanel : Component
{
    const int CountFrom = 5;

    public TextLabel msg = null!;
    public TextLabel RewardMsg = null!;
    public int i = CountFrom;
    public Action? Reward;
    public bool NothankAd = true;

    Routine? countdown;

    protected override void OnEnable() => countdown = StartRoutine(Countdown());

    IEnumerator Countdown()
    {
        while (i > 0)
        {
            msg.Text = "Ads Starting in " + i + " sec";
            yield return Wait.RealSeconds(1f);
            i--;
        }
        GameServices.Of(World).Ads!.ShowRewardedInterStitial(Reward ?? (static () => { }));
        i = CountFrom;
        Owner.SetActive(false);
    }

    public void Nothanks()
    {
        StopRoutine(countdown);
        i = CountFrom;
        if (NothankAd) GameServices.Of(World).Ads!.ShowInterstitial();
        Owner.SetActive(false);
    }
}
