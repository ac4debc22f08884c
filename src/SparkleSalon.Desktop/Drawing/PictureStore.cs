using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The pictures that items are drawn with: sprites from the art pipeline (kept once made) and text labels
/// (drawn again only when what they show changes), and pictures made at run time (captures), kept from their
/// first draw until their texture is freed.
/// </summary>
public sealed class PictureStore(ArtPipeline art, SkiaText text)
{
    static readonly Raster WhitePixel = new(1, 1, [255, 255, 255, 255]);

    readonly Dictionary<string, Raster?> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<TextLabel, (LabelLook Look, Raster Picture)> labels = [];
    readonly Dictionary<string, (Texture Texture, Raster Picture)> made = new(StringComparer.Ordinal);

    public ArtPipeline Art { get; } = art;

    public SkiaText Text { get; } = text;

    public float Scale
    {
        get => Art.Scale;
        set
        {
            if (Art.Scale == value) return;
            Art.Scale = value;
            sprites.Clear();
            labels.Clear();
        }
    }

    public int TextRasterized { get; private set; }

    /// <summary>
    /// The picture for an item. A text label's picture is the same instance until what the label shows
    /// changes, so the window uploads it again only then.
    /// </summary>
    public Raster? PictureFor(in DrawItem item)
    {
        if (item.Kind == DrawKind.Text)
        {
            var label = item.Text!;
            var look = LabelLook.Of(label, Scale);
            if (labels.TryGetValue(label, out var known) && known.Look == look) return known.Picture;
            var picture = Text.Draw(label, Scale);
            TextRasterized++;
            labels[label] = (look, picture);
            return picture;
        }
        if (item.Sprite is not { } sprite) return WhitePixel;
        if (sprite.Texture is { } texture) return MadePicture(sprite, texture);
        if (!sprites.TryGetValue(sprite.TextureKey, out var raster))
            sprites[sprite.TextureKey] = raster = Art.Picture(sprite.TextureKey);
        return raster;
    }

    /// <summary>How many pictures made at run time are kept.</summary>
    public int MadePictures => made.Count;

    Raster? MadePicture(Sprite sprite, Texture texture)
    {
        if (texture.IsFreed) return null;
        if (made.TryGetValue(sprite.TextureKey, out var known)) return known.Picture;
        var picture = Premultiplied(texture, sprite.Region);
        if (!made.Values.Any(m => m.Texture == texture)) texture.Freed += Forget;
        made[sprite.TextureKey] = (texture, picture);
        return picture;
    }

    void Forget(Texture texture)
    {
        foreach (var key in made.Where(m => m.Value.Texture == texture).Select(m => m.Key).ToArray()) made.Remove(key);
    }

    /// <summary>The part of a texture as a raster: the window and Skia both draw premultiplied pictures.</summary>
    static Raster Premultiplied(Texture texture, PixelRect region)
    {
        var source = texture.Pixels;
        // A whole opaque picture (a capture) is the same premultiplied: it is drawn from its own bytes.
        if (region == texture.Bounds && IsOpaque(source)) return new Raster(texture.Width, texture.Height, source);
        var pixels = new byte[region.Width * region.Height * 4];
        for (var y = 0; y < region.Height; y++)
            Array.Copy(source, ((region.Y + y) * texture.Width + region.X) * 4, pixels, y * region.Width * 4, region.Width * 4);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a == 255) continue;
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
        return new Raster(region.Width, region.Height, pixels);
    }

    static bool IsOpaque(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// The window has the sprite's pixels on the graphics card: only its outline is kept here, so that the
    /// pictures are not held twice (a software renderer's card is the process's own memory).
    /// </summary>
    public void OnCard(string key)
    {
        if (sprites.TryGetValue(key, out var picture) && picture is { HasPixels: true }) sprites[key] = picture.Outline();
    }

    /// <summary>
    /// Makes the pictures of everything the world shows now, so the first frame finds them ready. It may
    /// run on a worker while the window opens, as long as nothing else uses the store meanwhile.
    /// </summary>
    public void Prepare(World world, float scale)
    {
        Scale = scale;
        var list = new DrawList();
        list.Collect(world);
        foreach (var item in list.Items) PictureFor(item);
    }

    /// <summary>Forgets the pictures of labels that are gone.</summary>
    public void Sweep()
    {
        gone.Clear();
        foreach (var label in labels.Keys)
            if (label.IsDestroyed) gone.Add(label);
        foreach (var label in gone) labels.Remove(label);
    }

    readonly List<TextLabel> gone = [];
}
