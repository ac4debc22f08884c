using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>What the host plays: the scenes of the build list and the catalogue of their sprites.</summary>
public sealed record GameContent(BuildList Scenes, SpriteCatalogue Catalogue)
{
    public static GameContent For(HostOptions options)
    {
        var catalogue = HostCheckScene.Catalogue();
        var scene = options.Stress is { } sprites ? StressScene.Definition(catalogue, sprites) : HostCheckScene.Definition(catalogue);
        return new GameContent(new BuildList([scene]), catalogue);
    }
}
