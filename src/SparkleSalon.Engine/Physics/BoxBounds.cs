using System.Numerics;

namespace SparkleSalon.Engine.Physics;

/// <summary>An axis-aligned box in world units, from its lower left to its upper right corner.</summary>
public readonly record struct BoxBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    /// <summary>Edges count as inside, so a pointer on the border of a button still hits it.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Boxes that only touch along an edge do not overlap: sliding past a neighbour is no contact.</summary>
    public bool Overlaps(BoxBounds other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The bounds of a local rectangle carried into the world by a transform's matrix.</summary>
    public static BoxBounds Around(in Matrix4x4 world, Vector2 localMin, Vector2 localMax)
    {
        // Only the plane matters: the centre goes through the matrix, and the half extents through the
        // absolute values of its 2×2 part, which is exactly the bounds of the four turned corners.
        var cx = (localMin.X + localMax.X) / 2f;
        var cy = (localMin.Y + localMax.Y) / 2f;
        var hx = (localMax.X - localMin.X) / 2f;
        var hy = (localMax.Y - localMin.Y) / 2f;
        var center = new Vector2(cx * world.M11 + cy * world.M21 + world.M41, cx * world.M12 + cy * world.M22 + world.M42);
        var half = new Vector2(
            MathF.Abs(world.M11) * hx + MathF.Abs(world.M21) * hy,
            MathF.Abs(world.M12) * hx + MathF.Abs(world.M22) * hy);
        return new BoxBounds(center - half, center + half);
    }
}
