using System.Collections.Concurrent;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Art;

/// <summary>
/// Turns catalogue sprites into pictures at the resolution the window needs: from the disk cache when it
/// has them, else rasterized from the SVG and cached. Pictures are made when first asked for, so a start
/// only pays for what its first screen shows. Several workers may make pictures at once.
/// </summary>
public sealed class ArtPipeline(SpriteCatalogue catalogue, RasterCache cache, Log log)
{
    readonly ConcurrentDictionary<string, string> svgByFile = new(StringComparer.Ordinal);
    int rasterized;
    int fromCache;

    public SpriteCatalogue Catalogue { get; } = catalogue;

    /// <summary>Pixels of the window per pixel of the 1280×720 layout; pictures are made at this scale.</summary>
    public float Scale { get; set; } = 1f;

    public int Rasterized => rasterized;

    public int FromCache => fromCache;

    public Raster? Picture(string name)
    {
        if (Catalogue.Find(name) is not { } entry)
        {
            log.Warning($"The sprite '{name}' is not in the catalogue; nothing is drawn for it.");
            return null;
        }
        return Picture(entry);
    }

    public Raster? Picture(SpriteEntry entry) => Make(entry, read: true);

    /// <summary>Makes sure the art cache holds the sprite's picture at the current scale, drawing it if not.</summary>
    public void Cache(SpriteEntry entry) => Make(entry, read: false);

    /// <summary>Whether the art cache holds the sprite's picture at the current scale.</summary>
    public bool IsCached(SpriteEntry entry) => cache.Holds(KeyOf(entry, entry.Palette.Apply(Svg(entry.File)), out _, out _));

    string KeyOf(SpriteEntry entry, string svg, out int width, out int height)
    {
        width = Math.Max(1, (int)MathF.Round(entry.Width * Scale));
        height = Math.Max(1, (int)MathF.Round(entry.Height * Scale));
        return RasterCache.KeyOf(svg, $"{entry.ViewBox}", $"{width}x{height}");
    }

    Raster? Make(SpriteEntry entry, bool read)
    {
        try
        {
            var svg = entry.Palette.Apply(Svg(entry.File));
            var key = KeyOf(entry, svg, out var width, out var height);
            if (!read && cache.Holds(key)) return null;
            if (read)
            {
                if (cache.TryRead(key, out var damage) is { } cached)
                {
                    Interlocked.Increment(ref fromCache);
                    return cached;
                }
                if (damage is not null) log.Warning($"The art cache's picture of '{entry.Name}' at {width}x{height} ({key}) {damage}; it is drawn again.");
            }
            var raster = SvgRasterizer.Rasterize(svg, entry.ViewBox, width, height).Trimmed();
            Interlocked.Increment(ref rasterized);
            cache.Write(key, raster, log);
            return raster;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or FileNotFoundException or System.Xml.XmlException)
        {
            log.Error($"The sprite '{entry.Name}' could not be drawn from {entry.File}: {error.Message}");
            return null;
        }
    }

    string Svg(string file) => svgByFile.GetOrAdd(file, ArtLibrary.Read);
}
