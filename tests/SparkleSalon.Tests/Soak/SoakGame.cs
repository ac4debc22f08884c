using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Soak;

/// <summary>
/// A small game for the soak: a first scene that moves on by itself, then the game record and the menu
/// stack on the start screen, which holds one button over the whole screen with the given fault.
/// </summary>
static class SoakGame
{
    public static GameContent With(Fault fault) => new(new BuildList([
        new SceneDefinition("First", scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            scene.CreateObject("Next").AddComponent<MovesOn>();
        }),
        new SceneDefinition("Game", scene =>
        {
            var start = TestGameScene.StandIn(GameState.StartGameScene);
            var button = start.Owner.CreateChild("Button");
            button.AddComponent<BoxCollider>().Size = new Vector2(100f, 100f);
            button.AddComponent<FaultButton>().fault = fault;
            var trap = new SceneObject(nameof(GameState.FaceSpa)).AddComponent<TrapPanel>();
            trap.state = GameState.FaceSpa;
            TestGameScene.Build(scene, GameState.StartGameScene, 1, start, trap);
        }),
    ]), new SpriteCatalogue());
}
