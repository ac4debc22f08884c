using System.Collections.Concurrent;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Content.Art;

/// <summary>
/// Every sprite the scenes use, by name: where it is drawn and how big it is. Scene builders ask it for
/// sprites; the host's art pipeline asks it what to rasterize for a texture key.
/// </summary>
public sealed class SpriteCatalogue
{
    readonly Dictionary<string, SpriteEntry> entries = new(StringComparer.Ordinal);
    // Filled as scenes ask; worlds on other threads (the art cache, a second game) may ask at the same time.
    readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public IEnumerable<SpriteEntry> Entries => entries.Values;

    public int Count => entries.Count;

    public SpriteCatalogue Add(SpriteEntry entry)
    {
        if (!entries.TryAdd(entry.Name, entry))
            throw new InvalidOperationException($"The sprite '{entry.Name}' is in the catalogue twice.");
        return this;
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    public SpriteEntry Entry(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"There is no sprite '{name}' in the catalogue.");

    public SpriteEntry? Find(string name) => entries.GetValueOrDefault(name);

    /// <summary>The sprite of that name; one instance per name, so sprites compare by reference.</summary>
    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : sprites.GetOrAdd(name, static (key, catalogue) => catalogue.Entry(key).ToSprite(), this);
}
