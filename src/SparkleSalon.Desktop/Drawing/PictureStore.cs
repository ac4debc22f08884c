using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The pictures that items are drawn with: sprites from the art pipeline (kept once made) and text labels
/// (drawn again only when what they show changes), and pictures made at run time (captures), kept from their
/// first draw until their texture is freed. Sprites' pictures can be made on workers, several at once, so
/// that neither the first screen nor a frame waits for them one by one.
/// </summary>
public sealed class PictureStore(ArtPipeline art, SkiaText text) : IDisposable
{
    static readonly Raster WhitePixel = new(1, 1, [255, 255, 255, 255]);

    readonly Dictionary<string, SpriteSlot> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<TextLabel, (LabelLook Look, Raster Picture)> labels = [];
    readonly Dictionary<string, (Texture Texture, Raster Picture)> made = new(StringComparer.Ordinal);
    readonly List<SpriteSlot> coming = [];
    readonly PictureWorkers workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));

    public ArtPipeline Art { get; } = art;

    public SkiaText Text { get; } = text;

    public float Scale
    {
        get => Art.Scale;
        set
        {
            if (Art.Scale == value) return;
            // Workers read the scale as they draw: the ones under way finish before it changes.
            WaitForWorkers();
            coming.Clear();
            Art.Scale = value;
            foreach (var slot in sprites.Values) slot.Forget();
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
        var slot = SlotFor(sprite);
        if (slot.IsMade) return slot.Picture;
        if (slot.Coming is { } task)
        {
            coming.Remove(slot);
            slot.Made(task.GetAwaiter().GetResult());
        }
        else slot.Made(Art.Picture(slot.Key));
        return slot.Picture;
    }

    /// <summary>
    /// The store's slot for a sprite of the art: the one the sprite points at when it is this store's, else
    /// found by its key (made on the first ask) and pointed at from then on.
    /// </summary>
    public SpriteSlot SlotFor(Sprite sprite)
    {
        if (sprite.HostSlot is SpriteSlot known && ReferenceEquals(known.Owner, this) && ReferenceEquals(known.Key, sprite.TextureKey)) return known;
        if (!sprites.TryGetValue(sprite.TextureKey, out var slot))
        {
            slot = new SpriteSlot(sprite.TextureKey, this);
            sprites.Add(slot.Key, slot);
        }
        sprite.HostSlot = slot;
        return slot;
    }

    /// <summary>
    /// Whether every sprite the list draws has its picture. The missing ones are made on workers (read from
    /// the art cache, or drawn), so that a frame need not wait for them; false until they have all come.
    /// </summary>
    public bool HasPicturesFor(DrawList list)
    {
        var waiting = false;
        foreach (ref readonly var item in list.Span)
        {
            if (item.Kind == DrawKind.Text || item.Sprite is not { Texture: null } sprite) continue;
            var slot = SlotFor(sprite);
            if (slot.IsMade) continue;
            if (slot.Coming is null) Order(slot);
            waiting = true;
        }
        // Most frames have every picture already.
        if (!waiting) return true;
        for (var i = coming.Count - 1; i >= 0; i--)
        {
            var slot = coming[i];
            if (slot.Coming is { IsCompleted: false }) continue;
            // A slot forgotten meanwhile (the card dropped it) is ordered again when next drawn.
            if (slot.Coming is { } task) slot.Made(task.GetAwaiter().GetResult());
            coming.RemoveAt(i);
        }
        foreach (ref readonly var item in list.Span)
            if (item.Kind != DrawKind.Text && item.Sprite is { Texture: null } sprite && !SlotFor(sprite).IsMade) return false;
        return true;
    }

    // Its own method, so that the closure over the slot is made only for a picture ordered, not on every
    // pass of the loop above.
    void Order(SpriteSlot slot)
    {
        var key = slot.Key;
        slot.Coming = workers.Make(() => Art.Picture(key));
        coming.Add(slot);
    }

    void WaitForWorkers()
    {
        foreach (var slot in coming) slot.Coming?.Wait();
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
    /// Makes the pictures of everything the world shows now, so the first frame finds them ready. It may
    /// run on a worker while the window opens, as long as nothing else uses the store meanwhile.
    /// </summary>
    public void Prepare(World world, float scale)
    {
        Scale = scale;
        var list = new DrawList();
        list.Collect(world);
        // The sprites' pictures are made on workers while the labels are drawn here.
        HasPicturesFor(list);
        foreach (var item in list.Items)
            if (item.Kind == DrawKind.Text) PictureFor(item);
        WaitForWorkers();
        HasPicturesFor(list);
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

    public void Dispose() => workers.Dispose();
}
