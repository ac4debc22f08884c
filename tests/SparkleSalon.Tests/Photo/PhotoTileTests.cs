using SparkleSalon.Engine.Animation;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The hub's photo tile after a restart from a save that kept no look of the dressed girl: the saved key says
/// she is set, but she lived in memory only, so the tile stays shut and asks for the dress-up.
/// </summary>
public class PhotoTileTests
{
    [Fact]
    public void With_the_girl_key_set_but_no_dressed_girl_the_tile_asks_for_the_dress_up_instead_of_entering()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, progress: prefs =>
        {
            prefs.SetInt(PrefsKeys.PhotoShot, 1);
            prefs.SetInt(PrefsKeys.IsGirlSet, 1);
        });
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(2.7);
        game.Choose("characterOne");
        Assert.Equal(GameState.LevelSelectionScene, game.State);
        Assert.Null(game.Record.DressUpCharacter);
        game.Driver.Wait(1);
        Assert.Equal(0f, game.Named("photoShotShutter").GetComponent<ScaleTween>()!.Factor);

        game.Click("buttonPhotoShot");
        Assert.Equal(GameState.LevelSelectionScene, game.State);
        Assert.True(game.IsShown("popUp"));
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.IsGirlSet));

        game.Click(nameof(LevelSelectionScene.OnDressUpButtonPres));
        Assert.Equal(GameState.DressUpScene, game.State);
        Assert.Empty(game.Lines.Errors);
    }
}
