/*
 * Plays the hand spa's steps in order, polish remover, soap, shower, cutter and file, and checks
 * the pass or finger at which each gives way to the next. The helpers replay the earlier steps to
 * reach the shower or the file, and the tests then act through the driver and read the record's
 * counters and the tools' places. Other tests cover the way on to the nail art, quitting and
 * returning, and tools still held or caught once their work is done. Waits matter throughout,
 * since a tool comes or goes over time and a target may be armed only later.
 */
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Spa;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Spa;

/// <summary>The hand spa played through the pointer: its five tools, the edges of their rules, the way on.</summary>
public class HandSpaTests
{
    static SceneObject GoOn(SpaGame game) => game.Hand($"Finish/{nameof(HandSpa.NextButton_NailPolish)}");

    /// <summary>
    /// Cleans and lathers with a second after each, so the soap and then the shower have come in
    /// before they are used.
    /// </summary>
    static SpaGame AtTheShower()
    {
        var game = SpaGame.AtHandSpa();
        SpaPlays.CleanNails(game);
        game.Driver.Wait(1);
        SpaPlays.Lather(game);
        game.Driver.Wait(1);
        return game;
    }

    static SpaGame AtTheFile()
    {
        var game = AtTheShower();
        SpaPlays.Rinse(game);
        // The tips are not armed until some time between 1.6 and 2.5 seconds after the rinse;
        // clipping sooner would do nothing.
        game.Driver.Wait(2.5);
        SpaPlays.Clip(game);
        game.Driver.Wait(1);
        return game;
    }

