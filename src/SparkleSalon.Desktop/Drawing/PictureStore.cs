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
    readonly Dictionary<TextLabel, (LabelLook Look, Raster Picture)> labels = [];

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
