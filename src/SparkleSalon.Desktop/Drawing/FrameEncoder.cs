/*
 * Turns captured frames into PNG or JPEG bytes and back; any format other than PNG is encoded as
 * JPEG through Skia.
 */
using SkiaSharp;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>Encodes captured frames as PNG (written here, see <see cref="PngWriter"/>) or JPEG.</summary>
public static class FrameEncoder
{
    public static byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90)
    {
        if (format == ImageFormat.Png) return PngWriter.Encode(frame);
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        // Skia reads the pixels by raw address, so the array is pinned to stop the garbage
        // collector moving it meanwhile.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(frame.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            // Only JPEG uses the quality; 4:2:0 halves colour resolution both ways.
            using var data = pixmap.Encode(new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore));
            return data?.ToArray() ?? throw new InvalidOperationException($"The frame could not be encoded as {format}.");
        }
        finally
        {
            handle.Free();
        }
    }

    public static CapturedFrame Decode(byte[] encoded)
    {
        // Decoding may yield another channel order, such as BGRA; the copy puts red first, as
        // Encode expects.
        using var bitmap = SKBitmap.Decode(encoded).Copy(SKColorType.Rgba8888);
        return new CapturedFrame(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }
}
