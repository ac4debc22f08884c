/*
 * Starts the game with preferences that say the girl is set while the record holds no dressed
 * girl, and checks that the tile trusts the record: it opens a pop-up instead of the studio, and
 * the pop-up leads to the dress-up.
 */
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Photo;

/// <summary>The hub's photo tile after a restart: the saved key says the girl is set, but the dressed girl lived in memory only.</summary>
[Collection(Shell.GameCollection.Name)]
public class PhotoTileTests
{
    [Fact]
    public void With_the_girl_key_set_but_no_dressed_girl_the_tile_asks_for_the_dress_up_instead_of_entering()
    {
        // Declared before the game so that it is disposed after it, once the game has finished
        // with its files.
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

        game.Click("buttonPhotoShot");
        Assert.Equal(GameState.LevelSelectionScene, game.State);
        Assert.True(game.IsShown("popUp"));
        // Refusing to enter leaves the key as it was; it is not reset to match the record.
        Assert.Equal(1, game.World.Prefs.GetInt(PrefsKeys.IsGirlSet));

        game.Click(nameof(LevelSelectionScene.OnDressUpButtonPres));
        Assert.Equal(GameState.DressUpScene, game.State);
        Assert.Empty(game.Lines.Errors);
    }
}
