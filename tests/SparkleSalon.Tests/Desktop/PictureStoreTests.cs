/*
 * Checks the chain from drawings to pictures: an ArtPipeline makes art from a catalogue through a
 * RasterCache, a PictureStore keeps that art and the rasterized text, and a SkiaFrameRenderer or a
 * DrawList asks the store for them. The first three tests share a small started scene and pass a
 * null cache folder, so art is made afresh and not read from disk. The others go below the store,
 * to the rasterizer under parallel load and to the cache's files in a temporary folder deleted
 * afterwards.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>The window's pictures: kept, drawn again only when they change, made on workers, cached on disk.</summary>
public class PictureStoreTests
{
    /// <summary>The drawing check scene, started, with its log and catalogue.</summary>
    static (World World, Log Log, SpriteCatalogue Catalogue) CheckScene()
    {
        var log = new Log();
        var catalogue = HostCheckScene.Catalogue();
        var world = new World(new WorldOptions { Log = log, Scenes = new BuildList([HostCheckScene.Definition(catalogue)]) });
        world.Start();
        return (world, log, catalogue);
    }

    [Fact]
    public void Text_is_drawn_again_only_when_what_it_shows_changes_and_art_is_made_at_the_window_scale()
    {
        var (world, log, catalogue) = CheckScene();
        // Declared before the store because using variables are disposed in reverse order: the
        // store goes first, while the text it was given is still alive.
        using var text = new SkiaText();
        using var pictures = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text);
        var renderer = new SkiaFrameRenderer(pictures);

        renderer.Render(world, 1280, 720);
        renderer.Render(world, 1280, 720);
        Assert.Equal(2, pictures.TextRasterized);

        var title = world.Find("Canvas/Title")!.GetComponent<TextLabel>()!;
        title.Color = title.Color.WithAlpha(0.5f);
        renderer.Render(world, 1280, 720);
        // Fading the title leaves the count at 2, so opacity is not part of what makes a text
        // picture stale; the new wording below redraws that one label, giving 3.
        Assert.Equal(2, pictures.TextRasterized);

        title.Text = "Sparkle Salon!";
        renderer.Render(world, 1280, 720);
        Assert.Equal(3, pictures.TextRasterized);

        var frame = renderer.Render(world, 1920, 1080);
        // 1920 / 1280 = 1.5, and the panel, 240 wide at scale 1, is made again at 240 × 1.5 = 360
        // instead of being stretched.
        Assert.Equal(1.5f, pictures.Scale);
        Assert.Equal(360, pictures.Art.Picture(HostCheckScene.Panel)!.Width);
        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
    }

    [Fact]
    public void Pictures_asked_for_on_workers_arrive_and_are_the_ones_made_in_turn()
    {
        var (world, log, catalogue) = CheckScene();
        world.Step(0f);
        using var text = new SkiaText();
        using var pictures = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text);
        var list = new DrawList();
        list.Collect(world);

        // Polling HasPicturesFor is also what requests the pictures, since nothing else here asks
        // for them. The 20 second limit turns a lost picture into a failed assertion instead of a
        // hang.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!pictures.HasPicturesFor(list) && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(5);

        Assert.True(pictures.HasPicturesFor(list), "the pictures never came from the workers");
        var inTurn = new ArtPipeline(catalogue, new RasterCache(null), log);
        // Text is left out because the art pipeline compared against makes only sprites, looked up
        // by texture key.
        foreach (var item in list.Items.Where(i => i.Kind != DrawKind.Text && i.Sprite is not null))
            Assert.Equal(inTurn.Picture(item.Sprite!.TextureKey)!.Pixels, pictures.PictureFor(item)!.Pixels);
        // Both pipelines write to this log, so a problem reported there instead of thrown still
        // fails the test.
        Assert.Equal((0, 0), (log.ErrorCount, log.WarningCount));
    }

    [Fact]
    public void Two_stores_drawing_the_same_sprites_each_keep_their_own_pictures()
    {
        // The catalogue's sprites are shared (the tests' games share one), and each sprite points at the
        // store that last drew it: the other store must not take that store's pictures for its own.
        var (world, log, catalogue) = CheckScene();
        world.Step(0f);
        using var text = new SkiaText();
        using var small = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text);
        using var large = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text) { Scale = 1.5f };
        var list = new DrawList();
        list.Collect(world);
        var panel = list.Items.First(i => i.Sprite?.TextureKey == HostCheckScene.Panel);

        // One turn is not enough: only from the second does the small store ask after the large
        // one has drawn the same sprite.
        for (var turn = 0; turn < 3; turn++)
        {
            Assert.Equal(240, small.PictureFor(panel)!.FullWidth);
            Assert.Equal(360, large.PictureFor(panel)!.FullWidth);
        }
        // A store must also drop its own 360 wide picture when its scale changes.
        large.Scale = 1f;
        Assert.Equal(240, large.PictureFor(panel)!.FullWidth);
    }

    [Fact]
    public void Drawings_made_on_many_threads_at_once_match_the_ones_made_alone()
    {
        // Together first: the SVG library fills its own tables on first use, which is where threads collide.
        var entries = SalonCatalogue.Build().Entries.Where(e => e.Width * e.Height < 200_000).DistinctBy(e => e.File).Take(24).ToArray();
        // Each worker fills only the slot of its own index, so no lock is needed and the results
        // line up with the entries.
        var together = new Raster[entries.Length];
        Parallel.For(0, entries.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Draw(entries[i]));

        var alone = entries.Select(Draw).ToArray();

        for (var i = 0; i < entries.Length; i++) Assert.Equal(alone[i].Pixels, together[i].Pixels);
    }

    [Fact]
    public void The_art_cache_tells_a_first_start_from_a_later_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"salon-cache-{Guid.NewGuid():N}");
        try
        {
            var cache = new RasterCache(folder);
            // The folder does not exist yet, and asking must answer false, not throw; an empty
            // folder counts as a first start too.
            Assert.False(cache.HoldsPictures);
            Directory.CreateDirectory(folder);
            Assert.False(cache.HoldsPictures);
            cache.Write(RasterCache.KeyOf("a"), new Raster(1, 1, [1, 2, 3, 4]));
            Assert.True(cache.HoldsPictures);
            Assert.False(new RasterCache(null).HoldsPictures);
        }
        finally
        {
            // Without this check, a failure before the folder was made would be hidden by Delete's
            // own exception.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("whole", true)]
    [InlineData("cut short", false)]
    [InlineData("header only", false)]
    [InlineData("other magic", false)]
    [InlineData("longer", false)]
    public void A_cached_picture_reads_back_whole_or_not_at_all(string damage, bool readsBack)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"salon-cache-{Guid.NewGuid():N}");
        try
        {
            var cache = new RasterCache(folder);
            var key = RasterCache.KeyOf("picture");
            // 3 × 2 pixels of 4 bytes make the 24 values; the offsets and full size all differ, so
            // swapped fields would show.
            var picture = new Raster(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)i)], 1, 2, 5, 6);
            cache.Write(key, picture);
            // Single also requires that a write leaves exactly one file behind.
            var file = Directory.GetFiles(folder).Single();
            var bytes = File.ReadAllBytes(file);
            // "other magic" keeps the length and changes only the first byte, so a length check
            // alone would not catch it; "whole" falls through to the unchanged bytes.
            bytes = damage switch
            {
                "cut short" => bytes[..^5],
                "header only" => bytes[..28],
                "other magic" => [0, .. bytes[1..]],
                "longer" => [.. bytes, 0, 0, 0, 0],
                _ => bytes,
            };
            File.WriteAllBytes(file, bytes);

            var read = cache.TryRead(key);

            Assert.Equal(readsBack, read is not null);
            if (read is null) return;
            Assert.Equal(picture.Pixels, read.Pixels);
            Assert.Equal((1, 2, 5, 6), (read.OffsetX, read.OffsetY, read.FullWidth, read.FullHeight));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Calls the rasterizer directly, with no store or cache between, so each call really draws.
    /// </summary>
    static Raster Draw(SpriteEntry entry) =>
        SvgRasterizer.Rasterize(entry.Palette.Apply(ArtLibrary.Read(entry.File)), entry.ViewBox, (int)entry.Width, (int)entry.Height);
}
