/*
 * Plays the small dress-up panel through DressUpGame and checks what each pick changes, and when.
 * Most tests use Pick, which clicks a category button, waits for the grid to slide in and clicks
 * an item. The timed checks rest on delays that start at a pick: sparkles go out after their own
 * time, and a later check shows the leave buttons if all five categories have been used. Waits
 * therefore stop just before and just after the expected moment.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The five categories: their grids, what a pick puts on the girl, its sparkles, the dress overlays and the leave buttons.</summary>
public class DressUpPickTests
{
    /// <summary>
    /// These index both SmallDressUpPanel.Categories and the panel's tickArray, so they must keep
    /// the order of those two.
    /// </summary>
    const int Hair = 0, Dress = 1, Shoes = 2, Bag = 3, Gift = 4;

    static SceneObject LayerOf(DressUpScene p, int k) => k switch
    {
        Hair => p.hair,
        Dress => p.dress,
        Shoes => p.shoe,
        Bag => p.bag,
        _ => p.gift,
    };

    [Theory]
    [InlineData(Hair, "hair-7", 7, 1.5, new[] { DressUpScene.ParticleOne })]
    [InlineData(Dress, "dress-2", 2, 1.5, new[] { DressUpScene.ParticleOne })]
    [InlineData(Shoes, "shoe-3", 3, 1.5, new[] { DressUpScene.ParticleOne, DressUpScene.ParticleTwo })]
    [InlineData(Bag, "bag-2", 2, 1.5, new[] { DressUpScene.ParticleTwo })]
    [InlineData(Gift, "gift-1", 1, 1.0, new[] { DressUpScene.ParticleOne })]
    public void A_pick_dresses_the_girl_at_once_ticks_its_category_and_sparkles_for_its_time(int k, string sprite, int item, double lasts, string[] sparkles)
    {
        using var game = new DressUpGame();
        var layer = LayerOf(game.Panel, k);

        game.Pick(k, item);

        Assert.Equal(sprite, DressUpGame.SpriteOn(layer));
        Assert.True(DressUpGame.IsShown(game.Panel.tickArray[k]));
        Assert.Equal(1, game.Sparkles);
        // Pick makes two clicks but only one tap is heard: the category button gives the tap and
        // the item gives the sparkle sound.
        Assert.Equal(1, game.Taps);
        Assert.All(sparkles, s => Assert.True(layer.FindChild(s)!.ActiveSelf));
        // The layer's other particle objects must stay off, so a bag pick that also lit
        // ParticleOne would fail.
        Assert.All(layer.Children.Where(c => !sparkles.Contains(c.Name) && c.Name.StartsWith("particle", StringComparison.Ordinal)),
            c => Assert.False(c.ActiveSelf));
        // Brackets the end of the sparkle within 0.1 s: for 1.5 s it is still on at 1.4 and off at
        // 1.6. The sprite must outlast it.
        game.Driver.Wait(lasts - 0.1);
        Assert.All(sparkles, s => Assert.True(layer.FindChild(s)!.ActiveSelf));
        game.Driver.Wait(0.2);
        Assert.All(sparkles, s => Assert.False(layer.FindChild(s)!.ActiveSelf));
        Assert.Equal(sprite, DressUpGame.SpriteOn(layer));
    }

    [Fact]
    public void The_bag_grid_item_reaches_the_handler_that_takes_the_item_and_the_bag_button_only_slides_its_grid()
    {
        using var game = new DressUpGame();

        game.Driver.Click(game.Get(nameof(DressUpScene.OnBagButtonPress)));
        game.Driver.Wait(1);
        // isFour marks the bag as used, and only the item may set it; otherwise opening the grid
        // would count towards the leave buttons.
        Assert.False(game.Panel.isFour);
        Assert.Equal(0, game.Sparkles);

        game.Driver.Click(game.Get($"{nameof(DressUpScene.bagGrid)}/1"));
        Assert.True(game.Panel.isFour);
        Assert.Equal("bag-1", DressUpGame.SpriteOn(game.Panel.bag));
    }

    [Theory]
    [InlineData(Hair)]
    [InlineData(Dress)]
    [InlineData(Gift)]
    public void A_category_button_slides_its_grid_in_and_every_other_grid_out_with_a_tap_sound(int k)
    {
        using var game = new DressUpGame();

        game.Driver.Click(game.Get(SmallDressUpPanel.Categories[k].Button));
        game.Driver.Wait(1);

        Assert.Equal(1, game.Taps);
        var grids = SmallDressUpPanel.Categories.Select(c => game.Get(c.Grid)).ToArray();
        // Compares two truths, so it fails both when the chosen grid is not fully in and when
        // another one is.
        for (var g = 0; g < grids.Length; g++) Assert.Equal(g == k, grids[g].GetComponent<PositionTween>()!.Factor == 1f);
    }

    [Theory]
    [InlineData(3, "left-4", "right-4")]
    [InlineData(5, "left-0", "right-0")]
    [InlineData(6, "left-0", "right-0")]
    [InlineData(7, "left-1", "right-1")]
    [InlineData(10, "left-2", "right-2")]
    [InlineData(1, null, null)]
    [InlineData(4, null, null)]
    [InlineData(9, null, null)]
    public void Some_dresses_bring_their_own_overlay_pieces_and_the_others_clear_them(int item, string? left, string? right)
    {
        using var game = new DressUpGame();

        // Dress 5 puts overlays on first, so a null afterwards shows that the second dress cleared
        // them and not that they were never there.
        game.Pick(Dress, 5);
        Assert.Equal(("left-0", "right-0"), (DressUpGame.SpriteOn(game.Panel.left), DressUpGame.SpriteOn(game.Panel.right)));
        // The dress grid is still in from the pick above, so the item can be clicked without its
        // category button.
        game.Driver.Click(game.Get($"{nameof(DressUpScene.dressGrid)}/{item}"));

        Assert.Equal((left, right), (DressUpGame.SpriteOn(game.Panel.left), DressUpGame.SpriteOn(game.Panel.right)));
        Assert.Equal($"dress-{item}", DressUpGame.SpriteOn(game.Panel.dress));
    }

    /// <summary>
    /// Each check comes one second after the sparkles of that category end: 1.5 + 1 for hair and
    /// shoes, 1.0 + 1 for the gift.
    /// </summary>
    [Theory]
    [InlineData(Hair, 2.5)]
    [InlineData(Shoes, 2.5)]
    [InlineData(Gift, 2.0)]
    public void The_leave_buttons_appear_at_the_check_after_the_fifth_category(int last, double after)
    {
        using var game = new DressUpGame();
        foreach (var k in Enumerable.Range(0, 5).Where(k => k != last)) game.Pick(k, 1);
        // Lets the checks of the first four picks run out, the longest being due after 2.5 s, so
        // that only the last pick's own check can show the buttons.
        game.Driver.Wait(3);
        Assert.False(game.LeaveButtonsShown);

        game.Pick(last, 2);
        game.Driver.Wait(after - 0.1);
        Assert.False(game.LeaveButtonsShown);
        game.Driver.Wait(0.2);
        Assert.True(game.LeaveButtonsShown);
    }

    [Fact]
    public void A_pick_soon_after_the_others_shows_the_leave_buttons_at_the_earlier_pending_check()
    {
        using var game = new DressUpGame();
        foreach (var k in new[] { Dress, Shoes, Bag, Gift }) game.Pick(k, 1);

        // Each pick takes about half a second: the dress's check, due 2.5 s after it, comes well within a second
        // of the hair pick and finds all five used.
        game.Pick(Hair, 1);
        game.Driver.Frames(1);
        Assert.False(game.LeaveButtonsShown);
        // With the dress at 0 s, the hair follows at about 2 s and the dress's check at 2.5 s. The
        // hair's own check would come only at about 4.5 s, after this wait has ended.
        game.Driver.Wait(1.0);
        Assert.True(game.LeaveButtonsShown);
    }

    [Fact]
    public void Picking_again_in_four_categories_never_shows_the_leave_buttons()
    {
        using var game = new DressUpGame();

        // Eight picks, but the gift is never among them: the buttons depend on different
        // categories used, not on the number of picks.
        for (var round = 1; round <= 2; round++)
            for (var k = 0; k < 4; k++) game.Pick(k, round);
        game.Driver.Wait(5);

        Assert.False(game.LeaveButtonsShown);
    }

    [Fact]
    public void A_locked_item_opens_the_rewarded_popup_for_itself_and_the_reward_unlocks_it()
    {
        using var game = new DressUpGame();

        game.Pick(Bag, SmallDressUpPanel.LockedItem);
        game.Driver.Frames(1);

        Assert.True(DressUpGame.IsShown(game.Panel.rewardedPopUp));
        Assert.False(DressUpGame.IsShown(game.Panel.label));
        // The panel must remember which item was tapped, because OnGiveReward takes no argument
        // and unlocks the remembered one.
        Assert.Equal(game.Get($"{nameof(DressUpScene.bagGrid)}/{SmallDressUpPanel.LockedItem}"), game.Panel.tempForVideo);
        Assert.False(game.Panel.isFour);
        Assert.Equal(0, game.Sparkles);

        // The reward step runs when the ad manager reports a watched video for the remembered item.
        game.Panel.RewardedVideoPopOff();
        game.Panel.OnGiveReward();
        game.Driver.Frames(2);
        Assert.False(DressUpGame.IsShown(game.Panel.rewardedPopUp));
        // The filter keeps the order of sending, so the comparison also requires AdComplete to
        // come before PostAdAction.
        var reward = game.Events.Where(e => e.Name is AnalyticsEvent.AdComplete or AnalyticsEvent.PostAdAction).ToArray();
        Assert.Equal([AnalyticsEvent.AdComplete, AnalyticsEvent.PostAdAction], reward.Select(e => e.Name));
        Assert.Equal(("true", "", DressUpScene.RewardPlacement), (reward[1].Arg("rewarded"), reward[1].Arg("network"), reward[1].Arg("placement")));
        // The reward only unlocks the item; it takes this second tap to put the bag on her and
        // mark the category as used.
        game.Driver.Click(game.Get($"{nameof(DressUpScene.bagGrid)}/{SmallDressUpPanel.LockedItem}"));
        Assert.Equal("bag-3", DressUpGame.SpriteOn(game.Panel.bag));
        Assert.True(game.Panel.isFour);
    }
}
