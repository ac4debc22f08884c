/*
 * Writes an unclamped blend to Transform.LocalScale: going from 1 to 2, an eased progress of 1.1
 * gives 2.1.
 */
using System.Numerics;

namespace SparkleSalon.Engine.Animation;

/// <summary>Grows or shrinks its object's local scale.</summary>
public sealed class ScaleTween() : ValueTween<Vector3>(Vector3.One, Vector3.One)
{
    public override Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
