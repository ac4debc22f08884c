using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace SparkleSalon.Icons;

/// <summary>
/// The game's icon: the big raspberry "S" of the logo with its shade, its white sticker rim and the two
/// twinkles beside it, cut square out of the logo's artboard, so the menu shows the same letter the start
/// screen does. The other letters are left out, or their rims would reach into the square. Below 32 px the
/// twinkles would be specks: the small icons are the letter alone, filling the square.
/// </summary>
public static class AppIcon
{
    /// <summary>Where the logo places its first letter; each letter's strokes carry their own placement.</summary>
    const string FirstLetter = "translate(126 153) rotate(-3 29 -40) scale(1.1)";

    /// <summary>The squares of the logo's 800 x 300 artboard the icon shows: the letter with its twinkles, the letter alone.</summary>
    static readonly SKRect WithTwinkles = SKRect.Create(30, 8, 186, 186);
    static readonly SKRect LetterAlone = SKRect.Create(74, 16, 170, 170);

    /// <summary>The sizes desktops look for in the hicolor theme.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon at <paramref name="size"/> pixels square, as PNG.</summary>
    public static byte[] Png(string logoSvg, int size)
    {
        using var document = new SKSvg();
        var twinkles = size >= 32;
        var crop = twinkles ? WithTwinkles : LetterAlone;
        var picture = document.FromSvg(FirstLetterOnly(logoSvg, twinkles)) ?? throw new InvalidDataException("The logo could not be read as SVG.");
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / crop.Width, size / crop.Height);
            canvas.Translate(-crop.Left, -crop.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The logo without its other letters (a letter's strokes are the elements placed with a rotation) and,
    /// when asked, without its twinkles (the last group, drawn over the letters).
    /// </summary>
    static string FirstLetterOnly(string logoSvg, bool twinkles)
    {
        var logo = XDocument.Parse(logoSvg);
        if (!twinkles) logo.Root!.Elements().Last().Remove();
        logo.Descendants()
            .Where(e => e.Attribute("transform")?.Value is { } placed && placed.Contains("rotate(", StringComparison.Ordinal) && placed != FirstLetter)
            .ToList()
            .ForEach(e => e.Remove());
        return logo.ToString();
    }
}
