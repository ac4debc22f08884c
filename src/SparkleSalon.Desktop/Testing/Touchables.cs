using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// What a player could touch this frame: objects with an enabled pointer handler (buttons, relays, tools),
/// the draggable ones among them, and every enabled collider (where a tool can be taken). Inactive
/// subtrees (the panel templates) and destroyed objects are left out.
/// </summary>
public sealed class Touchables
{
    readonly List<SceneObject> targets = [];
    readonly List<SceneObject> tools = [];
    readonly List<SceneObject> colliders = [];

    public IReadOnlyList<SceneObject> Targets => targets;

    public IReadOnlyList<SceneObject> Tools => tools;

    public IReadOnlyList<SceneObject> Colliders => colliders;

    public void Gather(World world)
    {
        targets.Clear();
        tools.Clear();
        colliders.Clear();
        if (world.ActiveScene is { } scene) Walk(scene.Roots);
        Walk(world.Persistent.Roots);
    }

    void Walk(IReadOnlyList<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            bool handler = false, drag = false, collider = false;
            foreach (var component in obj.Components)
            {
                if (!component.IsActiveAndEnabled) continue;
                handler |= component is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IDragHandler;
                drag |= component is IDragHandler;
                collider |= component is BoxCollider;
            }
            if (handler && HasHitArea(obj)) targets.Add(obj);
            if (drag) tools.Add(obj);
            if (collider) colliders.Add(obj);
            Walk(obj.Children);
        }
    }

    static bool HasHitArea(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is BoxCollider { Enabled: true } or Image { Enabled: true, RaycastTarget: true } or RichTextLabel { Enabled: true }) return true;
        }
        // A handler without an area of its own takes the presses of its children.
        return obj.Children.Count > 0;
    }
}
