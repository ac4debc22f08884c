using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// An orthographic camera looking down z at its object's position. <see cref="OrthographicSize"/> is half
/// the height of the view in world units: 3.6 shows the 720 reference pixels at 100 pixels per unit.
/// </summary>
public sealed class Camera : Component
{
    internal override bool Updates => false;

    public const float ReferenceSize = ScreenView.ReferenceHeight / 2f / Sprite.DefaultPixelsPerUnit;

    [DesignerField] float orthographicSize = ReferenceSize;
    [DesignerField] Color background = Color.Black;

    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    public Color Background { get => background; set => background = value; }

    /// <summary>World units per reference pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / ScreenView.ReferenceHeight;

    public Vector2 Center => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A point of the reference layout (pixels, y down from the top left) in world units.</summary>
    public Vector2 ReferenceToWorld(Vector2 reference) => ReferenceToWorld(reference, Center, orthographicSize);

    public Vector2 WorldToReference(Vector2 world) => WorldToReference(world, Center, orthographicSize);

    /// <summary>A window position (pixels) in world units, through the letterboxed game area.</summary>
    public Vector2 ScreenToWorld(Vector2 window, ScreenView view) => ReferenceToWorld(view.WindowToReference(window));

    public Vector2 WorldToScreen(Vector2 world, ScreenView view) => view.ReferenceToWindow(WorldToReference(world));

    public static Vector2 ReferenceToWorld(Vector2 reference, Vector2 center, float size)
    {
        var unitsPerPixel = 2f * size / ScreenView.ReferenceHeight;
        return new Vector2(
            center.X + (reference.X - ScreenView.ReferenceWidth / 2f) * unitsPerPixel,
            center.Y + (ScreenView.ReferenceHeight / 2f - reference.Y) * unitsPerPixel);
    }

    public static Vector2 WorldToReference(Vector2 world, Vector2 center, float size)
    {
        var pixelsPerUnit = ScreenView.ReferenceHeight / (2f * size);
        return new Vector2(
            ScreenView.ReferenceWidth / 2f + (world.X - center.X) * pixelsPerUnit,
            ScreenView.ReferenceHeight / 2f - (world.Y - center.Y) * pixelsPerUnit);
    }
}
