/*
 * Plays nail art from the hub to the way out and checks when the finish buttons appear, what they
 * save and send, and where they lead. Most tests start from PlayedUntilTheButtonsShow, which does
 * all five kinds for girl 2 and returns with the buttons up; the quit test starts with no kind
 * done. The results are read from the menu stack, the MakeUp preference and the analytics events.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Game.Nails;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Nails;

/// <summary>Nail art played through the pointer: the five kinds in any order, the finish buttons, the way on.</summary>
public class NailArtPlayTests
{
    // Not the order the kinds are listed in: ring, fun set, glitter, plain, and a designer set last, whose
    // pick is the moment the last kind is done (a brush paints while it glides home, some frames after).
    static readonly Action<NailGame>[] FiveKinds =
    [
        game => game.RingOn(3),
        game => game.Pick(nameof(HandNailPolish.OnSelectFunNail), 4),
        game => game.GlitterOn(2, 5),
        game => game.PlainOn(7, 4),
        game => game.Pick(nameof(HandNailPolish.OnSelectDesignerNail), 6),
    ];

    /// <summary>
    /// Does all kinds but the last in a loop, then times the last one by itself. The buttons must
    /// be hidden at 0.4 seconds and shown at 0.6, which brackets the half-second delay. The caller
    /// disposes the game.
    /// </summary>
    static NailGame PlayedUntilTheButtonsShow()
    {
        var game = new NailGame(girl: 2);
        Assert.Equal(GameState.HandSpa, game.Top);
        game.EnterNailArt();
        foreach (var kind in FiveKinds[..^1])
        {
            kind(game);
            game.Driver.Wait(1);
            // The second just waited is longer than the delay, so the buttons are hidden because a
            // kind is missing and not because a timer is still running.
            Assert.False(game.FinishShown);
        }
        FiveKinds[^1](game);
        game.Driver.Wait(0.4);
        Assert.False(game.FinishShown);
        game.Driver.Wait(0.2);
        Assert.True(game.FinishShown);
        return game;
    }

    [Fact]
    public void The_five_kinds_in_any_order_show_the_finish_buttons_half_a_second_after_the_last()
    {
        using var game = PlayedUntilTheButtonsShow();

        // Designer set 6 came last and covers the fun set, the glitter on nail 5 and the plain
        // colour on nail 4. The ring has a spot of its own, so ring 3 stays.
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(game.Panel.designerNails[5], game.NailSprite(n)));
        Assert.Equal(game.Panel.rings[2], game.RingSprite);
        Assert.False(game.Panel.IsScheduled(nameof(HandNailPolish.OnNextButtonShow)));

        // Once the buttons are up, another action must neither hide them nor schedule them again.
        game.Pick(nameof(HandNailPolish.OnSelectFunNail), 1);
        game.Driver.Wait(1);
        Assert.True(game.FinishShown);
        Assert.False(game.Panel.IsScheduled(nameof(HandNailPolish.OnNextButtonShow)));
        Assert.Contains(game.Events, e => e.Name == AnalyticsEvent.ScreenVisit && e.Arg("screen_name") == HandNailPolish.ScreenName);
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(nameof(HandNailPolish.OnTapNextButton), GameState.LevelSelectionScene, 0)]
    [InlineData(nameof(HandNailPolish.OnTapSceneNextButton), GameState.MakeUpScene, 1)]
    public void A_finish_button_saves_the_make_up_tile_and_only_the_go_on_button_asks_for_an_interstitial(
        string button, GameState next, int interstitials)
    {
        using var game = PlayedUntilTheButtonsShow();
        // The count runs over the whole log, which may already hold requests from the hub, so only
        // the difference made by the click is checked.
        var before = game.InterstitialRequests;

        // Counted as the click lands: the hub asks for one of its own when it starts, a frame later.
        game.Driver.Click(game.Get(button));
        Assert.Equal(interstitials, game.InterstitialRequests - before);

        game.Driver.Wait(0.5);
        Assert.Equal(next, game.Top);
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.MakeUp));
        // Setting the value is not enough: no unsaved change may be left once the button has led
        // away.
        Assert.False(game.World.Prefs.IsDirty);
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.LevelComplete && e.Arg("level_name") == HandNailPolish.LevelName);
    }

    [Theory]
    [InlineData(nameof(HandNailPolish.OnTapNextButton), "key analytics push")]
    [InlineData(nameof(HandNailPolish.OnTapSceneNextButton), "ad key analytics push")]
    public void A_finish_button_saves_and_sends_the_level_before_it_leaves(string button, string order)
    {
        using var game = PlayedUntilTheButtonsShow();
        var audio = (SparkleSalon.Engine.Audio.SilentAudioBackend)game.World.Audio;

        // The probes are passed as functions, so they are read when FinishOrder calls them and not
        // before the click. Both buttons save the key, send the event and then push the next
        // screen; only the go-on button has an ad in front of that.
        var seen = Shell.FinishOrder.Of(game.Log, game.Driver.Get("Root/HandNailPolish"),
            taps: () => audio.Played.Count(p => p.Clip == Shell.TestGameScene.TapClip),
            saved: () => game.World.Prefs.GetInt(PrefsKeys.MakeUp) == 1,
            levelsSent: () => game.Events.Count(e => e.Name == AnalyticsEvent.LevelComplete),
            click: () => game.Driver.Click(game.Get(button)));

        Assert.Equal(order, seen);
    }

    [Fact]
    public void Back_at_the_hub_the_make_up_tile_is_open()
    {
        using var game = PlayedUntilTheButtonsShow();

        game.Driver.Click(game.Get(nameof(HandNailPolish.OnTapNextButton)));
        game.Driver.Wait(1);

        // The tile counts as open when its collider is enabled, as a pointer needs that to hit it.
        Assert.True(game.Driver.Get("Root/LevelSelectionScene/buttonMakeUp").GetComponent<SparkleSalon.Engine.Physics.BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_second_visit_starts_from_bare_nails_with_the_kinds_still_done_and_shows_the_buttons_half_a_second_after_its_first_action()
    {
        using var game = PlayedUntilTheButtonsShow();
        game.Driver.Click(game.Get(nameof(HandNailPolish.OnTapNextButton)));
        game.Driver.Wait(1);

        // The sprites start afresh, but the five flags live in the game record and outlast the
        // visit. A single pick is therefore enough to bring the buttons up.
        game.EnterNailArt();
        Assert.False(game.FinishShown);
        Assert.Equal(NailGame.Catalogue.Sprite(NailItems.Bare), game.NailSprite(1));
        game.Pick(nameof(HandNailPolish.OnSelectFunNail), 1);
        game.Driver.Wait(0.4);
        Assert.False(game.FinishShown);
        game.Driver.Wait(0.2);
        Assert.True(game.FinishShown);
    }

    [Theory]
    [InlineData(nameof(HandNailPolish.Yes), GameState.LevelSelectionScene, true)]
    [InlineData(nameof(HandNailPolish.No), GameState.HandNailPolish, false)]
    public void The_quit_dialog_leaves_for_the_hub_only_on_yes_and_never_opens_the_make_up_tile(string answer, GameState after, bool quit)
    {
        using var game = new NailGame();
        game.EnterNailArt();

        game.Driver.Back();
        game.Driver.Wait(0.5);
        Assert.True(game.Driver.IsActive("Root/HandNailPolish/backDialog"));
        game.Driver.Click(game.Get($"backDialog/{answer}"));
        game.Driver.Wait(0.5);

        Assert.Equal(after, game.Top);
        // Either answer must take away both the dialog and BG, also when No keeps the player in
        // nail art.
        Assert.False(game.Driver.IsActive("Root/HandNailPolish/backDialog") || game.Driver.IsActive("Root/HandNailPolish/BG"));
        // Quitting is not finishing, so the key that opens the make-up tile stays at 0.
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.MakeUp));
        Assert.Equal(quit, game.Events.Any(e => e.Name == AnalyticsEvent.LevelQuit && e.Arg("level_name") == HandNailPolish.LevelName));
    }
}
