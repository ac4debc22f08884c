using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Photo;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// The game started on a later panel (its initial state), so that no girl was ever chosen: the panel shows
/// the first girl whole, just as when she was chosen and the panel entered from the hub.
/// </summary>
public class NoGirlChosenTests
{
    [Theory]
    [InlineData(GameState.MakeUpScene, "", GameState.MakeUpScene)]
    [InlineData(GameState.DressUpScene, "", GameState.DressUpScene)]
    [InlineData(GameState.PhotoShoot, "", GameState.PhotoShoot)]
    [InlineData(GameState.LevelSelectionScene, "buttonMakeUp", GameState.MakeUpScene)]
    [InlineData(GameState.LevelSelectionScene, "buttonDressUp", GameState.DressUpScene)]
    public void A_game_started_on_a_later_panel_shows_girl_one_whole(GameState start, string tile, GameState panel)
    {
        var girlOne = GirlOneChosen(panel);

        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, initialState: start,
            progress: prefs => prefs.SetInt(PrefsKeys.DressUp, 1));
        if (tile.Length > 0) game.Click(tile);
        game.Driver.Wait(0.6);

        Assert.Equal(panel, game.State);
        Assert.Equal(0, game.Record.SelectedCharacter);
        Assert.Equal(girlOne, SalonRound.Look(Girl(game, panel)));
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>How girl 1 looks on the panel when the player chose her and came in from the hub (in the studio: as the dress-up shows her first).</summary>
    static Dictionary<string, string?> GirlOneChosen(GameState panel)
    {
        using var folder = new TempFolder();
        using var chosen = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp);
        chosen.ToTheHub(1);
        var shown = panel == GameState.MakeUpScene ? panel : GameState.DressUpScene;
        chosen.Enter(shown == GameState.MakeUpScene ? "buttonMakeUp" : "buttonDressUp");
        return SalonRound.Look(Girl(chosen.Game, shown));
    }

    /// <summary>The girl a panel shows: the make-up's face, the dress-up's figure, the studio's copy of her.</summary>
    static SceneObject Girl(FrontEndRun game, GameState panel) => panel switch
    {
        GameState.MakeUpScene => game.Named("Face"),
        GameState.DressUpScene => game.Named("DressUpScene").GetComponent<DressUpScene>()!.body,
        _ => game.Named("PhotoShoot").GetComponent<PhotoShoot>()!.childObject!,
    };
}
