using SkiaSharp;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Drawing;
using Color = SparkleSalon.Engine.Drawing.Color;

namespace SparkleSalon.Desktop.Text;

/// <summary>
/// Measures and draws the game's text with the system font. The engine lays text out with these
/// measures, and this draws the laid-out runs, so what is drawn is what the pointer hits.
/// </summary>
public sealed class SkiaText : ITextMeasurer, IDisposable
{
    // Finding the fonts takes a while on a cold start: it runs on a worker while the window opens.
    readonly Task<(SKTypeface Regular, SKTypeface Bold)> typefaces =
        Task.Run(() => (FontChooser.Choose(bold: false), FontChooser.Choose(bold: true)));

    readonly SKFont measuring = new();

    SKTypeface regular => typefaces.Result.Regular;

    SKTypeface bold => typefaces.Result.Bold;

    public string FamilyName => regular.FamilyName;

    public float Width(string text, float fontSize, bool isBold)
    {
        measuring.Typeface = isBold ? bold : regular;
        measuring.Size = fontSize;
        return measuring.MeasureText(text);
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    /// <summary>Draws a label's box at the given scale: plain text in its colour, links in theirs.</summary>
    public Raster Draw(TextLabel label, float scale)
    {
        var boxPixels = label.Size * Sprite.DefaultPixelsPerUnit;
        var width = Math.Max(1, (int)MathF.Ceiling(boxPixels.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(boxPixels.Y * scale));
        var rich = label as RichTextLabel;
        var segments = rich?.Segments ?? [new TextSegment(label.Text, null)];
        var layout = TextLayout.Build(segments, label.FontSize, label.Bold, boxPixels.X, boxPixels.Y, label.Alignment, this);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var font = new SKFont(label.Bold ? bold : regular, label.FontSize) { Edging = SKFontEdging.Antialias, Subpixel = true })
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            var metrics = font.Metrics;
            var lineHeight = LineHeight(label.FontSize);
            foreach (var run in layout.Runs)
            {
                // Colours are drawn opaque; the label's alpha is applied when the picture is drawn.
                var colour = run.Link is not null && rich is not null ? rich.LinkColor : label.Color;
                paint.Color = ToSkia(colour.WithAlpha(1f));
                var baseline = run.Y + (lineHeight - (metrics.Descent - metrics.Ascent)) / 2f - metrics.Ascent;
                canvas.DrawText(run.Text, run.X, baseline, SKTextAlign.Left, font, paint);
                if (run.Link is not null && rich is { UnderlineLinks: true } && run.Text.Trim().Length > 0)
                {
                    paint.StrokeWidth = MathF.Max(1.5f, label.FontSize / 14f);
                    var y = baseline + metrics.Descent * 0.6f;
                    canvas.DrawLine(run.X, y, run.X + run.Width, y, paint);
                }
            }
        }
        return new Raster(width, height, bitmap.Bytes);
    }

    public static SKColor ToSkia(Color c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        measuring.Dispose();
    }
}
