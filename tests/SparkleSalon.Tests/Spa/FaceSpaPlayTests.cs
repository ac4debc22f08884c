/*
 * Plays the whole face spa and checks what surrounds the treatment: the timing of its finish, the
 * two buttons that lead on, the quit dialog and a second visit. Most tests let SpaPlays run every
 * step, then click a button and compare the top screen, the saved NailArt key, the analytics sent
 * and the taps played. Counts that grow during play are read just before the click, so only the
 * click's own effect is measured. The timing test instead stops at the frame the steamer arrives
 * and steps through the rest with fixed waits.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Spa;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Spa;

/// <summary>The face spa played through the pointer from the hub's tile to its finish buttons, and beyond.</summary>
public class FaceSpaPlayTests
{
    /// <summary>
    /// Seconds from the end of the steamer's entry to a moment when the buttons are already up;
    /// they appear in the last 0.2 of it. The waits in the timing test add up to this value, so
    /// changing one means changing the others.
    /// </summary>
    const double FromSteamerToButtons = 13.1;

    /// <summary>
    /// The button objects are named after the methods they call, which is why callers pass a nameof
    /// and a renamed method needs a renamed object.
    /// </summary>
    static SceneObject Finish(SpaGame game, string button) => game.Face($"Finish/{button}");

    /// <summary>
    /// True only when both buttons and particleTwo are showing together, so a false result does not
    /// prove that all three are hidden.
    /// </summary>
    static bool ButtonsShown(SpaGame game) =>
        game.Shown(Finish(game, nameof(FaceSpa.OnTapNextButton))) && game.Shown(Finish(game, nameof(FaceSpa.OnNextSceneButton)))
        && game.Shown(game.Face("particleTwo"));

    /// <summary>Plays up to the steamer's arrival and returns the game at the frame its entry tween ends.</summary>
    static SpaGame PlayedToTheSteamer(SpaGame game)
    {
        SpaPlays.PlayToTheAloeRinse(game);
        SpaPlays.Wash(game, "AloeVera", "mask1");
        game.Driver.Wait(3);
        SpaPlays.Spread(game, "MudMaskTool", "MudMask");
        SpaPlays.Wash(game, "MudMask", "mask1");
        var entry = game.Face("SteamerLayer/SteamerTool").GetTween<PositionTween>()!;
        // Steps single frames so the caller's clock starts right where the tween ends. A factor of
        // 1 is not enough while the tween still plays, and 600 frames is the cap that turns a
        // missing steamer into a failure instead of an endless loop.
        for (var frame = 0; frame < 600 && !(entry.Factor >= 1f && !entry.IsPlaying); frame++) game.Driver.Frames(1);
        Assert.True(entry.Factor >= 1f, "The steamer never arrived.");
        return game;
    }

    [Fact]
    public void Ten_steps_bring_the_finish_buttons_thirteen_seconds_after_the_steamer_arrives()
    {
        // The checks fall at 11.5, 11.7, 12.9 and 13.1 seconds after arrival. The sparkles must
        // start between the first two and the buttons between the last two, so each has a window
        // of 0.2 seconds.
        var game = PlayedToTheSteamer(SpaGame.AtFaceSpa(girl: 2));

        // The sparkles come two seconds after the steamer leaves, a second and a half before the buttons.
        game.Driver.Wait(FromSteamerToButtons - 1.6);
        Assert.False(game.Shown(game.Face("particleOne")));
        game.Driver.Wait(0.2);
        Assert.True(game.Shown(game.Face("particleOne")));
        Assert.False(ButtonsShown(game));
        game.Driver.Wait(1.2);
        Assert.False(ButtonsShown(game));
        game.Driver.Wait(0.2);
        Assert.True(ButtonsShown(game));
        Assert.Empty(game.ToolsOnScreen("FaceSpa"));
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>
    /// Both buttons save the same key and send the same level; they differ in the screen they open.
    /// The interstitial count is 1 in both rows, though it comes from a different place in each.
    /// </summary>
    [Theory]
    [InlineData(nameof(FaceSpa.OnNextSceneButton), GameState.HandSpa, 1)]
    [InlineData(nameof(FaceSpa.OnTapNextButton), GameState.LevelSelectionScene, 1)]
    public void Each_finish_button_opens_the_hand_spa_tile_and_goes_on(string button, GameState next, int interstitials)
    {
        var game = SpaGame.AtFaceSpa();
        SpaPlays.PlayFaceSpa(game);
        // Read after the play, so requests made on the way here are left out.
        var asked = game.InterstitialRequests;

        game.Click(Finish(game, button));

        Assert.Equal(next, game.Top);
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.NailArt));
        Assert.Equal(["FaceSpa"], game.Sent(AnalyticsEvent.LevelComplete));
        // The hub asks for its own interstitial as it starts; the hub button itself asks for none.
        Assert.Equal(asked + interstitials, game.InterstitialRequests);
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>
    /// The expected text lists the events in the order they must happen. The rows differ only in
    /// the leading ad, which the button straight to the hand spa asks for itself. The key comes
    /// before the push, so the next screen already finds it saved.
    /// </summary>
    [Theory]
    [InlineData(nameof(FaceSpa.OnNextSceneButton), "ad tap key push analytics")]
    [InlineData(nameof(FaceSpa.OnTapNextButton), "tap key push analytics")]
    public void A_finish_button_taps_and_saves_before_it_leaves_and_sends_the_level_after(string button, string order)
    {
        var game = SpaGame.AtFaceSpa();
        SpaPlays.PlayFaceSpa(game);

        // The probes are passed as functions because they have to be read again while the click is
        // running; values taken here would hide the order.
        var seen = Shell.FinishOrder.Of(game.Log, game.Driver.Get("Root/FaceSpa"),
            taps: () => game.Played(SpaGame.TapClip),
            saved: () => game.World.Prefs.GetInt(PrefsKeys.NailArt) == 1,
            levelsSent: () => game.Sent(AnalyticsEvent.LevelComplete).Count(),
            click: () => game.Click(Finish(game, button)));

        Assert.Equal(order, seen);
    }

    [Fact]
    public void Back_at_the_hub_the_hand_spa_tile_is_open_and_a_second_visit_plays_to_the_end()
    {
        var game = SpaGame.AtFaceSpa(girl: 3);
        SpaPlays.PlayFaceSpa(game);
        game.Click(Finish(game, nameof(FaceSpa.OnTapNextButton)));
        // The hub's tile for the hand spa is the object named buttonShopping; it takes a press
        // only once the face spa has been finished.
        Assert.True(SpaGame.Armed(game.Driver.Get("Root/LevelSelectionScene/buttonShopping")));

        game.EnterFaceSpa();
        game.Driver.Wait(1);
        // The first visit left this counter above zero, so a zero here shows that the new visit
        // starts with a fresh record.
        Assert.Equal(0, game.Record.countPlucker);
        SpaPlays.PlayFaceSpa(game);

        Assert.True(ButtonsShown(game));
        // Other screens send visits too, so the list is narrowed to this one; two entries mean one
        // for each entry, with none doubled.
        Assert.Equal(["FaceSpa", "FaceSpa"], game.Sent(AnalyticsEvent.ScreenVisit).Where(s => s == "FaceSpa"));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void After_the_finish_the_quit_dialog_says_her_treatment_starts_over_and_a_new_visit_does()
    {
        // Leaving by the dialog after the finish must not keep the finished state: the new visit
        // has the soap in, no froth and no finish buttons.
        var game = SpaGame.AtFaceSpa(girl: 2);
        SpaPlays.PlayFaceSpa(game);
        Assert.True(ButtonsShown(game));

        game.Driver.Back();
        game.Driver.Wait(0.5);
        Assert.Equal("Her treatment starts over next time.", game.Face("backDialog/Message").GetComponent<TextLabel>()!.Text);
        game.Click(game.Face("backDialog/Yes"));
        game.EnterFaceSpa();
        game.Driver.Wait(1);

        Assert.True(SpaGame.OnScreen(game.FaceTool("SoapTool")));
        Assert.Equal(0f, SpaGame.Alpha(game.OnFace("Froth")));
        Assert.False(game.Shown(Finish(game, nameof(FaceSpa.OnTapNextButton))));
    }

    [Fact]
    public void Yes_in_the_quit_dialog_leaves_for_the_hub_without_opening_anything()
    {
        var game = SpaGame.AtFaceSpa();
        game.Driver.Back();
        game.Driver.Wait(0.5);
        Assert.True(game.Shown(game.Face("backDialog")));

        // Taken once the dialog is open, so the one extra tap belongs to the Yes button alone.
        var taps = game.Played(SpaGame.TapClip);
        game.Click(game.Face("backDialog/Yes"));
        Assert.Equal(taps + 1, game.Played(SpaGame.TapClip));

        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        Assert.Equal(["FaceSpa"], game.Sent(AnalyticsEvent.LevelQuit));
        // Quitting sends a LevelQuit and leaves the key at 0, so the hand spa stays closed.
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.NailArt));
    }

    [Fact]
    public void No_in_the_quit_dialog_leaves_the_treatment_where_it_was()
    {
        var game = SpaGame.AtFaceSpa();
        // Five of the nineteen passes the soap needs, enough to leave a partial alpha that the
        // dialog could disturb.
        game.Driver.Rub(game.FaceTool("SoapTool"), game.FrothNearTheTools(), 5);
        game.Click(game.Face("OnBackBtnPress"));
        game.Driver.Wait(0.5);
        game.Click(game.Face("backDialog/No"));

        Assert.False(game.Shown(game.Face("backDialog")) || game.Shown(game.Face("BG")));
        Assert.Equal(0.25f, SpaGame.Alpha(game.OnFace("Froth")), 3);
        // 5 + 14 = 19, the pass at which the soap leaves. Had the dialog reset the froth, 14
        // passes would fall short and the soap would still be active.
        game.Driver.Rub(game.FaceTool("SoapTool"), game.FrothNearTheTools(), 14);
        Assert.False(game.FaceTool("SoapTool").ActiveSelf);
    }
}
