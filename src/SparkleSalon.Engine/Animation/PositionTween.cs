/*
 * Writes a straight-line blend to Transform.LocalPosition; both ends start at zero, so an unset
 * tween holds the local origin.
 */
using System.Numerics;

namespace SparkleSalon.Engine.Animation;

/// <summary>Slides its object's local position.</summary>
public sealed class PositionTween() : ValueTween<Vector3>(Vector3.Zero, Vector3.Zero)
{
    public override Vector3 Value { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
