/*
 * Drives the menu manager with pushes, pops, scene loads and the back key, then checks the
 * navigation stack against the panels active on screen. Each test builds its own MenuScene, makes
 * its calls and runs a frame before it asserts. Stack reads from the bottom up, so its last entry
 * is the top, while Shown is sorted by enum value and says nothing about depth. Assertions on
 * panel copies apply in Templates mode only.
 */
namespace SparkleSalon.Tests.Shell;

public class MenuManagerTests
{
    /// <summary>
    /// LevelSelectionScene is on this road twice, at positions 1 and 3, so a pop to it has two
    /// entries to choose between.
    /// </summary>
    static readonly GameState[] Road =
        [GameState.StartGameScene, GameState.LevelSelectionScene, GameState.FaceSpa, GameState.LevelSelectionScene, GameState.HandSpa];

    /// <summary>
    /// Skips the first state of the road because the scene already opens on it, so a road has to
    /// begin with StartGameScene. The pushes follow each other with no frame between them; one
    /// frame runs at the end.
    /// </summary>
    static MenuScene Walk(Mode mode, params GameState[] road)
    {
        var game = new MenuScene(mode);
        foreach (var state in road.Skip(1)) game.Menus.PushMenu(state);
        game.Driver.Frames(1);
        return game;
    }

    [Theory]
    [InlineData(Mode.Templates)]
    [InlineData(Mode.Objects)]
    public void The_first_load_shows_the_initial_state_and_only_it(Mode mode)
    {
        var game = new MenuScene(mode);
        game.Driver.Frames(1);

        Assert.Equal([GameState.StartGameScene], game.Stack);
        Assert.Equal([GameState.StartGameScene], game.Shown);
        Assert.Equal(GameState.StartGameScene, GameManager.Instance!.Stack_Peek);
    }

    /// <summary>
    /// From five entries only HandSpa is removed: the search from the top meets LevelSelectionScene
    /// at position 3 and leaves the lower one at position 1 alone.
    /// </summary>
    [Theory]
    [InlineData(Mode.Templates)]
    [InlineData(Mode.Objects)]
    public void Popping_back_to_a_state_stops_at_its_upper_entry(Mode mode)
    {
        var game = Walk(mode, Road);
        var hubBefore = game.Copies(GameState.LevelSelectionScene);

        game.Menus.PopMenuToState(GameState.LevelSelectionScene);
        game.Driver.Frames(1);

        Assert.Equal([GameState.StartGameScene, GameState.LevelSelectionScene, GameState.FaceSpa, GameState.LevelSelectionScene], game.Stack);
        Assert.Equal([GameState.LevelSelectionScene], game.Shown);
        Assert.Equal(GameState.LevelSelectionScene, GameManager.Instance!.Stack_Peek);
        if (mode == Mode.Templates)
        {
            var hub = Assert.Single(game.Copies(GameState.LevelSelectionScene));
            // While HandSpa covered it the hub had no copy under Root, so the single copy found
            // now is a new one, started once.
            Assert.Empty(hubBefore);
            Assert.Equal(1, hub.starts);
        }
    }

    [Theory]
    [InlineData(Mode.Templates)]
    [InlineData(Mode.Objects)]
    public void A_popup_keeps_the_panel_below_visible_and_popping_it_reuses_that_panel(Mode mode)
    {
        var game = new MenuScene(mode, popups: true);
        game.Menus.PushMenu(GameState.FaceSpa);
        game.Driver.Frames(1);
        // Objects mode has its panels under "Panels" rather than Root, where Copies looks, so
        // there is no copy to compare and null skips the last check.
        var faceSpa = mode == Mode.Templates ? Assert.Single(game.Copies(GameState.FaceSpa)) : null;

        game.Menus.PushMenu(GameState.HandSpa);
        game.Driver.Frames(1);
        // HandSpa comes first by enum order, not because it is on top.
        Assert.Equal([GameState.HandSpa, GameState.FaceSpa], game.Shown);

        game.Menus.PopMenu();
        game.Driver.Frames(1);
        Assert.Equal([GameState.FaceSpa], game.Shown);
        // The same reference shows that the panel stayed alive under the popup instead of being
        // made again.
        if (faceSpa is not null) Assert.Same(faceSpa, Assert.Single(game.Copies(GameState.FaceSpa)));
    }

    [Fact]
    public void A_scene_left_and_loaded_again_brings_back_its_stack_and_shows_only_its_top()
    {
        var game = Walk(Mode.Templates, GameState.StartGameScene, GameState.CharacterSelectionScene, GameState.LevelSelectionScene);

        game.World.LoadScene("Other");
        game.Driver.Frames(1);
        game.World.LoadScene("Game");
        game.Driver.Frames(1);

        Assert.Equal([GameState.StartGameScene, GameState.CharacterSelectionScene, GameState.LevelSelectionScene], game.Stack);
        Assert.Equal([GameState.LevelSelectionScene], game.Shown);
        // The stacks kept in the game record are used up by the return: none is left once the menu
        // has its stack back.
        Assert.Empty(GameManager.Instance!.navigationManager.navigationStacks);
    }

    [Theory]
    [InlineData(Mode.Templates)]
    [InlineData(Mode.Objects)]
    public void Popping_to_a_state_never_pushed_starts_the_stack_again_from_it(Mode mode)
    {
        var game = Walk(mode, GameState.StartGameScene, GameState.HandSpa);

        game.Menus.PopMenuToState(GameState.LevelSelectionScene);
        game.Driver.Frames(1);

        // StartGameScene and HandSpa are both gone; the missing state becomes the only entry, with
        // one warning that names it.
        Assert.Equal([GameState.LevelSelectionScene], game.Stack);
        Assert.Equal([GameState.LevelSelectionScene], game.Shown);
        Assert.Single(game.Lines.Warnings, w => w.Message.Contains("LevelSelectionScene"));
    }

    [Fact]
    public void Popping_the_last_state_or_pushing_a_state_without_a_panel_changes_nothing_and_says_so()
    {
        var game = Walk(Mode.Templates, GameState.StartGameScene);

        game.Menus.PopMenu();
        game.Menus.PushMenu(GameState.MakeUpScene);
        game.Driver.Frames(1);

        Assert.Equal([GameState.StartGameScene], game.Stack);
        Assert.Equal([GameState.StartGameScene], game.Shown);
        // One error for each of the two refused calls.
        Assert.Equal(2, game.Lines.Errors.Count());
    }

    /// <summary>
    /// Depth is how many states of the road are walked: 3 goes back to two entries, 2 to one, and 1
    /// stays at one without logging an error.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { GameState.StartGameScene })]
    [InlineData(2, new[] { GameState.StartGameScene })]
    [InlineData(3, new[] { GameState.StartGameScene, GameState.CharacterSelectionScene })]
    public void The_back_key_goes_back_one_panel_but_never_past_the_first(int depth, GameState[] after)
    {
        var road = new[] { GameState.StartGameScene, GameState.CharacterSelectionScene, GameState.LevelSelectionScene }[..depth];
        var game = Walk(Mode.Templates, road);

        game.Driver.Back();
        game.Driver.Frames(1);

        Assert.Equal(after, game.Stack);
        Assert.Equal([after[^1]], game.Shown);
        Assert.Empty(game.Lines.Errors);
    }
}
