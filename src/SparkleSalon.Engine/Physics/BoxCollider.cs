using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Physics;

/// <summary>
/// A box in the plane that takes part in the trigger pass and takes the pointer. <see cref="Size"/> and
/// <see cref="Offset"/> are world units at scale 1; the box in the world is the axis-aligned bounds of that
/// rectangle carried through the object's transform, so scale and rotation of the object and its parents
/// apply. A trigger reports contact with any other enabled collider; two plain colliders ignore each other.
/// </summary>
public sealed class BoxCollider : Component
{
    internal override bool Updates => false;

    [DesignerField] Vector2 size = Vector2.One;
    [DesignerField] Vector2 offset;
    [DesignerField] bool isTrigger;

    public Vector2 Size { get => size; set => size = value; }

    public Vector2 Offset { get => offset; set => offset = value; }

    public bool IsTrigger { get => isTrigger; set => isTrigger = value; }

    public BoxBounds WorldBounds
    {
        get
        {
            var half = size / 2f;
            return BoxBounds.Around(Transform.LocalToWorld, offset - half, offset + half);
        }
    }

    // Counted in the world it woke in, which a scene being unloaded still names.
    protected override void OnEnable() => HomeWorld!.EnabledColliders++;

    protected override void OnDisable() => HomeWorld!.EnabledColliders--;

    /// <summary>Its place in tree order in the latest trigger pass that saw it.</summary>
    internal int PassIndex { get; set; }

    /// <summary>The number of the latest trigger pass that saw it enabled on an active object.</summary>
    internal int SeenInPass { get; set; }
}
