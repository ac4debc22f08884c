using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Where a drawn item lands in the window: the affine map from its picture's pixels (x right, y down) to
/// window pixels, through its world matrix, the camera it is seen by and the letterboxed game area.
/// </summary>
public static class DrawGeometry
{
    public static Matrix3x2 PictureToWindow(in DrawItem item, int pictureWidth, int pictureHeight, Camera? mainCamera, ScreenView view) =>
        PictureToWindow(item, pictureWidth, pictureHeight, WorldToWindow(item.ScreenSpace ? null : mainCamera, view));

    /// <summary>The same, with the world-to-window map of the item's view already known (one per frame and view).</summary>
    public static Matrix3x2 PictureToWindow(in DrawItem item, int pictureWidth, int pictureHeight, in Matrix3x2 worldToWindow)
    {
        var pivot = item.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var left = -pivot.X * item.Size.X;
        var top = (1f - pivot.Y) * item.Size.Y;

        // Picture pixels to the item's local units (y up), flipped about the centre when asked.
        var toLocal = Matrix3x2.CreateScale(item.Size.X / pictureWidth, -item.Size.Y / pictureHeight)
                      * Matrix3x2.CreateTranslation(left, top);
        if (item.FlipX || item.FlipY)
        {
            var centre = new Vector2(left + item.Size.X / 2f, top - item.Size.Y / 2f);
            toLocal *= Matrix3x2.CreateScale(item.FlipX ? -1f : 1f, item.FlipY ? -1f : 1f, centre);
        }

        var m = item.World;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        return toLocal * toWorld * worldToWindow;
    }

    public static Matrix3x2 WorldToWindow(Camera? camera, ScreenView view)
    {
        var centre = camera?.Center ?? Vector2.Zero;
        var size = camera?.OrthographicSize ?? Camera.ReferenceSize;
        var pixelsPerUnit = ScreenView.ReferenceHeight / (2f * size) * view.Scale;
        var (x, y, width, height) = view.GameArea;
        return Matrix3x2.CreateTranslation(-centre)
               * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
               * Matrix3x2.CreateTranslation(x + width / 2f, y + height / 2f);
    }
}
