/*
 * Follows the locked necklace of the real panel through its popup, with and without a rewarded
 * video to watch. TapTheLock brings each test to the open popup, and the tests then go back, watch
 * or close. Whether a video can load is decided by the houseAds argument when the game is built.
 * The lock, the record and the analytics events together show whether the reward was given.
 */
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>A locked item on the real panel: the popup, the rewarded video that unlocks it, and what happens with no video.</summary>
public class MakeUpRewardTests
{
    /// <summary>
    /// Items are numbered from 1, so this one is stored as 5 once it is picked.
    /// </summary>
    const string LockedNecklace = $"{nameof(MakeUpScene.necklaceGrid)}/6";
    const string Watch = $"{nameof(MakeUpScene.rewardedPopUp)}/Card/{UnlockPopup.WatchButton}";
    const string Close = $"{nameof(MakeUpScene.rewardedPopUp)}/Card/{nameof(MakeUpScene.RewardedVideoPopOff)}";

    static void TapTheLock(MakeUpGame game)
    {
        game.Driver.Click(game.Get(nameof(MakeUpScene.OnNecklacePress)));
        // The item can only be clicked where it comes to rest, so the grid has to finish its slide
        // first.
        game.Driver.Wait(MakeUpGame.GridSlide);
        game.Driver.Click(game.Get(LockedNecklace));
        game.Driver.Frames(1);
    }

    [Fact]
    public void The_back_key_closes_the_video_offer_before_it_asks_to_leave()
    {
        using var game = new MakeUpGame(girl: 1, MakeUpPanels.Build);
        TapTheLock(game);

        game.Driver.Back();
        Assert.False(game.IsShown(game.Panel.rewardedPopUp));
        Assert.False(game.IsShown(game.Panel.backDialog));
        // The first press used itself up on the popup; this second one opens the leave dialog,
        // which gets half a second before Yes is clicked.
        game.Driver.Back();
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(MakeUpScene.backDialog)}/{nameof(MakeUpScene.Yes)}"));
        game.Driver.Frames(2);
        Assert.Equal(GameState.LevelSelectionScene, MenuManager.Instance!.NavigationStackPeek());
    }

    [Fact]
    public void A_watched_rewarded_house_ad_unlocks_the_item_and_it_can_be_picked()
    {
        using var game = new MakeUpGame(girl: 2, MakeUpPanels.Build, houseAds: true);
        // The house ad takes some frames to load, and a tap on Watch before that would take the
        // path without a video.
        Assert.True(game.FramesUntil(() => AdsManagerWrapper.Instance!.IsRewardedVideoAvailable()));

        TapTheLock(game);
        Assert.True(game.IsShown(game.Panel.rewardedPopUp));
        // The tap on the lock opened the popup and picked nothing, or the record would hold 5.
        Assert.Equal(0, game.Record.necklace);
        game.Driver.Click(game.Get(Watch));
        Assert.False(game.IsShown(game.Panel.rewardedPopUp));
        // The ad's close button is not there from the start, so the test polls for it.
        Assert.True(game.FramesUntil(() => game.AdCloseButton is not null));
        game.Driver.Click(game.AdCloseButton!);
        game.Driver.Wait(0.5);

        Assert.False(game.Get(LockedNecklace).GetComponent<LockItem>()!.isRewarded);
        Assert.False(game.IsShown($"{LockedNecklace}/videoLock"));
        var reward = game.Events.Where(e => e.Name is AnalyticsEvent.AdComplete or AnalyticsEvent.PostAdAction).ToArray();
        // Exactly one of each, in this order; comparing the whole list also catches a reward
        // reported twice.
        Assert.Equal([AnalyticsEvent.AdComplete, AnalyticsEvent.PostAdAction], reward.Select(e => e.Name));
        Assert.All(reward, e => Assert.Equal("true", e.Arg("rewarded")));
        Assert.Equal(("", MakeUpScene.RewardPlacement), (reward[1].Arg("network"), reward[1].Arg("placement")));

        game.Driver.Click(game.Get(LockedNecklace));
        Assert.Equal(5, game.Record.necklace);
        // This 5 is the necklace's category number; the 5 in the record above is item 6 counted
        // from 0. They are equal by chance.
        Assert.True(game.IsShown(game.Panel.tickArray[5]));
    }

    [Fact]
    public void With_no_rewarded_video_loaded_the_popup_says_so_and_nothing_unlocks()
    {
        using var game = new MakeUpGame(girl: 1, MakeUpPanels.Build);

        TapTheLock(game);
        // The label must start hidden, otherwise finding it after the tap on Watch would prove
        // nothing.
        Assert.False(game.IsShown(game.Panel.label));
        game.Driver.Click(game.Get(Watch));
        game.Driver.Wait(1);
        Assert.True(game.IsShown(game.Panel.label));
        // The popup stays open without a video, so the player can read the label and has to close
        // it herself.
        Assert.True(game.IsShown(game.Panel.rewardedPopUp));

        game.Driver.Click(game.Get(Close));
        game.Driver.Frames(1);
        Assert.False(game.IsShown(game.Panel.rewardedPopUp));
        Assert.True(game.IsShown($"{LockedNecklace}/videoLock"));
        Assert.DoesNotContain(game.Events, e => e.Name is AnalyticsEvent.AdComplete or AnalyticsEvent.PostAdAction);
        // No sparkles means that no item was put on along the way.
        Assert.Equal(0, game.Sparkles);
    }
}
