/*
 * Plays the make-up scene from start-up to either way out and checks what it stores, shows and
 * reports. AllNinePicked brings a game to the point where the leave buttons show, and the tests of
 * the ways out start from there; the others use a fresh game. Most runs use the small panel, and
 * one seed repeats the visit on the real one. Categories are numbered 0 to 8 throughout, while
 * items count from 1 and are stored from 0.
 */
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>A whole make-up visit: nine categories in any order, the picks handed on, and the two ways out.</summary>
public class MakeUpPlayTests
{
    /// <summary>
    /// Reads the stored pick of category k, so the order here must be the order in which Pick
    /// numbers the categories.
    /// </summary>
    static readonly Func<GameManager, int>[] Stored =
    [
        r => r.eye, r => r.cheekShades, r => r.eyeShades, r => r.lipstick, r => r.hair,
        r => r.necklace, r => r.gift, r => r.earing, r => r.lashes,
    ];

    /// <summary>Every category once in a shuffled order, item (k mod 3) + 1 in category k, checking the leave buttons after each pick.</summary>
    static MakeUpGame AllNinePicked(int seed, bool realPanel = false)
    {
        // The caller owns the returned game and must dispose it.
        var game = realPanel ? new MakeUpGame(panel: MakeUpPanels.Build) : new MakeUpGame();
        var order = Enumerable.Range(0, 9).ToArray();
        new Random(seed).Shuffle(order);
        // Each of the first eight picks is followed by a wait longer than the second the buttons
        // take after the last one, so buttons that came too early would be caught.
        foreach (var k in order[..^1])
        {
            game.Pick(k, ItemFor(k));
            game.Driver.Wait(1.1);
            Assert.False(game.LeaveButtonsShown);
        }
        game.Pick(order[^1], ItemFor(order[^1]));
        Assert.False(game.LeaveButtonsShown);
        // The buttons are due about a second after the ninth pick; two more frames absorb the
        // rounding to whole frames.
        game.Driver.Wait(1.0 + 2 * game.Driver.FrameTime);
        Assert.True(game.LeaveButtonsShown);
        return game;
    }

    /// <summary>
    /// Gives 1, 2, 3, 1, 2, 3 and so on, which fits the small panel's three items. Category 1 gets
    /// item 2, so its locked item 3 is never asked for.
    /// </summary>
    static int ItemFor(int k) => k % 3 + 1;

    [Theory]
    [InlineData(7, false)]
    [InlineData(2026, true)]
    public void Every_category_ticked_in_any_order_stores_the_picks_and_the_dress_up_button_goes_on_after_an_interstitial(int seed, bool realPanel)
    {
        using var game = AllNinePicked(seed, realPanel);

        for (var k = 0; k < 9; k++)
        {
            // Item numbers start at 1 and stored picks at 0: category 2 picks item 3 and stores 2.
            Assert.Equal(ItemFor(k) - 1, Stored[k](game.Record));
            Assert.True(game.IsShown(game.Panel.tickArray[k]));
        }
        Assert.Equal(9, game.Sparkles);
        // Requests made earlier in the visit are subtracted, so only the one caused by the button
        // counts.
        var before = game.InterstitialRequests;
        game.Driver.Click(game.Panel.buttonDressUp);
        Assert.Equal(1, game.InterstitialRequests - before);
        game.Driver.Frames(2);

        Assert.Equal(GameState.DressUpScene, game.Top);
        Assert.Equal((1, 1), (game.World.Prefs.GetInt(PrefsKeys.DressUp), game.World.Prefs.GetInt(PrefsKeys.IsMakeUpDone)));
        // Clean prefs show that the two keys were saved and not merely set.
        Assert.False(game.World.Prefs.IsDirty);
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.LevelComplete && e.Arg("level_name") == MakeUpScene.LevelName);
    }

    [Fact]
    public void The_next_button_opens_the_dress_up_tile_without_the_make_up_and_without_an_ad()
    {
        using var game = AllNinePicked(seed: 5);
        var before = game.InterstitialRequests;

        game.Driver.Click(game.Panel.nextScene);
        game.Driver.Frames(2);

        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        Assert.Equal(0, game.InterstitialRequests - before);
        // Both ways out open the dress-up, but this one leaves the make-up marked as not done.
        Assert.Equal((1, 0), (game.World.Prefs.GetInt(PrefsKeys.DressUp), game.World.Prefs.GetInt(PrefsKeys.IsMakeUpDone)));
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.LevelComplete && e.Arg("level_name") == MakeUpScene.LevelName);
    }

    [Theory]
    [InlineData(nameof(MakeUpScene.nextScene), "key push analytics")]
    [InlineData(nameof(MakeUpScene.buttonDressUp), "ad key push analytics")]
    public void A_way_out_saves_before_it_leaves_and_sends_the_level_after(string button, string order)
    {
        using var game = AllNinePicked(seed: 3);

        // FinishOrder watches these probes around the click and names the steps in the order they
        // happened. The saved probe looks at the dress-up key, which both ways out set to 1.
        var seen = Shell.FinishOrder.Of(game.Log, game.Panel.Owner,
            taps: () => game.Taps,
            saved: () => game.World.Prefs.GetInt(PrefsKeys.DressUp) == 1,
            levelsSent: () => game.Events.Count(e => e.Name == AnalyticsEvent.LevelComplete),
            click: () => game.Driver.Click(button == nameof(MakeUpScene.nextScene) ? game.Panel.nextScene : game.Panel.buttonDressUp));

        Assert.Equal(order, seen);
    }

    [Fact]
    public void A_category_button_slides_its_grid_in_and_every_other_grid_out_with_a_tap_sound()
    {
        using var game = new MakeUpGame();

        game.Driver.Click(game.Get(nameof(MakeUpScene.OnGiftPress)));
        game.Driver.Wait(1);

        Assert.Equal(1, game.Taps);
        var grids = SmallMakeUpPanel.Categories.Select(c => game.Get(c.Grid)).ToArray();
        // A factor of 1 is the on-screen end of the slide, so the gift grid alone must have
        // reached it.
        Assert.All(grids, g => Assert.Equal(g.Name == nameof(MakeUpScene.giftGrid), g.GetComponent<PositionTween>()!.Factor == 1f));
        game.Driver.Click(game.Get($"{nameof(MakeUpScene.giftGrid)}/2"));
        // Item 2 is stored as 1, which shows that the grid that slid in also takes clicks.
        Assert.Equal(1, game.Record.gift);
    }

    [Fact]
    public void Start_up_shows_the_eye_grid_and_reports_the_screen_visit()
    {
        using var game = new MakeUpGame();

        Assert.True(game.IsShown(game.Panel.eyeGrid));
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.ScreenVisit && e.Arg("screen_name") == MakeUpScene.ScreenName);
        Assert.False(game.LeaveButtonsShown);
    }
}
