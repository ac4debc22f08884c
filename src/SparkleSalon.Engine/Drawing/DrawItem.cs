using System.Numerics;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// One thing to draw this frame: a sprite, an image or a text label, with its world matrix, its size in
/// world units (a quad centred on the sprite's pivot), its colour, its draw order and whether it is drawn
/// through the reference camera (screen-space canvas) or the main camera. TreeIndex is its place in a
/// walk of the tree, which breaks ties of draw order.
/// </summary>
public readonly record struct DrawItem(
    DrawKind Kind,
    Component Source,
    Matrix4x4 World,
    Vector2 Size,
    Color Color,
    int Order,
    int TreeIndex,
    bool ScreenSpace,
    Sprite? Sprite,
    float Fill,
    bool FlipX,
    bool FlipY)
{
    public TextLabel? Text => Kind == DrawKind.Text ? (TextLabel)Source : null;

    /// <summary>The four corners in world units: bottom left, bottom right, top right, top left.</summary>
    public (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft) Corners
    {
        get
        {
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var left = -pivot.X * Size.X;
            var bottom = -pivot.Y * Size.Y;
            var right = left + Size.X * Fill;
            var top = bottom + Size.Y;
            return (Corner(left, bottom), Corner(right, bottom), Corner(right, top), Corner(left, top));
        }
    }

    Vector2 Corner(float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), World);
        return new Vector2(p.X, p.Y);
    }
}
