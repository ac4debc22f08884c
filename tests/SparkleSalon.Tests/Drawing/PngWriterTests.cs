using System.IO.Compression;
using SkiaSharp;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Drawing;

/// <summary>
/// The game's own PNGs read back, by another decoder, as the very colours that were written: a frame in one
/// band of rows, in bands that split it unevenly, and a whole screen of them.
/// </summary>
public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 31)]
    [InlineData(7, 65)]
    [InlineData(33, 257)]
    [InlineData(1280, 720)]
    public void A_frame_written_as_a_png_reads_back_as_the_same_colours_and_opaque(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width * 7919 + height).NextBytes(pixels);
        // Flat runs too, as a screen has: they are what the deflate's matches work on.
        pixels.AsSpan(0, pixels.Length / 3).Fill(0xC8);

        var png = FrameEncoder.Encode(new CapturedFrame(width, height, pixels), ImageFormat.Png);

        using var read = SKBitmap.Decode(png);
        Assert.NotNull(read);
        using var rgba = read.Copy(SKColorType.Rgba8888);
        Assert.Equal((width, height), (rgba.Width, rgba.Height));
        var expected = (byte[])pixels.Clone();
        for (var i = 3; i < expected.Length; i += 4) expected[i] = 255;
        Assert.Equal(expected, rgba.Bytes);
        Assert.Equal(height * (1 + width * 3), Inflated(png).Length);
    }

    /// <summary>The image data's zlib stream inflated by .NET's own reader, which checks its Adler-32.</summary>
    static byte[] Inflated(byte[] png)
    {
        var at = 8;
        using var data = new MemoryStream();
        while (at < png.Length)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8)) data.Write(png, at + 8, length);
            at += 12 + length;
        }
        data.Position = 0;
        using var zlib = new ZLibStream(data, CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        zlib.CopyTo(inflated);
        return inflated.ToArray();
    }
}
