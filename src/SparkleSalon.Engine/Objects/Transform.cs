using System.Numerics;

namespace SparkleSalon.Engine.Objects;

/// <summary>
/// Where an object sits: local position, scale and rotation about z (degrees) relative to its parent,
/// and the world values derived through the parents. World matrices are cached and invalidated down the
/// subtree whenever a local value or the parent changes.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localRotation;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            Invalidate();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!worldDirty) return world;
            var local = LocalMatrix();
            world = Parent is { } parent ? local * parent.LocalToWorld : local;
            worldDirty = false;
            return world;
        }
    }

    /// <summary>
    /// Scale, then rotation about z, then translation, written out: the three matrices multiplied would
    /// give the same numbers (their other terms are zeros and ones) at several times the cost, for every
    /// object that moves in a frame.
    /// </summary>
    Matrix4x4 LocalMatrix()
    {
        var (sin, cos) = localRotation == 0f ? (0f, 1f) : MathF.SinCos(localRotation * (MathF.PI / 180f));
        return new Matrix4x4(
            localScale.X * cos, localScale.X * sin, 0f, 0f,
            -localScale.Y * sin, localScale.Y * cos, 0f, 0f,
            0f, 0f, localScale.Z, 0f,
            localPosition.X, localPosition.Y, localPosition.Z, 1f);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    /// <summary>Rotation about z in world space, in degrees.</summary>
    public float Rotation
    {
        get
        {
            var m = LocalToWorld;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>The world scale, read off the world matrix (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(
                new Vector2(m.M11, m.M12).Length(),
                new Vector2(m.M21, m.M22).Length(),
                m.M33);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint;

    public void Translate(Vector3 delta) => LocalPosition += delta;

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localScale = other.localScale;
        localRotation = other.localRotation;
        Invalidate();
    }

    internal void Invalidate()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in Owner.ChildList) child.Transform.Invalidate();
    }

    internal void InvalidateSubtree()
    {
        worldDirty = true;
        foreach (var child in Owner.ChildList) child.Transform.InvalidateSubtree();
    }
}
