using System.Numerics;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A picture to draw: its name, its size in pixels, its pivot (0..1 from the bottom left, as the
/// transform's position), how many pixels make one world unit, and the key under which the host finds
/// its texture. The engine never touches the texture itself.
/// </summary>
public sealed class Sprite(string name, float width, float height, string? textureKey = null)
{
    public const float DefaultPixelsPerUnit = 100f;

    public string Name { get; } = name;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    public string TextureKey { get; } = textureKey ?? name;

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
