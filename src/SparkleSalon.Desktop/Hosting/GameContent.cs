using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>What the host plays: the scenes of the build list, the catalogue of their sprites, and their sounds.</summary>
public sealed record GameContent(BuildList Scenes, SpriteCatalogue Catalogue, GameSounds? Sounds = null)
{
    public static GameContent For(HostOptions options)
    {
        if (options.HostCheck || options.Stress is not null)
        {
            var check = HostCheckScene.Catalogue();
            var scene = options.Stress is { } sprites ? StressScene.Definition(check, sprites) : HostCheckScene.Definition(check);
            return new GameContent(new BuildList([scene]), check);
        }

        var catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());
        var initialState = options.InitialState is { } name ? Enum.Parse<GameState>(name) : GameState.StartGameScene;
        var sounds = new GameSounds();
        return new GameContent(new BuildList([
            ConsentScene.Definition(catalogue),
            GameScene.Definition(catalogue, sounds, initialState),
        ]), catalogue, sounds);
    }

    /// <summary>The state on top of the game scene's menu stack, or nothing outside the game scene.</summary>
    public static string? TopState(World world) =>
        world.FindObjectOfType<MenuManager>() is { navigationStack.Count: > 0 } menus ? menus.navigationStack.Peek().ToString() : null;
}
