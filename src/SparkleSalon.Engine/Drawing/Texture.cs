namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A picture made while the game runs (a screen capture): straight RGBA bytes, row by row from the top,
/// under a key of its own. A sprite made with <see cref="Sprite.Create"/> shows it; the host uploads it when
/// it is first drawn and lets it go when the texture is freed. Freeing is for the owner to do: a capture is
/// a few megabytes, and a game that takes many must not keep them all.
/// </summary>
public sealed class Texture : IDisposable
{
    byte[]? pixels;

    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"A {width}×{height} texture takes {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>A captured frame as a texture; the texture takes the frame's bytes over.</summary>
    public static Texture FromFrame(CapturedFrame frame) => new(frame.Width, frame.Height, frame.Pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Unique to this texture, so the host never mistakes it for a picture of the art.</summary>
    public string Key { get; } = $"texture:{Guid.NewGuid():N}";

    public PixelRect Bounds => new(0, 0, Width, Height);

    public bool IsFreed => pixels is null;

    /// <summary>The pixels; a freed texture has none.</summary>
    public byte[] Pixels => pixels ?? throw new ObjectDisposedException(nameof(Texture), $"The texture {Key} was freed.");

    /// <summary>Raised once, when the texture is freed, so that whoever keeps a copy of it lets it go.</summary>
    public event Action<Texture>? Freed;

    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var p = Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>The texture as a frame, for encoding; it shares the pixels.</summary>
    public CapturedFrame ToFrame() => new(Width, Height, Pixels);

    public void Free()
    {
        if (pixels is null) return;
        pixels = null;
        var freed = Freed;
        Freed = null;
        freed?.Invoke(this);
    }

    public void Dispose() => Free();

    public override string ToString() => $"{Key} ({Width}×{Height}{(IsFreed ? ", freed" : "")})";
}
