using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>One texture holding many small pictures, placed shelf by shelf with a pixel of space around each.</summary>
public sealed class AtlasPage(GraphicsDevice device, int size) : IDisposable
{
    const int Gap = 2;

    int shelfX;
    int shelfY;
    int shelfHeight;

    public Texture2D Texture { get; } = new(device, size, size, false, SurfaceFormat.Color);

    public int Size { get; } = size;

    /// <summary>When a frame last drew from this page (milliseconds of the system's tick count).</summary>
    public long LastDrawn { get; set; }

    public bool IsDisposed => Texture.IsDisposed;

    public bool TryPlace(int width, int height, byte[] pixels, out Rectangle placed)
    {
        placed = default;
        if (width + Gap > Size || height + Gap > Size) return false;
        if (shelfX + width + Gap > Size)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height + Gap > Size) return false;
        placed = new Rectangle(shelfX + 1, shelfY + 1, width, height);
        Texture.SetData(0, placed, pixels, 0, pixels.Length);
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    public void Dispose() => Texture.Dispose();
}
