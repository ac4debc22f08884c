using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Content;

namespace SparkleSalon.Tests.Shopping;

/// <summary>A rectangle of the 1280×720 layout in pixels from the top left, where a picture or a text lands.</summary>
readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    const float PixelsPerUnit = 100f, Width = 1280, Height = 720;

    public float CentreX => (Left + Right) / 2;

    public float CentreY => (Top + Bottom) / 2;

    public bool Holds(ScreenBox inner) => inner.Left >= Left && inner.Top >= Top && inner.Right <= Right && inner.Bottom <= Bottom;

    /// <summary>The part of this box that the given fractions of it (from its top left) cover.</summary>
    public ScreenBox Part(float left, float top, float right, float bottom) =>
        new(Left + left * (Right - Left), Top + top * (Bottom - Top), Left + right * (Right - Left), Top + bottom * (Bottom - Top));

    /// <summary>
    /// Where an image, or a text's box, is drawn: its size about its pivot, through its world position and
    /// scale; with <paramref name="showing"/>, as it would be with that picture in the image.
    /// </summary>
    public static ScreenBox Of(SceneObject obj, Sprite? showing = null)
    {
        var (size, pivot) = obj.GetComponent<Image>() is { } image
            ? (image.Size, (showing ?? image.Sprite)?.Pivot ?? new System.Numerics.Vector2(0.5f, 0.5f))
            : (obj.GetComponent<TextLabel>()!.Size, new System.Numerics.Vector2(0.5f, 0.5f));
        var scale = obj.Transform.LossyScale;
        var at = obj.Transform.Position;
        var (w, h) = (size.X * scale.X * PixelsPerUnit, size.Y * scale.Y * PixelsPerUnit);
        var left = Width / 2 + at.X * PixelsPerUnit - pivot.X * w;
        var bottom = Height / 2 - at.Y * PixelsPerUnit + pivot.Y * h;
        return new ScreenBox(left, bottom - h, left + w, bottom);
    }

    /// <summary>Where the drawing itself is seen when the image shows <paramref name="picture"/>: its picture's box without the air round it.</summary>
    public static ScreenBox OfDrawing(SceneObject obj, Sprite picture)
    {
        var drawn = SpriteCrop.Draw(ShopGame.Catalogue.Entry(picture.TextureKey)).Trimmed();
        return Of(obj, picture).Part(drawn.OffsetX / (float)drawn.FullWidth, drawn.OffsetY / (float)drawn.FullHeight,
            (drawn.OffsetX + drawn.Width) / (float)drawn.FullWidth, (drawn.OffsetY + drawn.Height) / (float)drawn.FullHeight);
    }
}
