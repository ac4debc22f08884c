using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>A layered girl: her back layer on the figure itself and every other layer stacked above it, the closed lids left out.</summary>
public static class GirlFigure
{
    static readonly string[] Hidden = ["lids-closed"];

    public static SceneObject Build(SpriteCatalogue catalogue, GirlLook girl, string name, Vector3 at, string keepOwnOrder = "")
    {
        var layers = GirlLayers.Order.Except(Hidden).ToArray();
        var figure = new SceneObject(name);
        figure.Transform.LocalPosition = at;
        figure.AddComponent<SpriteRenderer>().Sprite = catalogue.Sprite(GirlLayers.Sprite(girl, layers[0]));
        foreach (var layer in layers.Skip(1))
            figure.CreateChild(layer).AddComponent<SpriteRenderer>().Sprite = catalogue.Sprite(GirlLayers.Sprite(girl, layer));
        figure.AddComponent<FollowDrawOrder>().except = keepOwnOrder;
        return figure;
    }
}
