namespace SparkleSalon.Engine.Drawing;

/// <summary>A finished frame read back: opaque RGBA bytes, row by row from the top.</summary>
public sealed class CapturedFrame(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
