using System.Numerics;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A look for the eye alone: its object and everything under it are drawn grown by <see cref="Scale"/> and
/// turned by <see cref="Tilt"/> degrees about <see cref="Pivot"/> (a point in the object's own space), while
/// the transform stays as it is — so where the object takes the pointer and where its colliders touch do
/// not move. A pressed button swells and a tool in the hand tilts this way without changing play.
/// </summary>
public sealed class DrawPose : Component
{
    internal override bool Updates => false;

    internal override DrawRole Role => DrawRole.Pose;

    public float Scale { get; set; } = 1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Tilt { get; set; }

    public Vector2 Pivot { get; set; }

    public bool IsRest => Scale == 1f && Tilt == 0f;

    /// <summary>
    /// The pose carried into world space: a world point of the object's drawing goes through it to where it is
    /// drawn. False at rest, or for an object squashed flat.
    /// </summary>
    public bool TryWorldPose(out Matrix4x4 pose)
    {
        pose = Matrix4x4.Identity;
        if (IsRest) return false;
        var world = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(world, out var toLocal)) return false;
        var pivot = new Vector3(Pivot, 0f);
        var local = Matrix4x4.CreateTranslation(-pivot)
                    * Matrix4x4.CreateScale(Scale, Scale, 1f)
                    * Matrix4x4.CreateRotationZ(Tilt * (MathF.PI / 180f))
                    * Matrix4x4.CreateTranslation(pivot);
        pose = toLocal * local * world;
        return true;
    }
}
