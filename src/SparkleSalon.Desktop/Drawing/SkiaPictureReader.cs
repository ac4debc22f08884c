using SkiaSharp;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Gallery;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Reads kept pictures with Skia: the size first, so that a picture far larger than a screen is refused
/// before it is decoded, then decoded at a fraction where the format allows (a JPEG shrinks as it is read)
/// and scaled down to fit. A picture cut short is refused rather than shown half grey.
/// </summary>
public sealed class SkiaPictureReader : IPictureReader
{
    /// <summary>Twice a 4K screen each way: no capture of the game is larger.</summary>
    public const int MostPixels = 7680 * 4320;

    public Texture Read(byte[] encoded, int fitWidth, int fitHeight)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || (long)width * height > MostPixels)
            throw new InvalidDataException($"at {width}×{height} it is too large to be a cover");
        var scale = MathF.Min(1f, MathF.Min((float)fitWidth / width, (float)fitHeight / height));
        var decoded = codec.GetScaledDimensions(scale);
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput)
            throw new InvalidDataException("the picture is damaged (cut short)");
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"the picture could not be read ({result})");
        var fitted = (Width: Math.Max(1, (int)MathF.Round(width * scale)), Height: Math.Max(1, (int)MathF.Round(height * scale)));
        if (fitted.Width >= decoded.Width && fitted.Height >= decoded.Height) return new Texture(decoded.Width, decoded.Height, bitmap.Bytes);
        using var small = bitmap.Resize(new SKImageInfo(fitted.Width, fitted.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)) ?? throw new InvalidDataException("the picture could not be scaled");
        return new Texture(small.Width, small.Height, small.Bytes);
    }
}
