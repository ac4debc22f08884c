/*
 * Runs two small panels on a bare engine fixture, without the game's host, and watches which
 * effect objects they switch on and for how long. Effects gives the ParticleManager two hidden
 * effects, and Copies tells the live copies of an effect from the effect itself.
 */
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

public class SmallPanelsTests
{
    [Fact]
    public void The_spare_title_panel_shows_a_copy_of_the_appreciation_for_five_seconds_and_its_back_key_only_notes_itself()
    {
        var game = new EngineFixture();
        var (appreciation, _) = Effects(game);
        game.Add("MainMenu").AddComponent<MainMenuScene>();

        // Just short of five seconds, when the copy must still be there. The frame and the 0.2
        // seconds that follow take the clock past five, when it must be gone.
        game.Seconds(4.9);
        Assert.Single(Copies(game, appreciation));
        game.Runner.RunFrames(1);
        new SparkleSalon.Engine.Automation.Driver(game.World).Back();
        game.Seconds(0.2);

        Assert.Empty(Copies(game, appreciation));
        Assert.False(appreciation.ActiveSelf);
        Assert.True(game.Lines.Contains("Back pressed on the main menu."));
    }

    [Fact]
    public void The_spare_selection_panel_keeps_the_level_completed_effect_on_until_it_goes_ahead()
    {
        var game = new EngineFixture();
        var (_, completed) = Effects(game);
        var panel = game.Add("Selection").AddComponent<SelectionScene>();

        game.Frames(2);
        Assert.True(completed.ActiveSelf);
        panel.GoAhead();

        Assert.False(completed.ActiveSelf);
    }

    static (SceneObject Appreciation, SceneObject LevelCompleted) Effects(EngineFixture game)
    {
        // Both effects begin switched off, so one found active was switched on by the panel under
        // test.
        var particles = game.Add("ParticleManager").AddComponent<ParticleManager>();
        particles.Appreciation = game.Add("Appreciation", active: false);
        particles.LevelCompleted = game.Add("LevelCompleted", active: false);
        return (particles.Appreciation, particles.LevelCompleted);
    }

    /// <summary>
    /// A copy is recognised by having the effect's name without being the effect, so a change to
    /// how copies are named would leave this empty. Hidden and destroyed objects do not count.
    /// </summary>
    static IEnumerable<SceneObject> Copies(EngineFixture game, SceneObject effect) =>
        game.World.AllObjects().Where(o => o.Name == effect.Name && o != effect && o.ActiveInHierarchy && !o.IsDestroyed);
}
