/*
 * Walks the player's main roads through the front end from launch: the terms, the launch ad, the
 * start screen, choosing a girl, the hub and back again. Tests about a second launch make two runs
 * on one temporary folder, the first disposed before the second opens, so the prefs saved there
 * are what links them. Several waits come in pairs around a deadline, the first proving that
 * nothing happened early and the second that it did happen.
 */
using SparkleSalon.Content.Scenes;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Screens;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

public class FrontEndRoadTests
{
    [Fact]
    public void First_launch_No_leads_through_the_front_end_and_back_to_the_exit_dialog()
    {
        using var folder = new TempFolder();
        using var game = new FrontEndRun(folder.Path);
        game.Driver.Wait(0.5);
        Assert.True(game.IsShown("TermsPanel"));

        game.Click(nameof(UserConsentManager.OnClickNo));
        Assert.False(game.IsShown("TermsPanel"));
        // A new store on the same folder reads what was written out, so this proves the answer was
        // saved and not just held in the running game.
        var stored = PrefsStore.Open(folder.Path, new Log());
        Assert.Equal((0, 1), (stored.GetInt(PrefsKeys.UserConsent), stored.GetInt(PrefsKeys.TermsShown)));

        // The 18 seconds count from the answer, not from the launch: at 17.9 the consent scene
        // must still be up, although 18.4 have passed since the start, and 0.2 more takes it over.
        game.Driver.Wait(17.9);
        Assert.Equal([false], game.Network.ConsentAnswers);
        Assert.Equal(ConsentScene.Name, game.Scene);
        game.Driver.Wait(0.2);
        Assert.Equal(GameState.StartGameScene, game.State);

        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Frames(2);
        Assert.Equal(GameState.LoadingScene, game.State);
        Assert.True(game.IsShown("randomItem"));
        game.Driver.Wait(2.5);
        Assert.Equal(GameState.CharacterSelectionScene, game.State);

        game.Click("characterTwo");
        game.Driver.Wait(0.3);
        Assert.True(game.IsShown("name"));
        Assert.False(game.Named("characterTwo").GetComponent<BoxCollider>()!.Enabled);
        // Choosing another girl must undo the first choice: her plate goes away and her collider
        // comes back, so she can be tapped again.
        game.Click("characterThree");
        game.Driver.Wait(0.3);
        Assert.False(game.Named("characterTwo").FindChild("name")!.ActiveSelf);
        Assert.True(game.Named("characterTwo").GetComponent<BoxCollider>()!.Enabled);
        game.Click("characterThree", "name");
        Assert.Equal(3, game.Record.SelectedCharacter);
        Assert.True(game.Named("characterThree").FindChild("name")!.FindChild("Particle")!.ActiveSelf);
        game.Driver.Wait(1.1);
        Assert.Equal(GameState.LevelSelectionScene, game.State);
        game.Driver.Wait(1);
        Assert.True(game.Named("cashCounterShutter").Transform.LocalScale.Y < 0.5f);
        Assert.All(["shoppingShutter", "makeUpShutter", "dressUpShutter", "photoShotShutter"],
            shutter => Assert.Equal(1f, game.Named(shutter).Transform.LocalScale.Y));

        game.Driver.Back();
        Assert.Equal(GameState.CharacterSelectionScene, game.State);
        game.Driver.Back();
        Assert.Equal(GameState.StartGameScene, game.State);
        Assert.False(game.IsShown("randomItem"));
        game.Driver.Wait(0.2);

        game.Click(nameof(StartGameScene.OnExitFun));
        game.Driver.Wait(0.5);
        Assert.True(game.IsShown("exitDialog"));
        game.Click(nameof(StartGameScene.No));
        Assert.False(game.IsShown("exitDialog"));
        Assert.False(game.IsShown("BG"));

        // Going back to a screen counts as a new visit, while the loading screen and the exit
        // dialog leave no entry.
        Assert.Equal(["MainMenu", "CharacterSelectionScene", "LevelSelection", "CharacterSelectionScene", "MainMenu"], game.ScreenVisits);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void With_ads_filling_the_app_open_ad_holds_the_game_until_it_is_closed_and_the_start_screen_shows_the_banner()
    {
        using var folder = new TempFolder();
        using var game = new FrontEndRun(folder.Path, AdsNetworkSettings.Fill);
        game.Driver.Wait(0.5);
        game.Click(nameof(UserConsentManager.OnClickYes));

        game.Driver.Wait(15.1);
        Assert.True(game.Network.IsShowingFullScreenAd);
        // Far longer than the roughly 3 seconds left of the wait, so a clock still running behind
        // the ad would have left the scene by now.
        game.Driver.Wait(20);
        Assert.Equal(ConsentScene.Name, game.Scene);

        game.Click("CloseAd");
        // The wait resumes where the ad stopped it, 15 of 18 seconds in: 2.9 seconds after closing
        // is still too early, and 3.1 is enough.
        game.Driver.Wait(2.9);
        Assert.Equal(ConsentScene.Name, game.Scene);
        game.Driver.Wait(0.2);
        Assert.Equal(GameState.StartGameScene, game.State);
        game.Driver.Wait(1);
        Assert.Equal(1, game.Network.BannersOnScreen);
    }

    [Theory]
    [InlineData(nameof(UserConsentManager.OnClickYes))]
    [InlineData(nameof(UserConsentManager.OnClickNo))]
    public void The_opening_caption_waits_while_the_terms_are_asked_and_shows_once_they_are_answered(string answer)
    {
        using var folder = new TempFolder();
        using var game = new FrontEndRun(folder.Path);
        game.Driver.Wait(0.5);
        Assert.True(game.IsShown("TermsPanel"));
        Assert.False(game.IsShown("Caption"));

        game.Click(answer);
        Assert.True(game.IsShown("Caption"));
    }

    [Theory]
    [InlineData(nameof(UserConsentManager.OnClickYes), true)]
    [InlineData(nameof(UserConsentManager.OnClickNo), false)]
    public void A_second_launch_skips_the_terms_and_applies_the_stored_answer_at_once(string answer, bool consent)
    {
        // The first launch ends one frame after the answer, so the answer has to reach the folder
        // without the rest of the wait being played.
        using var folder = new TempFolder();
        using (var first = new FrontEndRun(folder.Path))
        {
            first.Driver.Wait(0.5);
            first.Click(answer);
            first.Driver.Frames(1);
        }

        using var second = new FrontEndRun(folder.Path);
        second.Driver.Frames(2);
        Assert.False(second.IsShown("TermsPanel"));
        Assert.Equal(consent, second.World.FindObjectOfType<UserConsentManager>()!.userConsent);
        second.Driver.Wait(1);
        // Exactly one answer reaches the network, within about a second of launch and with no
        // click in this run.
        Assert.Equal([consent], second.Network.ConsentAnswers);
        second.Driver.Wait(17.2);
        Assert.Equal(GameState.StartGameScene, second.State);
    }

    [Fact]
    public void The_rate_us_dialog_comes_on_every_third_hub_start_and_never_after_Yes_also_in_a_later_run()
    {
        using var folder = new TempFolder();
        var offered = new List<bool>();
        using (var game = FrontEndRun.InTheGame(folder.Path))
        {
            game.Click(nameof(StartGameScene.OnPlayButtonPress));
            game.Driver.Wait(2.6);
            for (var start = 1; start <= 3; start++)
            {
                game.Choose("characterOne");
                offered.Add(game.IsShown("rateUsDialog"));
                // Skipped after the third start, so that the dialog is still up for the Yes below.
                if (start < 3) game.Driver.Back();
            }
            game.Click(nameof(LevelSelectionScene.Yes));
            Assert.False(game.IsShown("rateUsDialog"));
            Assert.Equal([SalonLinks.StorePage], game.App.OpenedUrls);
            Assert.Equal(1, PrefsStore.Open(folder.Path, new Log()).GetInt(PrefsKeys.RateUs));
            // Runs to the sixth start because that is the next multiple of three, where the dialog
            // would return if Yes were forgotten.
            for (var start = 4; start <= 6; start++)
            {
                game.Driver.Back();
                game.Choose("characterOne");
                offered.Add(game.IsShown("rateUsDialog"));
            }
        }
        using (var later = FrontEndRun.InTheGame(folder.Path))
        {
            later.Click(nameof(StartGameScene.OnPlayButtonPress));
            later.Driver.Wait(2.6);
            // Three starts again, so whether the count carries over or begins anew, one of them is
            // a third start. The first needs no step back, as the run is already on character
            // selection.
            for (var start = 1; start <= 3; start++)
            {
                if (start > 1) later.Driver.Back();
                later.Choose("characterTwo");
                offered.Add(later.IsShown("rateUsDialog"));
            }
        }

        // Three starts before Yes, three after it and three in the later run; the single true is
        // the third start.
        Assert.Equal([false, false, true, false, false, false, false, false, false], offered);
    }
}
