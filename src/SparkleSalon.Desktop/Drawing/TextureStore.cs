using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The graphics card's copies of the pictures: small sprites packed into atlas pages, large ones and
/// text in textures of their own, pictures made at run time (captures) in textures of their own from their
/// first draw until they are freed. A picture is uploaded once per version.
/// </summary>
public sealed class TextureStore(GraphicsDevice device) : IDisposable
{
    // Pages are kept small so that the first one is quick to make on a software renderer.
    const int PageSize = 1024;
    const int PackedLimit = 384;

    readonly List<AtlasPage> pages = [];
    readonly Dictionary<string, (Texture2D Texture, Rectangle Source, bool Owned)> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<object, (Raster Picture, Texture2D Texture)> own = [];
    readonly Dictionary<string, (Engine.Drawing.Texture Made, Texture2D Texture)> made = new(StringComparer.Ordinal);

    public long Bytes { get; private set; }

    public int Pages => pages.Count;

    /// <summary>How many pictures made at run time are on the graphics card.</summary>
    public int MadeTextures => made.Count;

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

    public (Texture2D Texture, Rectangle Source) Sprite(string key, Raster picture)
    {
        if (sprites.TryGetValue(key, out var known)) return (known.Texture, known.Source);
        if (picture.Width <= PackedLimit && picture.Height <= PackedLimit)
        {
            foreach (var page in pages)
                if (page.TryPlace(picture.Width, picture.Height, picture.Pixels, out var placed))
                    return Remember(key, page.Texture, placed, false);
            var fresh = new AtlasPage(device, PageSize);
            pages.Add(fresh);
            Bytes += (long)PageSize * PageSize * 4;
            if (fresh.TryPlace(picture.Width, picture.Height, picture.Pixels, out var first))
                return Remember(key, fresh.Texture, first, false);
        }
        var texture = Upload(picture);
        return Remember(key, texture, texture.Bounds, true);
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

    /// <summary>Drops every sprite (the window changed resolution: pictures are made anew).</summary>
    public void Clear()
    {
        foreach (var (texture, _, owned) in sprites.Values)
            if (owned) texture.Dispose();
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
        texture.SetData(picture.Pixels);
        Bytes += picture.Bytes;
        return texture;
    }

    (Texture2D, Rectangle) Remember(string key, Texture2D texture, Rectangle source, bool owned)
    {
        sprites[key] = (texture, source, owned);
        if (owned) Bytes += 0;
        return (texture, source);
    }

    public void Dispose() => Clear();
}
