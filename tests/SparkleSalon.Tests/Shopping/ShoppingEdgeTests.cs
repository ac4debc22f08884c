/*
 * Tries the shop and the counter where timing or repetition could upset them: many seeds, repeated
 * taps, and a laser button held through several items. The tests drive ShopGame by pointer and
 * game time, then compare the record, the clips played and the objects shown. The counter tests go
 * through ToCounter first, and the card test starts from AtTheCard, which scans the whole list.
 * Each test owns its game and disposes it.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Shopping;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Shopping;

/// <summary>The corners of the shop and the counter: the draws, a found item, a held laser, a second card tap, the quit dialogs.</summary>
public class ShoppingEdgeTests
{
    [Fact]
    public void Every_seed_draws_five_pairs_of_distinct_indices_within_their_categories()
    {
        // A fresh game for each seed, since the draw is made as the shop opens and the list is
        // read without any play.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var game = new ShopGame(seed);
            var list = game.Record.itemForCasher;
            foreach (var category in ShoppingCategory.All)
            {
                // A category fills two neighbouring places, starting at its FirstPosition. Its two
                // indices must differ, or the same item would be asked for twice.
                var (first, second) = (list[category.FirstPosition], list[category.FirstPosition + 1]);
                Assert.NotEqual(first, second);
                Assert.InRange(first, 0, category.Range - 1);
                Assert.InRange(second, 0, category.Range - 1);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_second_bag_of_three_is_always_one_of_the_other_two(int first)
    {
        using var game = new ShopGame();
        var seen = new HashSet<int>();

        // Two hundred draws make it all but certain that both remaining bags turn up, as the
        // comparison after the loop needs.
        for (var draw = 0; draw < 200; draw++)
        {
            var second = game.Shop.NumTwoGeneration(ShoppingCategory.Bag.Range, first);
            // The draw is both returned and kept in numTwo, and the two must agree.
            Assert.Equal(second, game.Shop.numTwo);
            seen.Add(second);
        }

        // Equal sequences prove two things at once: the first bag never came up, and both others
        // did. With first = 1 the set must be exactly 0 and 2.
        Assert.Equal(Enumerable.Range(0, 3).Where(i => i != first), seen.Order());
    }

    [Fact]
    public void A_found_item_tapped_again_is_not_counted_twice()
    {
        using var game = new ShopGame();

        game.Tap(game.Listed(4));
        game.Tap(game.Listed(4));

        Assert.Equal(1, game.Shop.mainGameCounter);
        Assert.Equal(1, game.Played(ShopGame.SparkleClip));
        Assert.False(game.Listed(4).GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_laser_held_all_along_counts_each_item_once_and_never_during_its_bagging()
    {
        using var game = new ShopGame();
        game.ToCounter();
        game.Driver.Wait(1.2);
        var scanPoint = game.Get($"cashCounter/scanner/laser/{CheckOut.ScanPoint}").GetComponent<BoxCollider>()!;

        // Pressed once and held through all the checks. After 2 s the scan clip has played but the
        // count is still 0 and the scan point is off; after 3.8 s the point is on again and the
        // count is 1. The count therefore follows the bagging, not the beep.
        game.Driver.Press(game.LaserButton);
        game.Driver.Wait(2);
        Assert.False(scanPoint.Enabled);
        Assert.Equal(0, game.Record.CashCounter);
        Assert.Equal(1, game.Played(ShopGame.ScanClip));
        game.Driver.Wait(1.8);
        Assert.True(scanPoint.Enabled);
        Assert.Equal(1, game.Record.CashCounter);

        // Five seconds for each item, 50 s for ten, is more than the scanning and bagging take.
        // The equal counts afterwards also show that nothing is scanned beyond the end of the
        // list.
        game.Driver.Wait(ShopingArea.ListLength * 5.0);
        game.Driver.Release();
        Assert.Equal(ShopingArea.ListLength, game.Record.CashCounter);
        Assert.Equal(ShopingArea.ListLength, game.Played(ShopGame.ScanClip));
        Assert.True(game.IsShown("cashCounter/creditCard"));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Under_a_held_laser_the_monitor_keeps_the_picture_and_price_of_each_item_and_the_bag_stays_up_while_it_is_bagged()
    {
        using var game = new ShopGame(seed: 3);
        game.ToCounter();
        game.Driver.Wait(1.2);
        var item = game.Get("cashCounter/item");
        var wrong = new List<string>();

        game.Driver.Press(game.LaserButton);
        // A thumb resting on the button for some sixteen seconds: it wobbles a little and never lets go.
        var thumb = game.Driver.PointerPosition;
        foreach (var point in HandPath.Scrub(thumb, thumb + new Vector2(6, 4), passes: 16, framesEachWay: 30))
        {
            // One point at a time, so that the screen is checked after each small move and a brief
            // wrong picture is not missed.
            game.Driver.MoveThrough([point]);
            // The number of items already counted is also the list position of the one being
            // handled, because the count rises only once an item is bagged.
            var n = game.Record.CashCounter;
            var at = $"item {n} at {game.World.Clock.Time:0.00} s";
            if (game.IsShown("cashCounter/cash"))
            {
                // The expected picture follows the same path as the list: the position gives the
                // category, and the record gives the index drawn within it.
                var category = ShoppingCategory.AtListPosition(n);
                var picture = ShoppingItems.OnScreen(ShopGoods.KindOf(category), game.Record.itemForCasher[n]);
                if (game.Price != CheckOut.Prices[n]) wrong.Add($"{at}: price {game.Price}");
                if (!game.IsShown("cashCounter/monitor")) wrong.Add($"{at}: priced with no picture on the monitor");
                else if (game.MonitorPicture?.TextureKey != picture) wrong.Add($"{at}: monitor shows {game.MonitorPicture?.TextureKey}");
            }
            // The item's animator runs while it is being bagged, so its being enabled marks the
            // time when both halves of the bag must be up.
            if (item.GetComponent<Animator>()!.Enabled && !(game.IsShown("cashCounter/bagBack") && game.IsShown("cashCounter/backUp")))
                wrong.Add($"{at}: bagged with the bag down");
        }
        game.Driver.Release();

        // Guards against an empty pass: if the laser had stopped early, the loop would have found
        // nothing wrong because it had seen too little.
        Assert.True(game.Record.CashCounter >= 3, $"{game.Record.CashCounter} items scanned in one press");
        // Takes only the first six entries, to keep a failure readable when the same fault repeats
        // on many frames.
        Assert.Empty(wrong.Take(6));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_second_tap_on_the_card_during_the_swipe_does_nothing_and_the_hub_button_comes_two_and_a_quarter_seconds_after_the_first()
    {
        using var game = AtTheCard();

        // Counted from the first tap, the button is still hidden at about 2.05 s and shown at
        // about 2.25 s. Had the second tap at 0.3 s started the swipe again, the button would come
        // some 0.3 s later and the clip would have played twice.
        game.Tap(game.Card);
        game.Driver.Wait(0.3);
        game.Tap(game.Card);
        game.Driver.Wait(1.75);
        Assert.False(game.IsShown($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));
        game.Driver.Wait(0.2);

        Assert.True(game.IsShown($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));
        Assert.Equal(1, game.Played(ShopGame.SwipeClip));
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(nameof(CashCounter.Yes), GameState.LevelSelectionScene)]
    [InlineData(nameof(CashCounter.No), GameState.cashCounter)]
    public void The_counter_quit_dialog_leaves_for_the_hub_only_on_yes(string answer, GameState after)
    {
        using var game = new ShopGame();
        game.ToCounter();

        // Opened by the button on the screen here, whereas the shop's dialog is opened by the back
        // key.
        game.Tap(game.Get($"cashCounter/{nameof(CashCounter.OnBackBtnPress)}"));
        game.Driver.Wait(0.5);
        game.Tap(game.Get($"cashCounter/backDialog/{answer}"));
        game.Driver.Wait(1);

        Assert.Equal(after, game.Top);
        Assert.False(game.IsShown($"{after}/backDialog") || game.IsShown($"{after}/BG"));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_hub_reached_from_the_shop_without_a_girl_leads_back_to_character_selection()
    {
        using var game = new ShopGame();
        game.Driver.Back();
        game.Driver.Wait(0.5);
        game.Tap(game.Get($"ShopingArea/backDialog/{nameof(ShopingArea.Yes)}"));
        game.Driver.Wait(1);
        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        // The game was opened straight at the shop, so no girl was ever chosen and the record
        // still holds 0. That is the condition under which back from the hub must lead to the
        // selection.
        Assert.Equal(0, game.Record.SelectedCharacter);

        game.Driver.Back();
        game.Driver.Wait(1);

        Assert.Equal(GameState.CharacterSelectionScene, game.Top);
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>At the counter with the ten items scanned under a held laser and the card highlighted.</summary>
    static ShopGame AtTheCard()
    {
        // The caller owns the returned game and must dispose it.
        var game = new ShopGame();
        game.ToCounter();
        game.Driver.Press(game.LaserButton);
        game.Driver.Wait(ShopingArea.ListLength * 5.0);
        game.Driver.Release();
        game.Driver.Wait(1);
        // Checked here so that a card which cannot yet be tapped fails in the set-up and not later
        // as a missing swipe.
        Assert.True(game.Card.GetComponent<BoxCollider>()!.Enabled);
        return game;
    }
}
