using SkiaSharp;
using SparkleSalon.Content.Art;
using Svg.Skia;

namespace SparkleSalon.Desktop.Art;

/// <summary>Draws the part of an SVG artboard a sprite shows into a bitmap of the size asked for.</summary>
public static class SvgRasterizer
{
    public static Raster Rasterize(string svg, ViewBox viewBox, int width, int height)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new InvalidDataException("The drawing could not be read as SVG.");
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(info.Width / viewBox.Width, info.Height / viewBox.Height);
            canvas.Translate(-viewBox.X, -viewBox.Y);
            canvas.DrawPicture(picture);
        }
        return new Raster(info.Width, info.Height, bitmap.Bytes);
    }
}
