using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// The rewarded popup's watch button: with a rewarded video loaded it closes the popup and plays the video,
/// whose reward unlocks the item the popup was opened for; with none loaded the popup says so and nothing
/// unlocks.
/// </summary>
public sealed class RewardedVideoRequest : Component
{
    public IUnlocksWithVideo panel = null!;

    public void OnWatchPress()
    {
        var ads = GameServices.Of(World).Ads;
        if (ads is null || !ads.IsRewardedVideoAvailable())
        {
            panel.NoVideoLabel.SetActive(true);
            return;
        }
        panel.RewardedVideoPopOff();
        ads.ShowRewardedVideo(panel.OnGiveReward);
    }
}
