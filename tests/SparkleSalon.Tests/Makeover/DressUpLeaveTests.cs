/*
 * Checks what leaving the dress-up does to the scene, the game record, the prefs and the
 * analytics. The finish tests dress the girl in all five categories with PickAll, since the leave
 * buttons need that, then click one of the two buttons and look at the copy held in the record's
 * DressUpCharacter. The last test leaves by the back dialog instead and expects no copy.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The ways out: the dressed girl handed to the photo shoot by both finish buttons, and the back dialog.</summary>
public class DressUpLeaveTests
{
    static bool IsSparkle(SceneObject obj) => obj.Name is DressUpScene.ParticleOne or DressUpScene.ParticleTwo;

    [Theory]
    [InlineData(1, false, nameof(DressUpScene.nextScene), GameState.LevelSelectionScene, 0)]
    [InlineData(2, true, nameof(DressUpScene.buttonPhotoShoot), GameState.PhotoShoot, 1)]
    [InlineData(3, true, nameof(DressUpScene.nextScene), GameState.LevelSelectionScene, 0)]
    [InlineData(3, false, nameof(DressUpScene.buttonPhotoShoot), GameState.PhotoShoot, 1)]
    public void A_finish_button_hands_a_hidden_copy_of_the_dressed_girl_on_and_opens_the_photo_shoot(
        int girl, bool madeUp, string button, GameState to, int interstitials)
    {
        // This callback runs after the world has started but before the panel is entered, so the
        // panel opens with these values already in place.
        using var game = new DressUpGame(girl, (record, prefs) =>
        {
            record.lipstick = 2;
            prefs.SetInt(PrefsKeys.IsMakeUpDone, madeUp ? 1 : 0);
            // The stored flag and the array for this run are set alike, so these cases cover only
            // the two agreeing.
            Array.Fill(record.madeUpThisRun, madeUp);
        });
        game.PickAll(number: 2);
        Assert.Equal(5, game.Sparkles);
        Assert.True(game.LeaveButtonsShown);

        // A last dress and hairstyle just before leaving: their sparkles are still on when the copy is made.
        game.Pick(1, 3);
        // These two picks replace only the dress and hair, so the copy must show hair-7 and
        // dress-3 beside the number 2 shoes, bag and gift left by PickAll.
        game.Pick(0, 7);
        Assert.True(game.Panel.hair.FindChild(DressUpScene.ParticleOne)!.ActiveSelf);
        // Counted as a difference, so requests made before the click don't matter; only the photo
        // shoot button is expected to add one.
        var before = game.InterstitialRequests;
        game.Driver.Click(button == nameof(DressUpScene.nextScene) ? game.Panel.nextScene : game.Panel.buttonPhotoShoot);
        Assert.Equal(interstitials, game.InterstitialRequests - before);
        game.Driver.Frames(2);

        Assert.Equal(to, game.Top);
        Assert.Equal((1, 1), (game.World.Prefs.GetInt(PrefsKeys.PhotoShot), game.World.Prefs.GetInt(PrefsKeys.IsGirlSet)));
        // The prefs must have been saved, not just set, by the time the panel is left.
        Assert.False(game.World.Prefs.IsDirty);
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.LevelComplete && e.Arg("level_name") == DressUpScene.LevelName);

        var copy = Assert.Single(game.DressedCopies);
        Assert.Same(game.Record.DressUpCharacter, copy);
        Assert.Null(copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.All(copy.Descendants().Where(IsSparkle), s => Assert.False(s.ActiveSelf));
        // Keeps the check above from passing on an empty list. The picks in DressUpPickTests light
        // one sparkle each on hair, dress, bag and gift and two on the shoes, which makes six.
        Assert.Equal(6, copy.Descendants().Count(IsSparkle));
        string? On(string layer) => DressUpGame.SpriteOn(copy.FindDescendant(layer)!);
        Assert.Equal(("hair-7", "dress-3", "shoe-2", "bag-2", "gift-2"), (On("hair"), On("dress"), On("shoe"), On("bag"), On("gift")));
        // Dress 3 brings overlay pieces number 4, so the overlays follow the last dress and not
        // the one from PickAll.
        Assert.Equal(("left-4", "right-4"), (On("left"), On("right")));
        // The recorded lipstick counts from 0 and the sprite names from 1, so 2 gives lips-3.
        // Without the make-up, girl 2 would show girl2-3.
        Assert.Equal(madeUp ? "lips-3" : $"girl{girl}-3", On("lips"));
        Assert.False(copy.FindChild(DressUpScene.RightShoulderName)!.FindChild(DressUpScene.RightHandName)!.ActiveSelf);
    }

    /// <summary>
    /// The photo shoot button differs only by the ad, which comes before the key is saved.
    /// </summary>
    [Theory]
    [InlineData(nameof(DressUpScene.nextScene), "key push analytics")]
    [InlineData(nameof(DressUpScene.buttonPhotoShoot), "ad key push analytics")]
    public void A_finish_button_saves_before_it_leaves_and_sends_the_level_after(string button, string order)
    {
        using var game = new DressUpGame(girl: 2);
        game.PickAll(number: 2);

        // The state is passed as functions, so it can be read again at different moments around
        // the click.
        var seen = Shell.FinishOrder.Of(game.Log, game.Panel.Owner,
            taps: () => game.Taps,
            saved: () => game.World.Prefs.GetInt(PrefsKeys.PhotoShot) == 1,
            levelsSent: () => game.Events.Count(e => e.Name == AnalyticsEvent.LevelComplete),
            click: () => game.Driver.Click(button == nameof(DressUpScene.nextScene) ? game.Panel.nextScene : game.Panel.buttonPhotoShoot));

        Assert.Equal(order, seen);
    }

    [Fact]
    public void Leaving_ten_times_leaves_exactly_one_dressed_girl_in_the_scene()
    {
        using var game = new DressUpGame(2);
        SceneObject? earlier = null;

        // Odd visits pick item 2 and leave for the photo shoot, even visits pick item 1 and leave
        // by nextScene. The dress therefore changes each time, and a copy kept from the visit
        // before would show the wrong sprite.
        for (var visit = 1; visit <= 10; visit++)
        {
            // The constructor has already entered the panel for the first visit.
            if (visit > 1) game.Enter();
            game.PickAll(number: visit % 2 + 1);
            game.Driver.Click(visit % 2 == 0 ? game.Panel.nextScene : game.Panel.buttonPhotoShoot);
            game.Driver.Frames(2);

            var copy = Assert.Single(game.DressedCopies);
            Assert.Same(game.Record.DressUpCharacter, copy);
            Assert.NotSame(earlier, copy);
            // Handing on a new girl must destroy the previous copy, or hidden girls would pile up
            // in the scene.
            Assert.True(earlier is null || earlier.IsDestroyed);
            Assert.Equal($"dress-{visit % 2 + 1}", DressUpGame.SpriteOn(copy.FindChild(nameof(DressUpScene.dress))!));
            earlier = copy;
            // Returns to the hub from either exit, so the next Enter starts from the same state.
            MenuManager.Instance!.PopMenuToState(GameState.LevelSelectionScene);
            game.Driver.Frames(2);
        }
    }

    [Theory]
    [InlineData(nameof(DressUpScene.Yes), GameState.LevelSelectionScene, true)]
    [InlineData(nameof(DressUpScene.No), GameState.DressUpScene, false)]
    public void The_back_dialog_leaves_for_the_hub_only_on_yes_and_hands_on_no_girl(string answer, GameState after, bool quit)
    {
        using var game = new DressUpGame();
        game.Pick(1, 2);

        game.Driver.Back();
        game.Driver.Wait(0.2);
        // A second press 0.2 s after the first must not close the dialog: it is still shown, with
        // its slide near the start. The half second wait below lets it move before the answer is
        // clicked.
        game.Driver.Back();
        Assert.True(DressUpGame.IsShown(game.Panel.backDialog) && DressUpGame.IsShown(game.Panel.BG));
        Assert.Equal(0f, game.Panel.backDialog.GetComponent<PositionTween>()!.Factor, 0.05f);
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(DressUpScene.backDialog)}/{answer}"));
        game.Driver.Frames(2);

        Assert.Equal(after, game.Top);
        Assert.Equal(quit, game.Events.Any(e => e.Name == AnalyticsEvent.LevelQuit && e.Arg("level_name") == DressUpScene.LevelName));
        Assert.Empty(game.DressedCopies);
        Assert.Null(game.Record.DressUpCharacter);
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.IsGirlSet));
        // After yes the panel has been left; the remaining checks concern the panel that no
        // returns to, where the earlier dress pick must still be ticked.
        if (quit) return;
        Assert.False(DressUpGame.IsShown(game.Panel.BG) || DressUpGame.IsShown(game.Panel.backDialog));
        Assert.True(DressUpGame.IsShown(game.Panel.tickArray[1]));
    }
}
