using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Keeps the layers of a layered figure at the draw order of the figure's own renderer, so that bringing
/// the figure forward brings every layer with it. Children named in <see cref="except"/> keep their own.
/// </summary>
public sealed class FollowDrawOrder : Component
{
    public string except = "";

    protected override void Update()
    {
        var order = Owner.GetComponent<SpriteRenderer>()!.SortingOrder;
        // By index: this runs every frame, and a foreach over the list's interface would make an enumerator each time.
        var layers = Owner.Children;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.Name == except) continue;
            if (layer.GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = order;
        }
    }
}
