using SkiaSharp;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Draws a world's draw list with Skia in software: the headless picture of a frame, the same items in the
/// same order with the same pictures as the window draws.
/// </summary>
public sealed class SkiaFrameRenderer(PictureStore pictures)
{
    readonly DrawList list = new();

    public CapturedFrame Render(World world, int width, int height) => Render(world, new ScreenView(width, height), false);

    /// <summary>
    /// The game's own picture in a window of that size: the game area alone, as the window draws it, without
    /// what the device draws over the game.
    /// </summary>
    public CapturedFrame RenderGamePicture(World world, int windowWidth, int windowHeight) =>
        Render(world, new ScreenView(windowWidth, windowHeight), true);

    CapturedFrame Render(World world, ScreenView view, bool gamePicture)
    {
        pictures.Scale = view.Scale;
        list.Collect(world, gamePictureOnly: gamePicture);
        // The game's picture is the game area cut out of the window, at the window's own scale.
        var (originX, originY, width, height) = gamePicture ? view.GamePixels : (0, 0, view.WindowWidth, view.WindowHeight);
        var camera = world.MainCamera;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Black);
            canvas.Translate(-originX, -originY);
            var (x, y, w, h) = view.GameArea;
            canvas.ClipRect(new SKRect(x, y, x + w, y + h));
            canvas.Clear(SkiaText.ToSkia(camera?.Background ?? Color.Black));
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
            foreach (ref readonly var item in list.Span)
            {
                if (item.Color.A <= 0f) continue;
                if (pictures.PictureFor(item) is not { } picture) continue;
                using var image = SKImage.FromPixelCopy(
                    new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), picture.Pixels);
                var m = DrawGeometry.PictureToWindow(item, picture.FullWidth, picture.FullHeight, camera, view);
                canvas.Save();
                canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                var tint = item.Kind == DrawKind.Text ? Color.White.WithAlpha(item.Color.A) : item.Color;
                using var filter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(SkiaText.ToSkia(tint), SKBlendMode.Modulate);
                paint.ColorFilter = filter;
                var filled = Math.Min(picture.Width, item.Fill * picture.FullWidth - picture.OffsetX);
                if (filled > 0f)
                {
                    var source = new SKRect(0, 0, filled, picture.Height);
                    var target = SKRect.Create(picture.OffsetX, picture.OffsetY, filled, picture.Height);
                    canvas.DrawImage(image, source, target, sampling, paint);
                }
                paint.ColorFilter = null;
                canvas.Restore();
            }
        }
        return new CapturedFrame(width, height, Opaque(bitmap.Bytes));
    }

    static byte[] Opaque(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }
}
