using System.Numerics;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A picture to draw: its name, its size in pixels, its pivot (0..1 from the bottom left, as the
/// transform's position), how many pixels make one world unit, and the key under which the host finds
/// its texture. The engine never touches the texture itself. A sprite over a picture made at run time
/// (<see cref="Create"/>) carries that <see cref="Drawing.Texture"/> and the part of it shown.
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

    /// <summary>
    /// The host's own record of this sprite's picture, kept on the sprite so that a frame drawing thousands
    /// of sprites finds each picture without a lookup. The engine never reads it.
    /// </summary>
    public object? HostSlot { get; set; }

    /// <summary>The picture made at run time that this sprite shows; none for a sprite of the art.</summary>
    public Texture? Texture { get; private init; }

    /// <summary>The part of <see cref="Texture"/> shown (pixels from the top left).</summary>
    public PixelRect Region { get; private init; }

    /// <summary>
    /// A sprite over a part of a picture made at run time, its pivot given 0..1 from the bottom left. Once
    /// the texture is freed the sprite draws nothing.
    /// </summary>
    public static Sprite Create(Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (!rect.Fits(texture.Width, texture.Height))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The rectangle does not lie inside the {texture.Width}×{texture.Height} texture.");
        var key = rect == texture.Bounds ? texture.Key : $"{texture.Key}/{rect.X},{rect.Y},{rect.Width},{rect.Height}";
        return new Sprite(key, rect.Width, rect.Height, key)
        {
            Texture = texture,
            Region = rect,
            Pivot = pivot,
            PixelsPerUnit = pixelsPerUnit,
        };
    }

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
