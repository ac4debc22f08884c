using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Content.Art;

/// <summary>
/// One sprite of the catalogue: the drawing it comes from, the part of the artboard it shows, the palette
/// it is recoloured with, and its size in pixels of the 1280×720 layout and its pivot.
/// </summary>
public sealed record SpriteEntry(string Name, string File, ViewBox ViewBox, float Width, float Height, Palette Palette)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// The name the sprite itself carries when the game reads it (the grids' and brushes' numbers "1", "2",
    /// …), which may repeat across families; the entry's own name stays unique and keys its texture.
    /// </summary>
    public string? SpriteName { get; init; }

    public Sprite ToSprite() => new(SpriteName ?? Name, Width, Height, Name) { Pivot = Pivot };
}
