/*
 * Plays the shop from its opening to each way out, tapping and waiting in game time through
 * ShopGame. The tests then read back what is shown, which clips played, the record and the saved
 * preferences. Each test builds and disposes its own game, so nothing carries over between them.
 * The exit tests call FindAll first, because the exit buttons come only after the whole list is
 * found. The quit dialog test needs just the back key.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Shopping;

namespace SparkleSalon.Tests.Shopping;

/// <summary>The shop played through the pointer, from "--initial-state ShopingArea": the list, the shelves, the way out.</summary>
public class ShopPlayTests
{
    [Fact]
    public void The_drawn_list_is_shown_and_handed_to_the_counter_at_once()
    {
        // The expected pictures are looked up through the record instead of being written down, so
        // the check holds for whatever seed 11 draws.
        using var game = new ShopGame(seed: 11);

        Assert.Equal(GameState.ShopingArea, game.Top);
        Assert.Equal(game.Shop.numOne, game.Record.itemForCasher);
        for (var q = 0; q < ShopingArea.ListLength; q++)
        {
            var category = ShoppingCategory.AtListPosition(q);
            var slot = game.Get($"ShopingArea/grid/{q}");
            Assert.Equal(game.Shop.PicturesOf(category)[game.Record.itemForCasher[q]], slot.GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    public void Wrong_taps_are_silent_and_the_tenth_find_shows_the_exits_three_and_a_half_seconds_later()
    {
        using var game = new ShopGame();

        foreach (var item in game.NotListed()) game.Tap(item);
        Assert.Equal(0, game.Played(ShopGame.SparkleClip));
        Assert.Equal(0, game.Shop.mainGameCounter);

        // Found from the last place to the first, which shows that the finds need not follow the
        // order of the list.
        for (var q = ShopingArea.ListLength - 1; q >= 0; q--)
        {
            game.Tap(game.Listed(q));
            // The collider goes off with the find itself, and that is what keeps a second tap from
            // reaching the item.
            Assert.False(game.Listed(q).GetComponent<BoxCollider>()!.Enabled);
            Assert.True(game.Get($"ShopingArea/grid/{q}/{ShopingArea.TickName}").GetTween<ScaleTween>()!.IsForward);
        }
        Assert.Equal(ShopingArea.ListLength, game.Played(ShopGame.SparkleClip));
        Assert.Equal(ShopingArea.ListLength, game.Shop.mainGameCounter);

        // The waits add up from the last find: nothing at 0.9 s, the particles by 1.1 s, still no
        // exits at 3.4 s, exits by 3.6 s. Changing one wait shifts all the later checks.
        game.Driver.Wait(0.9);
        Assert.False(game.IsShown("ShopingArea/gameEndParticle"));
        game.Driver.Wait(0.2);
        Assert.True(game.IsShown("ShopingArea/gameEndParticle"));
        game.Driver.Wait(2.3);
        Assert.False(game.ExitsShown);
        Assert.True(game.IsShown("ShopingArea/grid"));
        game.Driver.Wait(0.2);
        Assert.True(game.ExitsShown);
        Assert.False(game.IsShown("ShopingArea/grid") || game.IsShown("ShopingArea/gameEndParticle"));
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(nameof(ShopingArea.OnButtonCashCounterPress), GameState.cashCounter, 1)]
    [InlineData(nameof(ShopingArea.OnNextButtonPress), GameState.LevelSelectionScene, 0)]
    public void An_exit_opens_the_counter_tile_and_only_the_counter_button_asks_for_an_interstitial(string button, GameState next, int interstitials)
    {
        using var game = new ShopGame();
        game.FindAll();
        // Read after the finds, so that only requests made by the exit itself are counted.
        var before = game.InterstitialRequests;

        // Counted as the click lands: the hub asks for one of its own when it starts, a frame later.
        game.Driver.Click(game.Get($"ShopingArea/{button}"));
        Assert.Equal(interstitials, game.InterstitialRequests - before);

        game.Driver.Wait(1);
        Assert.Equal(next, game.Top);
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.CashCounter));
        // A clean store shows that the tile was saved and not merely set in memory.
        Assert.False(game.World.Prefs.IsDirty);
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(nameof(ShopingArea.OnButtonCashCounterPress), "ad key push")]
    [InlineData(nameof(ShopingArea.OnNextButtonPress), "key push")]
    public void An_exit_saves_the_counter_tile_before_it_leaves_and_sends_no_level(string button, string order)
    {
        using var game = new ShopGame();
        game.FindAll();
        var analytics = (SparkleSalon.Platform.Analytics.AnalyticsLog)SparkleSalon.Platform.PlatformServices.Of(game.World).Analytics;

        // The scene is left only after the key reads 1, so the hub or the counter finds the tile
        // already open. The two orders differ only in the ad request that the counter button makes
        // first.
        var seen = Shell.FinishOrder.Of(game.Log, game.Shop.Owner,
            taps: () => game.Played(Shell.TestGameScene.TapClip),
            saved: () => game.World.Prefs.GetInt(PrefsKeys.CashCounter) == 1,
            levelsSent: () => analytics.Events.Count(e => e.Name == SparkleSalon.Platform.Analytics.AnalyticsEvent.LevelComplete),
            click: () => game.Driver.Click(game.Get($"ShopingArea/{button}")));

        Assert.Equal(order, seen);
    }

    [Theory]
    [InlineData(nameof(ShopingArea.Yes), GameState.LevelSelectionScene)]
    [InlineData(nameof(ShopingArea.No), GameState.ShopingArea)]
    public void The_quit_dialog_leaves_for_the_hub_only_on_yes_and_never_writes_the_counter_tile(string answer, GameState after)
    {
        using var game = new ShopGame();
        // One find first, so the dialog interrupts a list already begun.
        game.Tap(game.Listed(0));

        game.Driver.Back();
        game.Driver.Wait(0.5);
        Assert.True(game.IsShown("ShopingArea/backDialog"));
        game.Tap(game.Get($"ShopingArea/backDialog/{answer}"));
        game.Driver.Wait(1);

        Assert.Equal(after, game.Top);
        // The state's name is also the name of its root object, so this looks in whichever scene
        // is now on top. After No that is the shop, whose own dialog must have closed.
        Assert.False(game.IsShown($"{after}/backDialog") || game.IsShown($"{after}/BG"));
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.CashCounter));
        Assert.Empty(game.Lines.Errors);
    }
}
