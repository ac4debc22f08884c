/*
 * Checks the front end's edge cases through FrontEndRun: which hub tiles the saved progress opens,
 * early or repeated taps, the back key, the hub light and the loading picture. Most tests start on
 * the start screen with the terms already answered, seed the prefs if they need progress, and walk
 * on with ToCharacterSelection or ToTheHub. The waits are part of what is tested, since many
 * checks fall just before or just after a screen's own delay.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

public class FrontEndEdgeTests
{
    /// <summary>
    /// The order matters: the tests filter this list and join the result with spaces, so the
    /// expected strings must name the shutters in the same order.
    /// </summary>
    static readonly string[] Shutters = ["cashCounterShutter", "shoppingShutter", "makeUpShutter", "dressUpShutter", "photoShotShutter"];

    [Theory]
    [InlineData("", "cashCounterShutter")]
    [InlineData("NailArt", "cashCounterShutter shoppingShutter")]
    [InlineData("makeUp", "cashCounterShutter shoppingShutter makeUpShutter")]
    [InlineData("dressUp", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter")]
    [InlineData("photoShot", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter photoShotShutter")]
    [InlineData("photoShot-without-girl", "cashCounterShutter")]
    public void The_hub_opens_the_tiles_the_progress_keys_allow(string progress, string open)
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, progress: prefs =>
        {
            // Matches the plain "photoShot" row alone; "photoShot-without-girl" goes past it, so
            // its key is saved with no girl behind it.
            if (progress == "photoShot")
            {
                // The dress-up finished: the girl is set, and what she wore is saved for the photo shoot.
                prefs.SetInt(PrefsKeys.IsGirlSet, 1);
                prefs.SetInt(PrefsKeys.DressedGirl, 2);
            }
            // The part before the dash is the key: "photoShot-without-girl" saves photoShot as 1,
            // and the row expects just the cash counter to open. The empty row saves no progress
            // at all.
            if (progress.Length > 0) prefs.SetInt(progress.Split('-')[0], 1);
        });
        ToTheHub(game);

        // A closed shutter stands at a Y scale of 1 and an open one has shrunk, so half height
        // tells them apart once the hub has settled.
        var opened = Shutters.Where(s => game.Named(s).Transform.LocalScale.Y < 0.5f);
        Assert.Equal(open, string.Join(' ', opened));
        // The photo tile stays tappable even behind a closed shutter, because a tap there has to
        // bring up the notice; the shopping and dress-up tiles take taps only when open.
        Assert.True(game.Named("buttonPhotoShot").GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(open.Contains("shoppingShutter"), game.Named("buttonShopping").GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(open.Contains("dressUpShutter"), game.Named("buttonDressUp").GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Saved keys together, as a player's record holds them: each key opens its tiles whatever else is saved,
    /// a key counts only at 1, the photo tile's key counts only with the girl set, and its shutter rises only
    /// when there is a dressed girl to photograph. "key" saves 1, "key=n" saves n.
    /// </summary>
    [Theory]
    [InlineData("FaceSpa=0", "")]
    [InlineData("FaceSpa=0 NailArt", "cashCounterShutter shoppingShutter")]
    [InlineData("makeUp=2", "cashCounterShutter")]
    [InlineData("NailArt dressUp", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter")]
    [InlineData("makeUp photoShot", "cashCounterShutter shoppingShutter makeUpShutter")]
    [InlineData("isGirlSet dressedGirl=2", "cashCounterShutter")]
    [InlineData("photoShot isGirlSet", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter")]
    [InlineData("FaceSpa=0 photoShot isGirlSet dressedGirl=2", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter photoShotShutter")]
    [InlineData("NailArt makeUp dressUp photoShot isGirlSet dressedGirl=3", "cashCounterShutter shoppingShutter makeUpShutter dressUpShutter photoShotShutter")]
    public void Saved_keys_together_open_every_tile_each_key_opens(string saved, string open)
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, progress: prefs =>
        {
            foreach (var entry in saved.Split(' '))
            {
                // "FaceSpa=0" splits in two and saves 0, while "NailArt" has no second part and
                // saves 1. The prefs are filled before the world is built, so the game starts with
                // them.
                var parts = entry.Split('=');
                prefs.SetInt(parts[0], parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1);
            }
        });
        ToTheHub(game);

        var opened = Shutters.Where(s => game.Named(s).Transform.LocalScale.Y < 0.5f);
        Assert.Equal(open, string.Join(' ', opened));
        var tappable = new[] { "buttonShopping", "buttonMakeUp", "buttonDressUp" }.Where(b => game.Named(b).GetComponent<BoxCollider>()!.Enabled);
        // Turns the expected shutters into the buttons that go with them, in the same order as the
        // list of tappable ones, so a tile that is open but dead, or closed but tappable, fails.
        Assert.Equal(
            [.. new[] { ("shoppingShutter", "buttonShopping"), ("makeUpShutter", "buttonMakeUp"), ("dressUpShutter", "buttonDressUp") }
                .Where(t => open.Contains(t.Item1, StringComparison.Ordinal)).Select(t => t.Item2)],
            tappable);
        Assert.True(game.Named("buttonPhotoShot").GetComponent<BoxCollider>()!.Enabled);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Each_hub_tile_shows_a_picture_of_its_own_treatment()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        ToTheHub(game);

        string[] tiles = ["buttonCashCounter", "buttonShopping", "buttonMakeUp", "buttonDressUp", "buttonPhotoShot"];
        var pictures = tiles.Select(t => game.Named(t).FindChild("Picture")!.GetComponent<Image>()!.Sprite!.Name).ToList();
        // Takes the part the sprite names share out of each, leaving the treatment's own name to
        // compare in tile order.
        Assert.Equal(["face-spa", "hand-spa", "make-up", "dress-up", "photo-shoot"], pictures.Select(p => p.Replace(UiKit.Treatment(""), "")));
    }

    [Fact]
    public void On_a_first_run_only_the_face_spa_can_be_entered_and_the_photo_tile_shows_the_notice()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        ToTheHub(game);

        // Aims at the tile's place in the window, as its collider is off on a first run; the hub
        // must stay on top afterwards.
        game.Driver.ClickAt(game.Driver.WindowPositionOf(game.Named("buttonShopping")));
        Assert.Equal(GameState.LevelSelectionScene, game.State);
        game.Click("buttonPhotoShot");
        Assert.True(game.IsShown("popUp"));
        // One press of back leaves the hub for character selection although the notice is up, so
        // the girl has to be chosen again before the face spa can be entered.
        game.Driver.Back();
        Assert.Equal(GameState.CharacterSelectionScene, game.State);
        Assert.Empty(game.Lines.Errors);

        game.Choose("characterOne");
        game.Click("buttonCashCounter");
        Assert.Equal(GameState.FaceSpa, game.State);
    }

    [Fact]
    public void The_hub_light_is_on_for_three_seconds_and_off_for_half_a_second_from_one_second_after_the_start()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        // No settling time, because the light's clock starts with the hub and the default extra
        // second would shift every sample.
        ToTheHub(game, settle: 0);

        var seen = new List<bool>();
        // The waits add up to samples at about 0.9, 1.1, 3.9, 4.3 and 4.7 seconds: before the
        // light starts, just after it comes on at 1, just before it goes off at 4, inside the dark
        // half second, and after it returns at 4.5.
        foreach (var seconds in new[] { 0.9, 0.2, 2.8, 0.4, 0.4 })
        {
            game.Driver.Wait(seconds);
            seen.Add(game.IsShown("light"));
        }

        Assert.Equal([false, true, true, false, true], seen);
    }

    /// <summary>
    /// The hub comes about a second after a name plate is tapped. The second plate is tapped inside
    /// that second, so the choice must change to the later girl without a second push of the hub.
    /// </summary>
    [Fact]
    public void Two_name_plates_within_a_second_keep_the_later_girl_and_push_the_hub_once()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        ToCharacterSelection(game);

        game.Click("characterOne");
        game.Driver.Wait(0.3);
        game.Click("characterOne", "name");
        game.Driver.Frames(3);
        game.Click("characterTwo");
        game.Driver.Frames(3);
        game.Click("characterTwo", "name");
        Assert.Equal(2, game.Record.SelectedCharacter);
        game.Driver.Wait(0.95);

        Assert.Equal([GameState.StartGameScene, GameState.LoadingScene, GameState.CharacterSelectionScene, GameState.LevelSelectionScene],
            game.World.FindObjectOfType<MenuManager>()!.navigationStack.Reverse());
        // Waits past the second tap's own second too; a push left over from it would make the
        // stack five deep.
        game.Driver.Wait(1);
        Assert.Equal(4, MenuManager.Instance!.navigationStack.Count);
    }

    [Fact]
    public void A_second_tap_on_a_girl_who_is_forward_does_nothing()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        ToCharacterSelection(game);

        game.Click("characterThree");
        game.Driver.Wait(0.5);
        // Read after half a second, when the girl has come forward, so that any further growth or
        // shrinking caused by the second tap shows as a difference.
        var scale = game.Named("characterThree").Transform.LocalScale;
        game.Driver.ClickAt(game.Driver.WindowPositionOf(game.Named("characterThree")));
        game.Driver.Wait(0.5);

        Assert.Equal(scale, game.Named("characterThree").Transform.LocalScale);
        Assert.True(game.Named("characterThree").FindChild("name")!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_does_nothing_on_the_start_and_loading_screens_and_the_exit_dialog_asks_again_each_time()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);

        game.Driver.Back();
        game.Driver.Wait(0.5);
        Assert.False(game.IsShown("exitDialog"));
        // Two rounds, because the second shows whether closing the dialog puts it back to where it
        // starts from.
        for (var i = 0; i < 2; i++)
        {
            game.Click(nameof(StartGameScene.OnExitFun));
            game.Driver.Frames(2);
            // Two frames after opening, the dialog must still be low on the screen, on its way in.
            // One left in place by the round before would fail here.
            Assert.True(game.Named("exitDialog").Transform.LocalPosition.Y < -3f);
            game.Driver.Wait(0.5);
            game.Click(nameof(StartGameScene.No));
            game.Driver.Wait(0.2);
        }
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(0.5);
        // Half a second into the loading screen the press must be swallowed; the 2.1 seconds that
        // follow bring the total to 2.6, enough for character selection to arrive on its own.
        game.Driver.Back();
        Assert.Equal(GameState.LoadingScene, game.State);
        game.Driver.Wait(2.1);
        Assert.Equal(GameState.CharacterSelectionScene, game.State);

        // From character selection the key does work: it returns to the start screen, where the
        // exit button is.
        game.Driver.Back();
        game.Driver.Wait(0.3);
        game.Click(nameof(StartGameScene.OnExitFun));
        game.Driver.Wait(0.5);
        game.Click(nameof(StartGameScene.Yes));
        Assert.Equal(1, game.App.QuitRequests);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_loading_screen_shows_one_of_its_three_pictures(int seed)
    {
        using var folder = new TempFolder();
        // Marks the terms as shown by hand, because the InTheGame helper takes no seed and this
        // test needs to vary it. The save must come before the run opens its own store on the same
        // folder.
        var prefs = PrefsStore.Open(folder.Path, new Log());
        prefs.SetInt(PrefsKeys.TermsShown, 1);
        prefs.Save();
        using var game = new FrontEndRun(folder.Path, seed: seed);
        game.Driver.Wait(18.2);
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(0.5);

        var picture = game.Named("randomItem").GetComponent<SparkleSalon.Engine.Drawing.Image>()!.Sprite!.Name;
        Assert.Contains(picture, new[] { "ui-title-1", "ui-title-2", "ui-title-3" });
    }

    /// <summary>
    /// Expects the start screen to be up. The loading screen gives way within 2.5 seconds, so 2.7
    /// leaves a small margin.
    /// </summary>
    static void ToCharacterSelection(FrontEndRun game)
    {
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(2.7);
    }

    /// <summary>
    /// Goes from the start screen to the hub with the first girl. The 0.3 seconds let her name
    /// plate appear before it is tapped, and 1.02 lands just after the one-second delay before the
    /// hub. The settling time lets the shutters finish rising; pass 0 to time something from the
    /// hub's start.
    /// </summary>
    static void ToTheHub(FrontEndRun game, double settle = 1)
    {
        ToCharacterSelection(game);
        game.Click("characterOne");
        game.Driver.Wait(0.3);
        game.Click("characterOne", "name");
        game.Driver.Wait(1.02);
        game.Driver.Wait(settle);
    }
}
