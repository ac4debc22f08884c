using System.Numerics;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>The 1280×720 reference layout in pixels from the top left, turned into world units about the centre.</summary>
public static class Screen
{
    public const float Width = 1280, Height = 720;
    const float PixelsPerUnit = 100f;

    public static Vector3 At(float x, float y) => new((x - Width / 2) / PixelsPerUnit, (Height / 2 - y) / PixelsPerUnit, 0f);

    public static Vector2 Size(float width, float height) => new(width / PixelsPerUnit, height / PixelsPerUnit);

    public static Vector3 Offset(float dx, float dy) => new(dx / PixelsPerUnit, -dy / PixelsPerUnit, 0f);

    public static Vector2 Full => Size(Width, Height);
}
