using SkiaSharp;
using SparkleSalon.Content.Art;
using Svg.Skia;

namespace SparkleSalon.Desktop.Art;

/// <summary>
/// Draws the part of an SVG artboard a sprite shows into a bitmap of the size asked for. One SVG is read at a
/// time in the process (the SVG library keeps tables of its own that are not safe to fill from two threads);
/// the drawing itself runs on as many threads as ask.
/// </summary>
public static class SvgRasterizer
{
    static readonly Lock OneAtATime = new();

    // A little of everything the art uses: shapes, paths, groups, opacity and a gradient.
    const string Sampler = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient></defs>
          <g stroke-linejoin="round"><rect width="8" height="8" fill="url(#g)"/><circle cx="4" cy="4" r="2" fill="#f0f" opacity="0.5"/>
          <ellipse cx="4" cy="4" rx="3" ry="1" stroke="#000"/><path d="M0 0 Q4 8 8 0Z" fill-opacity="0.5"/></g>
        </svg>
        """;

    /// <summary>
    /// Draws a tiny drawing once, so that the SVG library's first-use costs (reading its element tables,
    /// loading Skia) are paid on a worker before the first real picture is wanted.
    /// </summary>
    public static void WarmUp() => Rasterize(Sampler, new ViewBox(0, 0, 8, 8), 8, 8);

    public static Raster Rasterize(string svg, ViewBox viewBox, int width, int height)
    {
        using var document = new SKSvg();
        SKPicture picture;
        // Only reading the SVG touches the library's tables; drawing the recorded picture is Skia's alone,
        // so several pictures are drawn at once.
        lock (OneAtATime) picture = document.FromSvg(svg) ?? throw new InvalidDataException("The drawing could not be read as SVG.");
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
