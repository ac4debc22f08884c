using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Draws a UI element that belongs to a layered figure at its parent layer's draw order, so that the
/// element stays in its place among the layers however the figure's orders are changed.
/// </summary>
public sealed class CanvasFollowsParent : Component
{
    protected override void Update()
    {
        if (Owner.Parent?.GetComponent<SpriteRenderer>() is { } parent && Owner.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = parent.SortingOrder;
    }
}
