namespace SparkleSalon.Desktop.Art;

/// <summary>
/// A rasterized picture: premultiplied RGBA bytes, row by row from the top. A trimmed picture keeps only
/// the part of its full size that has anything drawn in it, and where that part sits.
/// </summary>
public sealed class Raster(int width, int height, byte[] pixels, int offsetX = 0, int offsetY = 0, int fullWidth = 0, int fullHeight = 0)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    /// <summary>Where the kept part starts within the full picture.</summary>
    public int OffsetX { get; } = offsetX;

    public int OffsetY { get; } = offsetY;

    /// <summary>The size of the whole picture, transparent borders included.</summary>
    public int FullWidth { get; } = fullWidth > 0 ? fullWidth : width;

    public int FullHeight { get; } = fullHeight > 0 ? fullHeight : height;

    public long Bytes => Pixels.LongLength;

    /// <summary>Whether the picture still holds its pixels (see <see cref="Outline"/>).</summary>
    public bool HasPixels => Pixels.Length > 0;

    /// <summary>The picture's sizes and placement without its pixels: what drawing needs once the card has them.</summary>
    public Raster Outline() => new(Width, Height, [], OffsetX, OffsetY, FullWidth, FullHeight);

    /// <summary>
    /// The same picture without its transparent borders (a pixel of margin kept for smooth edges). Layers
    /// drawn on a shared artboard are mostly empty; trimmed, they cost a fraction of the memory.
    /// </summary>
    public Raster Trimmed()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = y * Width * 4;
            for (var x = 0; x < Width; x++)
            {
                if (Pixels[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                if (y > bottom) bottom = y;
            }
        }
        if (right < 0) return new Raster(1, 1, new byte[4], 0, 0, FullWidth, FullHeight);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(Width - 1, right + 1);
        bottom = Math.Min(Height - 1, bottom + 1);
        var width = right - left + 1;
        var height = bottom - top + 1;
        if (width == Width && height == Height) return this;
        var kept = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            Array.Copy(Pixels, ((top + y) * Width + left) * 4, kept, y * width * 4, width * 4);
        return new Raster(width, height, kept, OffsetX + left, OffsetY + top, FullWidth, FullHeight);
    }
}
