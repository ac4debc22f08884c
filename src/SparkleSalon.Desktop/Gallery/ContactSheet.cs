/*
 * Draws PNG sheets of the art with SkiaSharp, so that it can be checked by eye. Write sorts the
 * catalogue, has MeasureCatalogue fetch and time its pictures, and then has Sheet draw grid pages
 * and Girls stack layers, one column per hair colour. Both take their pictures from the shared art
 * pipeline, draw them through Place and end in Save, whose path joins the returned list. Files of
 * the same name are overwritten, but the folder is not emptied first, so sheets of an earlier,
 * longer catalogue stay there.
 */
using SkiaSharp;
using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Gallery;

/// <summary>
/// Renders the art for looking at: every catalogue sprite, labelled, on numbered sheets, and the three girls
/// assembled from their layers, full body and face, in every hair colour.
/// </summary>
public sealed class ContactSheet(ArtPipeline art, Log log)
{
    const int Columns = 6;
    const int Rows = 4;
    const int Cell = 212;
    /// <summary>
    /// Height of the text strip under each cell; a full catalogue sheet is thus 6 × 212 = 1272 wide
    /// and 4 × (212 + 28) = 960 high.
    /// </summary>
    const int Label = 28;
    static readonly SKColor Paper = SKColor.Parse("#FFF6E0");
    static readonly SKColor Backdrop = SKColor.Parse("#E6D9FF");
    static readonly SKColor Ink = SKColor.Parse("#5A3A4A");

    public IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        // Ordinal order does not depend on the machine's culture, so an unchanged catalogue keeps
        // its sprites in the same places.
        var entries = art.Catalogue.Entries.OrderBy(e => e.Name, StringComparer.Ordinal).ToList();
        MeasureCatalogue(entries);
        // Tests the index of the page's first sprite: 50 entries give pages starting at 0, 24 and
        // 48, exactly 24 give one page, and none give no sheet.
        for (var page = 0; page * Columns * Rows < entries.Count; page++)
            written.Add(Sheet(folder, $"catalogue-{page + 1:00}.png", entries.Skip(page * Columns * Rows).Take(Columns * Rows).ToList()));
        foreach (var girl in GirlLook.All)
        {
            written.Add(Girls(folder, $"girl{girl.Number}-full.png", girl, Artboard.Girl, GirlLayers.Order.Where(l => l != "lids-closed"), 180, 360));
            written.Add(Girls(folder, $"girl{girl.Number}-face.png", girl, Artboard.Face, GirlLayers.Face.Where(l => l != "lids-closed"), 252, 312));
            // The closed-eye face keeps the lids the other two leave out, and drops the iris and
            // lashes instead.
            written.Add(Girls(folder, $"girl{girl.Number}-face-closed.png", girl, Artboard.Face, GirlLayers.Face.Where(l => l is not ("iris" or "lashes")), 252, 312));
        }
        log.Info($"Gallery: {written.Count} sheets written to {folder}.");
        return written;
    }

    // Every sprite made once at the 1280×720 size, for the figures: how long drawing them took (from the
    // cache when it is warm) and what they take as textures.
    void MeasureCatalogue(IReadOnlyList<SpriteEntry> entries)
    {
        // The pipeline's count runs on, so the difference is what this pass alone had to
        // rasterize.
        var rasterizedBefore = art.Rasterized;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long bytes = 0, untrimmed = 0;
        foreach (var entry in entries)
        {
            if (art.Picture(entry) is not { } picture) continue;
            bytes += picture.Bytes;
            untrimmed += (long)picture.FullWidth * picture.FullHeight * 4;
        }
        log.Info($"Gallery: {entries.Count} sprites ready in {clock.Elapsed.TotalMilliseconds:0} ms ({art.Rasterized - rasterizedBefore} rasterized); "
                 + $"{bytes / 1048576.0:0.0} MiB as textures ({untrimmed / 1048576.0:0.0} MiB untrimmed).");
    }

    string Sheet(string folder, string name, IReadOnlyList<SpriteEntry> entries)
    {
        // Rounds up, so that a part-filled last row still gets its height: 7 entries make (7 + 5)
        // / 6 = 2 rows.
        var rows = (entries.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * (Cell + Label)));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 13);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var back = new SKPaint { Color = Backdrop };
        for (var i = 0; i < entries.Count; i++)
        {
            var (x, y) = (i % Columns * Cell, i / Columns * (Cell + Label));
            canvas.DrawRect(x + 4, y + 4, Cell - 8, Cell - 8, back);
            // An entry without a picture keeps its empty backdrop and its label, which shows on
            // the sheet which sprite is missing.
            if (art.Picture(entries[i]) is { } picture) Place(canvas, picture, new SKRect(x + 8, y + 8, x + Cell - 8, y + Cell - 8));
            var label = entries[i].SpriteName is { } shown ? $"{entries[i].Name} ({shown})" : entries[i].Name;
            canvas.DrawText(label, x + Cell / 2f, y + Cell + 16, SKTextAlign.Center, font, ink);
        }
        return Save(surface, Path.Combine(folder, name));
    }

    string Girls(string folder, string name, GirlLook girl, ViewBox view, IEnumerable<string> layers, int width, int height)
    {
        var colours = GirlLook.HairColours;
        var order = layers.ToList();
        using var surface = SKSurface.Create(new SKImageInfo(colours.Count * (width + 8) + 8, height + 16 + Label));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 14);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var back = new SKPaint { Color = Backdrop };
        for (var c = 0; c < colours.Count; c++)
        {
            var x = 8 + c * (width + 8);
            var box = new SKRect(x, 8, x + width, 8 + height);
            canvas.DrawRect(box, back);
            // Later layers paint over earlier ones, so the order of the list decides what covers
            // what.
            foreach (var layer in order)
            {
                // These entries are made on the spot; one view box and size for all layers keeps
                // them in register.
                var entry = new SpriteEntry($"{girl.Name}-{layer}", GirlLayers.File(girl, layer), view, width, height, girl.Colours(colours[c].Colour));
                if (art.Picture(entry) is { } picture) Place(canvas, picture, box, stretch: true);
            }
            canvas.DrawText($"{girl.Name}, {colours[c].Name}", x + width / 2f, height + 8 + 20, SKTextAlign.Center, font, ink);
        }
        return Save(surface, Path.Combine(folder, name));
    }

    // Draws a (possibly trimmed) picture where its full picture would fit the box.
    static void Place(SKCanvas canvas, Raster picture, SKRect box, bool stretch = false)
    {
        // Both ways keep the proportions: 100×50 in a 196×196 box scales by min(1.96, 3.92) =
        // 1.96. With stretch the height has no say, so layers of equal full width share one scale.
        var scale = stretch ? box.Width / picture.FullWidth : MathF.Min(box.Width / picture.FullWidth, box.Height / picture.FullHeight);
        // Centres the untrimmed picture; the trimmed pixels are then shifted by their scaled
        // offset, so trimming does not move the drawing.
        var left = box.MidX - picture.FullWidth * scale / 2f;
        var top = box.MidY - picture.FullHeight * scale / 2f;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul), picture.Pixels);
        var target = SKRect.Create(left + picture.OffsetX * scale, top + picture.OffsetY * scale, picture.Width * scale, picture.Height * scale);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    static string Save(SKSurface surface, string path)
    {
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
