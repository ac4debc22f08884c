using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The pictures that items are drawn with: sprites from the art pipeline (kept once made) and text labels
/// (drawn again only when what they show changes).
/// </summary>
public sealed class PictureStore(ArtPipeline art, SkiaText text)
{
    static readonly Raster WhitePixel = new(1, 1, [255, 255, 255, 255]);

    readonly Dictionary<string, Raster?> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<TextLabel, (string Key, Raster Picture)> labels = [];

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

    /// <summary>The picture for an item and a version that changes whenever the picture does.</summary>
    public Raster? PictureFor(in DrawItem item, out string version)
    {
        if (item.Kind == DrawKind.Text)
        {
            var label = item.Text!;
            version = TextKey(label);
            if (labels.TryGetValue(label, out var known) && known.Key == version) return known.Picture;
            var picture = Text.Draw(label, Scale);
            TextRasterized++;
            labels[label] = (version, picture);
            return picture;
        }
        if (item.Sprite is not { } sprite)
        {
            version = "white";
            return WhitePixel;
        }
        version = sprite.TextureKey;
        if (!sprites.TryGetValue(sprite.TextureKey, out var raster))
            sprites[sprite.TextureKey] = raster = Art.Picture(sprite.TextureKey);
        return raster;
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
        foreach (var item in list.Items) PictureFor(item, out _);
    }

    /// <summary>Forgets the pictures of labels that are gone.</summary>
    public void Sweep()
    {
        foreach (var label in labels.Keys.Where(l => l.IsDestroyed).ToArray()) labels.Remove(label);
    }

    string TextKey(TextLabel label)
    {
        var rich = label as RichTextLabel;
        return string.Join('\u001f', label.Text, label.FontSize, label.Bold, label.Size, label.Alignment,
            label.Color.WithAlpha(1f), rich?.LinkColor, rich?.UnderlineLinks, Scale);
    }
}
