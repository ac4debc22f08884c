using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// A layered girl: every layer, back to front, a child of the figure (so that they can breathe and hop
/// together while the figure's own place and size are the tweens'), the closed lids left out. The figure's
/// own renderer draws nothing: it carries the draw order the layers follow.
/// </summary>
public static class GirlFigure
{
    static readonly string[] Hidden = ["lids-closed"];

    public static SceneObject Build(SpriteCatalogue catalogue, GirlLook girl, string name, Vector3 at, string keepOwnOrder = "")
    {
        var layers = GirlLayers.Order.Except(Hidden).ToArray();
        var figure = new SceneObject(name);
        figure.Transform.LocalPosition = at;
        figure.AddComponent<SpriteRenderer>();
        foreach (var layer in layers)
            figure.CreateChild(layer).AddComponent<SpriteRenderer>().Sprite = catalogue.Sprite(GirlLayers.Sprite(girl, layer));
        figure.AddComponent<FollowDrawOrder>().except = keepOwnOrder;
        return figure;
    }
}
