using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The graphics card's copies of the pictures: small sprites packed into atlas pages, large ones and
/// text in textures of their own, pictures made at run time (captures) in textures of their own from their
/// first draw until they are freed. A picture is uploaded once per version. A large sprite, or an atlas page,
/// that has not been drawn from for a while is dropped from the card (a software renderer's card is the
/// process's memory): its pictures come back from the art cache when they are wanted again.
/// </summary>
public sealed class TextureStore(GraphicsDevice device) : IDisposable
{
    // Pages are small: quick to make on a software renderer, and the sprites on one mostly come from one
    // panel, so that the page leaves the card with its panel instead of being held by one sprite still in use.
    const int PageSize = 512;
    const int PackedLimit = 256;

    readonly List<AtlasPage> pages = [];
    readonly List<SpriteSlot> sprites = [];
    readonly List<SpriteSlot> unused = [];
    long now = Environment.TickCount64;
    readonly Dictionary<object, (Raster Picture, Texture2D Texture)> own = [];
    readonly Dictionary<string, (Engine.Drawing.Texture Made, Texture2D Texture)> made = new(StringComparer.Ordinal);

    public long Bytes
    {
        get => bytes;
        private set
        {
            bytes = value;
            MostBytes = Math.Max(MostBytes, value);
        }
    }

    long bytes;

    /// <summary>The most the card has held at once.</summary>
    public long MostBytes { get; private set; }

    public int Pages => pages.Count;

    /// <summary>How many pictures made at run time are on the graphics card.</summary>
    public int MadeTextures => made.Count;

    /// <summary>Whether the card has this picture of an item's own (a label's) already: drawing it costs no upload.</summary>
    public bool HasOwned(object owner, Raster picture) => own.TryGetValue(owner, out var known) && ReferenceEquals(known.Picture, picture);

    /// <summary>Whether the card has the picture made at run time that this sprite shows.</summary>
    public bool HasMade(Engine.Drawing.Sprite sprite) => made.ContainsKey(sprite.TextureKey);

    /// <summary>The card's copy of a sprite over a picture made at run time, uploaded on its first draw.</summary>
    public Texture2D Made(Engine.Drawing.Sprite sprite, Raster picture)
    {
        if (made.TryGetValue(sprite.TextureKey, out var known)) return known.Texture;
        var texture = Upload(picture);
        var source = sprite.Texture!;
        if (!made.Values.Any(m => m.Made == source)) source.Freed += Release;
        made[sprite.TextureKey] = (source, texture);
        return texture;
    }

    /// <summary>Its texture was freed: the card's copies go at once, a capture being several megabytes.</summary>
    void Release(Engine.Drawing.Texture freed)
    {
        foreach (var key in made.Where(m => m.Value.Made == freed).Select(m => m.Key).ToArray())
        {
            var texture = made[key].Texture;
            Bytes -= (long)texture.Width * texture.Height * 4;
            texture.Dispose();
            made.Remove(key);
        }
    }

    /// <summary>Marks the start of a frame: sprites drawn in it count as drawn now.</summary>
    public void BeginFrame() => now = Environment.TickCount64;

    /// <summary>The card's copy of a sprite of the art, uploaded (packed when small) on its first draw.</summary>
    public (Texture2D Texture, Rectangle Source) Sprite(SpriteSlot slot, Raster picture)
    {
        if (slot.Card is { } known)
        {
            known.LastDrawn = now;
            if (known.Page is { } from) from.LastDrawn = now;
            return (known.Texture, known.Source);
        }
        if (picture.Width <= PackedLimit && picture.Height <= PackedLimit)
        {
            foreach (var page in pages)
                if (page.TryPlace(picture.Width, picture.Height, picture.Pixels, out var placed))
                    return Remember(slot, page, placed);
            var fresh = new AtlasPage(device, PageSize);
            pages.Add(fresh);
            Bytes += (long)PageSize * PageSize * 4;
            if (fresh.TryPlace(picture.Width, picture.Height, picture.Pixels, out var first))
                return Remember(slot, fresh, first);
        }
        var texture = Upload(picture);
        slot.Card = new CardSprite(texture, texture.Bounds, null, now);
        sprites.Add(slot);
        return (texture, texture.Bounds);
    }

    /// <summary>A texture owned by one item (a text label), replaced when its picture changes.</summary>
    public Texture2D Owned(object owner, Raster picture)
    {
        if (own.TryGetValue(owner, out var known))
        {
            if (ReferenceEquals(known.Picture, picture)) return known.Texture;
            Bytes -= (long)known.Texture.Width * known.Texture.Height * 4;
            known.Texture.Dispose();
        }
        var texture = Upload(picture);
        own[owner] = (picture, texture);
        return texture;
    }

    readonly List<object> gone = [];

    /// <summary>Frees the textures of owners that are gone.</summary>
    public void Sweep(Func<object, bool> isGone)
    {
        gone.Clear();
        foreach (var owner in own.Keys)
            if (isGone(owner)) gone.Add(owner);
        foreach (var owner in gone)
        {
            var texture = own[owner].Texture;
            Bytes -= (long)texture.Width * texture.Height * 4;
            texture.Dispose();
            own.Remove(owner);
        }
    }

    /// <summary>
    /// Frees the textures of sprites of their own, and the atlas pages, that no frame has drawn from for
    /// <paramref name="unusedFor"/>, and names the sprites they held, so that their pictures are made again
    /// when they are next wanted.
    /// </summary>
    public IReadOnlyList<SpriteSlot> FreeUnused(TimeSpan unusedFor)
    {
        unused.Clear();
        var oldest = now - (long)unusedFor.TotalMilliseconds;
        foreach (var page in pages)
            if (page.LastDrawn < oldest) Free(page);
        pages.RemoveAll(page => page.IsDisposed);
        foreach (var slot in sprites)
        {
            var sprite = slot.Card!;
            if (sprite.Page is null ? sprite.LastDrawn >= oldest : !sprite.Page.IsDisposed) continue;
            if (sprite.Page is null)
            {
                Bytes -= (long)sprite.Texture.Width * sprite.Texture.Height * 4;
                sprite.Texture.Dispose();
            }
            slot.Card = null;
            unused.Add(slot);
        }
        sprites.RemoveAll(slot => slot.Card is null);
        return unused;
    }

    void Free(AtlasPage page)
    {
        Bytes -= (long)page.Size * page.Size * 4;
        page.Dispose();
    }

    /// <summary>Drops every sprite (the window changed resolution: pictures are made anew).</summary>
    public void Clear()
    {
        foreach (var slot in sprites)
        {
            if (slot.Card!.Page is null) slot.Card.Texture.Dispose();
            slot.Card = null;
        }
        foreach (var page in pages) page.Dispose();
        foreach (var (_, texture) in own.Values) texture.Dispose();
        foreach (var (_, texture) in made.Values) texture.Dispose();
        made.Clear();
        sprites.Clear();
        pages.Clear();
        own.Clear();
        Bytes = 0;
    }

    Texture2D Upload(Raster picture)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        // Every upload goes through the one overload the atlas pages use: its code is made once.
        texture.SetData(0, texture.Bounds, picture.Pixels, 0, picture.Pixels.Length);
        Bytes += picture.Bytes;
        return texture;
    }

    (Texture2D, Rectangle) Remember(SpriteSlot slot, AtlasPage page, Rectangle source)
    {
        slot.Card = new CardSprite(page.Texture, source, page, now);
        sprites.Add(slot);
        page.LastDrawn = now;
        return (page.Texture, source);
    }

    public void Dispose() => Clear();
}
