namespace SparkleSalon.Desktop.Art;

/// <summary>A rasterized picture: premultiplied RGBA bytes, row by row from the top.</summary>
public sealed class Raster(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    public long Bytes => Pixels.LongLength;
}