    [Fact]
    public void Five_tools_bring_the_button_on_to_the_nail_art_which_asks_for_an_ad_and_writes_no_key()
    {
        var game = SpaGame.AtHandSpa(girl: 2);
        Assert.False(game.Shown(GoOn(game)));
        SpaPlays.PlayHandSpa(game);
        Assert.True(game.Shown(GoOn(game)) && game.Shown(game.Hand("particle")));
        // Five filed fingers leave the counter at 6, because the last one adds two.
        Assert.Equal(6, game.Record.countNailSharpner);
        // The button shows while the file is still moving out, so the screen is clear of tools
        // only after this wait.
        game.Driver.Wait(1);
        Assert.Empty(game.ToolsOnScreen("HandSpa"));
        var asked = game.InterstitialRequests;
        // A copy of every saved key with its value, compared after the click: a key added, removed
        // or changed would fail the test.
        var keys = game.World.Prefs.Keys.ToDictionary(k => k, game.World.Prefs.GetInt);
        var taps = game.Played(SpaGame.TapClip);

        game.Click(GoOn(game));

        Assert.Equal(GameState.HandNailPolish, game.Top);
        Assert.Equal(asked + 1, game.InterstitialRequests);
        Assert.Equal(["HandSpa"], game.Sent(AnalyticsEvent.LevelComplete));
        Assert.Contains("HandSpaScene", game.Sent(AnalyticsEvent.ScreenVisit));
        Assert.Equal(keys, game.World.Prefs.Keys.ToDictionary(k => k, game.World.Prefs.GetInt));
        // This button plays no tap, unlike the finish buttons of the face spa.
        Assert.Equal(taps, game.Played(SpaGame.TapClip));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_second_visit_plays_to_its_end()
    {
        var game = SpaGame.AtHandSpa();
        SpaPlays.PlayHandSpa(game);
        game.Driver.Back();
        game.Driver.Wait(0.5);
        // Yes in this dialog is silent, where the face spa's Yes plays one tap; the count is read
        // after the dialog opens to leave out other sounds.
        var taps = game.Played(SpaGame.TapClip);
        game.Click(game.Hand("backDialog/Yes"));
        Assert.Equal(taps, game.Played(SpaGame.TapClip));
        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        Assert.Equal(["HandSpa"], game.Sent(AnalyticsEvent.LevelQuit));

        game.EnterHandSpa();
        game.Driver.Wait(1);
        SpaPlays.PlayHandSpa(game);

        Assert.True(game.Shown(GoOn(game)));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_way_on_to_the_nail_art_sends_the_level_before_it_leaves()
    {
        var game = SpaGame.AtHandSpa();
        SpaPlays.PlayHandSpa(game);
        game.Driver.Wait(1);

        var seen = Shell.FinishOrder.Of(game.Log, game.Driver.Get("Root/HandSpa"),
            taps: () => game.Played(SpaGame.TapClip),
            saved: () => false,
            levelsSent: () => game.Sent(AnalyticsEvent.LevelComplete).Count(),
            click: () => game.Click(GoOn(game)));

        Assert.Equal("ad analytics push", seen);
    }

    /// <summary>
    /// Three passes leave the nail as it was, the fourth cleans it, and the fifth shows that a
    /// clean nail is not counted again.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_nail_is_clean_at_the_fourth_pass_of_the_remover_and_counts_once(int passes, bool clean)
    {
        var game = SpaGame.AtHandSpa();

        game.Driver.Rub(game.HandTool("PolishRemoverTool"), game.Finger(2, "Polish"), passes);

        Assert.Equal(clean, game.Finger(2, "Polish/Shine").ActiveSelf);
        Assert.Equal(clean ? 1 : 0, game.Record.countNailPolish);
    }

    [Fact]
    public void The_fifth_clean_nail_shrinks_the_tray_hides_the_remover_and_brings_the_soap()
    {
        var game = SpaGame.AtHandSpa();

        SpaPlays.CleanNails(game);
        game.Driver.Wait(1);

        // Five nails end at 6, the same extra step on the last one as in the other counters.
        Assert.Equal(6, game.Record.countNailPolish);
        Assert.False(game.HandTool("PolishRemoverTool").ActiveSelf);
        // The tray goes by shrinking to nothing, so its scale is checked; the remover itself is
        // deactivated.
        Assert.Equal(0f, game.HandTool("handSpaUI").Transform.LocalScale.X, 3);
        Assert.True(SpaGame.OnScreen(game.HandTool("SoapTool")));
    }

    /// <summary>
    /// The finger's own counter reads 2 after two passes and jumps to 4 at the third, where it
    /// stays at the fourth. The overall count goes up by one finger at that same pass.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(3, true, 4)]
    [InlineData(4, true, 4)]
    public void A_finger_is_filed_at_the_third_pass_of_the_file(int passes, bool filed, int counted)
    {
        var game = AtTheFile();

        game.Driver.Rub(game.HandTool("NailFileTool"), game.Finger(2), passes);

        Assert.Equal(filed, game.Finger(2, "P1").ActiveSelf);
        Assert.Equal(counted, game.Record.localCountNailCutter2);
        Assert.Equal(filed ? 1 : 0, game.Record.countNailSharpner);
    }

    [Fact]
    public void The_fifth_tip_sends_the_cutter_out_and_brings_the_file()
    {
        var game = AtTheShower();
        SpaPlays.Rinse(game);
        // Proves the delay from both sides: the tip is not armed at 1.6 seconds and is armed at
        // 1.6 + 0.9 = 2.5.
        game.Driver.Wait(1.6);
        Assert.False(SpaGame.Armed(game.Finger(3, "Extra3")));
        game.Driver.Wait(0.9);
        Assert.True(SpaGame.Armed(game.Finger(3, "Extra3")));

        SpaPlays.Clip(game);
        game.Driver.Wait(1);

        Assert.Equal(6, game.Record.countNailCutter);
        Assert.False(SpaGame.OnScreen(game.HandTool("NailCutterTool")));
        Assert.True(SpaGame.OnScreen(game.HandTool("NailFileTool")));
        // Only asks that the clipped tip has begun to turn, not that its tween has ended.
        Assert.True(game.Finger(3, "Extra3").GetTween<RotationTween>()!.Factor > 0f);
    }

    [Fact]
    public void The_file_caught_as_it_leaves_the_finished_hand_cannot_be_taken_and_leaves_all_the_same()
    {
        var game = AtTheFile();
        // There is no wait after the filing on purpose: the file has to be caught while it is
        // still on screen.
        SpaPlays.File(game);
        var file = game.HandTool("NailFileTool");
        Assert.True(SpaGame.OnScreen(file), "the file is still on its way out");

        game.Driver.Press(file);
        // Drags slowly towards the hand over 90 frames; a file that could be taken would follow
        // the pointer and still be on screen at the end.
        game.Driver.MoveThrough(HandPath.Bow(game.Driver.PointerPosition, game.Driver.WindowPositionOf(game.Hand("HandLayer/Hand")), frames: 90));
        game.Driver.Release();
        game.Driver.Wait(2);

        Assert.False(SpaGame.OnScreen(file));
    }

    [Fact]
    public void The_soaks_look_at_a_finished_spa_names_a_tool_left_in_the_window()
    {
        var game = SpaGame.AtHandSpa();
        SpaPlays.PlayHandSpa(game);
        game.Driver.Wait(1);
        Assert.Null(FinishedSpaCheck.ToolLeftOn(game.World, game.Driver));

        var file = game.HandTool("NailFileTool");
        // The tween is switched off first so that it cannot move the file away again from the
        // place set on the next line.
        file.GetTween<PositionTween>()!.Enabled = false;
        file.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The check answers with the path of the tool it finds, and with null when the window is
        // clear, as above.
        Assert.Equal(file.Path, FinishedSpaCheck.ToolLeftOn(game.World, game.Driver));
    }

    [Fact]
    public void The_shower_held_on_after_its_rinse_leaves_the_hand_for_good_wherever_it_is_let_go()
    {
        var game = AtTheShower();
        var shower = game.HandTool("ShowerTool");
        var froth = game.Hand("FrothLayer/Froth");
        var taps = game.Played(SpaGame.TapClip);

        game.Driver.Press(shower);
        // Scrubs until the froth's alpha falls below zero, with 40 scrubs as the cap; the button
        // stays down, so the shower is still held when the rinse ends.
        for (var pass = 0; pass < 40 && SpaGame.Alpha(froth) >= 0f; pass++)
            game.Driver.MoveThrough(HandPath.Scrub(game.Driver.PointerPosition, game.Driver.WindowPositionOf(game.Hand("FrothLayer/Froth/FrothCollider")), 1));
        Assert.True(SpaGame.Alpha(froth) < 0f, "the froth was rinsed off");
        // On over the hand and let go over the back button.
        var back = game.Driver.WindowPositionOf(game.Hand(nameof(HandSpa.OnBackBtnPress)));
        // The release lands on the back button, which must not take it as a press: the quit dialog
        // has to stay hidden.
        game.Driver.MoveThrough(HandPath.Bow(game.Driver.PointerPosition, back, bend: -0.3f, frames: 40));
        game.Driver.Release();
        game.Driver.Wait(2);

        Assert.False(SpaGame.OnScreen(shower), "the rinsed shower has left");
        Assert.False(game.Shown(game.Hand("backDialog")));
        // One tap for the press and one for the shower leaving the hand; the player's later
        // release adds none.
        Assert.Equal(taps + 2, game.Played(SpaGame.TapClip));
        Assert.True(SpaGame.OnScreen(game.HandTool("NailCutterTool")));
    }

    /// <summary>
    /// As in the face spa, 0 means no girl chosen and falls back to the first girl's hand.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_hand_has_the_chosen_girls_skin_the_first_girls_when_none_is_chosen(int girl, int shown)
    {
        var game = SpaGame.AtHandSpa(girl);

        Assert.Equal($"hand{shown}", game.Hand("HandLayer/Hand").GetComponent<Image>()!.Sprite!.Name);
    }
}
