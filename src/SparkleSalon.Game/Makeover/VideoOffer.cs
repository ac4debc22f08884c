using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// The make-up's and the dress-up's offer of a rewarded video for a locked item: the popup shown for the
/// item with its no-video line hidden, closed again, and the reward that unlocks the item.
/// </summary>
public static class VideoOffer
{
    public static void Show(SceneObject popup, SceneObject label)
    {
        popup.SetActive(true);
        label.SetActive(false);
    }

    public static void Close(SceneObject popup, SceneObject label)
    {
        label.SetActive(false);
        popup.SetActive(false);
    }

    /// <summary>The watched video's reward: the ad reported complete, the item's lock lifted, the post-ad action sent.</summary>
    public static void Reward(World world, SceneObject item, string placement)
    {
        var analytics = PlatformServices.Of(world).Analytics;
        analytics.AdComplete(rewarded: true);
        (item.GetComponent<LockItem>() ?? throw new InvalidOperationException($"'{item.Path}' has no lock to lift.")).isRewarded = false;
        analytics.PostAdAction(rewarded: true, network: "", placement: placement);
    }
}
