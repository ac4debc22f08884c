/*
 * Checks what the art pipeline does with a spoiled file in its cache folder. The test draws one
 * picture without a cache as the yardstick, lets a second pipeline store the same picture, and
 * spoils the stored file in one named way. It then renders the check scene through a store over
 * that folder and compares the picture, the whole frame and the warnings. A last pipeline over the
 * same folder shows that the redrawn picture took the spoiled one's place.
 */
using System.Buffers.Binary;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>The art cache on disk: a damaged or outdated picture is drawn again, never drawn as it is.</summary>
public class ArtCacheTests
{
    // Where the sizes sit in a cached picture: width, height, the offsets, the full size.
    const int WidthAt = 4, HeightAt = 8, OffsetXAt = 12, OffsetYAt = 16;

    /// <summary>The file damaged as named; whether the game should say so (an older layout is no damage).</summary>
    static bool Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        int Field(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        void SetField(int at, int value) => BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        var reported = true;
        switch (damage)
        {
            case "garbled pixels":
                // Flips bits of the byte halfway through the pixels: the value is sure to change,
                // while the header and the file's length stay as they were.
                bytes[RasterCache.Header + (bytes.Length - RasterCache.Header) / 2] ^= 0x5A;
                break;
            case "garbled offsets":
                // Moves each offset by one without going below zero: 0 becomes 1, 5 becomes 4. The
                // sizes still fit the pixels, so only the picture's place is wrong.
                SetField(OffsetXAt, Field(OffsetXAt) == 0 ? 1 : Field(OffsetXAt) - 1);
                SetField(OffsetYAt, Field(OffsetYAt) == 0 ? 1 : Field(OffsetYAt) - 1);
                break;
            case "swapped sizes":
                var (width, height) = (Field(WidthAt), Field(HeightAt));
                // Equal sides would make the swap change nothing. Swapped, they still multiply to
                // the same number of pixels, so the file's length cannot give the damage away.
                Assert.NotEqual(width, height);
                SetField(WidthAt, height);
                SetField(HeightAt, width);
                break;
            case "cut short":
                bytes = bytes[..^7];
                break;
            case "an older layout":
                // The layout before checksums: "SRT2", the six sizes, the pixels.
                bytes = [.. "SRT2"u8, .. bytes[4..28], .. bytes[RasterCache.Header..]];
                reported = false;
                break;
            case "a pipe in its place":
                File.Delete(file);
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file])) mkfifo.WaitForExit();
                // Leaves before the write below, which would wait on the pipe for a reader that
                // never comes.
                return true;
            default:
                throw new ArgumentException(damage);
        }
        File.WriteAllBytes(file, bytes);
        return reported;
    }

    [Theory]
    [InlineData("garbled pixels")]
    [InlineData("garbled offsets")]
    [InlineData("swapped sizes")]
    [InlineData("cut short")]
    [InlineData("an older layout")]
    [InlineData("a pipe in its place")]
    public void A_damaged_picture_in_the_cache_is_drawn_again_and_drawn_right(string damage)
    {
        using var folder = new TempFolder();
        var catalogue = HostCheckScene.Catalogue();
        var star = catalogue.Find(HostCheckScene.Star)!;
        var cache = new RasterCache(folder.Path);
        var fresh = new ArtPipeline(catalogue, new RasterCache(null), new Log()).Picture(star)!;
        // Fills the empty folder with exactly one picture, which the search for a single file on
        // the next line relies on.
        new ArtPipeline(catalogue, cache, new Log()).Picture(star);
        var reported = Damage(Directory.GetFiles(folder.Path, "*.picture").Single(), damage);

        var log = new Log();
        var lines = new MemoryLogSink();
        log.Attach(lines);
        var (world, _) = CheckScene(log);
        using var text = new SkiaText();
        // Declared after the text it is given, so it is disposed before it.
        using var pictures = new PictureStore(new ArtPipeline(catalogue, cache, log), text);
        var frame = new SkiaFrameRenderer(pictures).Render(world, 1280, 720);

        var drawn = pictures.Art.Picture(star)!;
        Assert.Equal((fresh.Width, fresh.Height, fresh.OffsetX, fresh.OffsetY, fresh.FullWidth, fresh.FullHeight),
            (drawn.Width, drawn.Height, drawn.OffsetX, drawn.OffsetY, drawn.FullWidth, drawn.FullHeight));
        Assert.Equal(fresh.Pixels, drawn.Pixels);
        Assert.Equal(Unspoiled(catalogue).Pixels, frame.Pixels);
        // Only warnings that name the star in quotes count, so an unrelated warning cannot pass
        // for the report or spoil the count.
        var said = lines.Warnings.Where(line => line.Message.Contains($"'{HostCheckScene.Star}'", StringComparison.Ordinal)).ToArray();
        Assert.Equal(reported ? 1 : 0, said.Length);
        Assert.Equal(0, log.ErrorCount);

        // A new pipeline has nothing in memory and must go to the folder. One picture from the
        // cache and none rasterized prove that the redraw was written back and is accepted when
        // read.
        var later = new ArtPipeline(catalogue, cache, new Log());
        Assert.Equal(fresh.Pixels, later.Picture(star)!.Pixels);
        Assert.Equal((1, 0), (later.FromCache, later.Rasterized));
    }

    static (World World, Log Log) CheckScene(Log log)
    {
        var world = new World(new WorldOptions { Log = log, Scenes = new BuildList([HostCheckScene.Definition(HostCheckScene.Catalogue())]) });
        // Neither caller advances the world after this, so both frames show the scene at the same
        // moment and can be compared byte for byte.
        world.Start();
        return (world, log);
    }

    /// <summary>The check scene drawn without any cache.</summary>
    static CapturedFrame Unspoiled(SpriteCatalogue catalogue)
    {
        var (world, log) = CheckScene(new Log());
        using var text = new SkiaText();
        using var pictures = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text);
        return new SkiaFrameRenderer(pictures).Render(world, 1280, 720);
    }
}
