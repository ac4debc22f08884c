using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Toolkit;

/// <summary>Every press in the game is answered in the frame it lands: the thing pressed swells and pops, and is itself again when let go.</summary>
public class PressFeelTests
{
    /// <summary>Each screen, and some with their quit dialog open (whose dimming leaves only its own buttons to press).</summary>
    public static TheoryData<GameState, bool> Screens => new()
    {
        { GameState.StartGameScene, false }, { GameState.CharacterSelectionScene, false }, { GameState.LevelSelectionScene, false },
        { GameState.MakeUpScene, false }, { GameState.DressUpScene, false }, { GameState.HandNailPolish, false },
        { GameState.PhotoShoot, false }, { GameState.ShopingArea, false },
        { GameState.MakeUpScene, true }, { GameState.HandNailPolish, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_on_a_screen_swells_and_pops_in_the_frame_it_is_pressed_and_is_back_once_let_go(GameState screen, bool quitDialog)
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, initialState: screen);
        game.Record.SelectedCharacter = 1;
        game.Driver.Wait(1.5);
        if (quitDialog)
        {
            game.Driver.Back();
            game.Driver.Wait(0.6);
        }
        var buttons = Pressables(game).ToList();
        if (quitDialog) Assert.Equal(["No", "Yes"], buttons.Select(b => b.Name).Order());
        else Assert.NotEmpty(buttons);

        foreach (var button in buttons)
        {
            var graphic = Graphic(game.World, button);
            var hit = game.Driver.WindowPositionOf(button);
            var pops = Pops(game);

            game.Driver.Press(button);
            var pressed = DrawnScale(game.World, graphic);
            Assert.True(Math.Abs(pressed.X - PressFeel.Swell) < 1e-3, $"{button.Path} is drawn {pressed.X:0.000} times as wide while pressed");
            Assert.Equal(pressed.X, pressed.Y, 3);
            Assert.Equal(hit, game.Driver.WindowPositionOf(button));
            Assert.Equal(pops + 1, Pops(game));

            // Slid off before it is let go, so that nothing is clicked.
            game.Driver.MoveThrough([new Vector2(2f, 2f)]);
            game.Driver.Release();
            var after = DrawnScale(game.World, graphic);
            Assert.True(Vector2.Distance(after, Vector2.One) < 1e-4f, $"{button.Path} is drawn at {after} after the release");
        }
        Assert.Equal(screen, game.State);
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>Every sprite button on the screen that a press at its middle reaches.</summary>
    static IEnumerable<SceneObject> Pressables(FrontEndRun game)
    {
        var events = game.World.GetSystem<EventSystem>()!;
        return game.World.FindObjectsOfType<SpriteButton>()
            .Where(b => b.IsActiveAndEnabled)
            .Select(b => b.Owner)
            .Where(o => events.TopmostAt(game.World, game.Driver.WindowPositionOf(o)) == o)
            .ToList();
    }

    /// <summary>
    /// What the button draws: its own picture, or for a button that draws through its children (a girl's
    /// figure, drawn layer by layer) the first of them that is drawn.
    /// </summary>
    static Component Graphic(World world, SceneObject obj)
    {
        var list = new DrawList();
        list.Collect(world);
        return list.Items.Select(i => i.Source).FirstOrDefault(s => s.Owner == obj)
               ?? list.Items.Select(i => i.Source).FirstOrDefault(s => IsUnder(s.Owner, obj))
               ?? throw new InvalidOperationException($"{obj.Path} draws nothing");
    }

    static bool IsUnder(SceneObject? o, SceneObject ancestor)
    {
        for (; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>How much larger it is drawn, across and up, than its transform alone makes it, this frame.</summary>
    static Vector2 DrawnScale(World world, Component graphic)
    {
        var list = new DrawList();
        list.Collect(world);
        var drawn = list.Items.Single(i => i.Source == graphic).World;
        var own = graphic.Transform.LocalToWorld;
        float Length(Matrix4x4 m, Vector3 along) => Vector3.TransformNormal(along, m).Length();
        return new Vector2(Length(drawn, Vector3.UnitX) / Length(own, Vector3.UnitX), Length(drawn, Vector3.UnitY) / Length(own, Vector3.UnitY));
    }

    static int Pops(FrontEndRun game) => ((SilentAudioBackend)game.World.Audio).Played.Count(p => p.Clip == "pop");
}
