using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// The art cache's work around a start. A first start in the window draws its pictures: the SVG library gets
/// ready on a worker meanwhile. Once the first frame is up, whatever art the cache lacks is drawn into it on a
/// thread of low priority, so that no panel waits for it later; closing stops that thread between pictures.
/// A fill that went through the whole catalogue leaves a stamp naming the art it drew (the content build and
/// the scale): a warm start that finds its stamp has nothing to fill and does not read the catalogue's
/// SVGs again to learn so. A picture missing from the cache all the same is drawn when a panel needs it.
/// </summary>
public sealed class ArtCacheStartup : IDisposable
{
    readonly string folder;
    Thread? filling;
    volatile bool closing;

    public ArtCacheStartup(string folder, bool window)
    {
        this.folder = folder;
        Cache = new RasterCache(folder);
        if (window && !Cache.HoldsPictures) _ = Task.Run(SvgRasterizer.WarmUp);
    }

    public RasterCache Cache { get; }

    /// <summary>
    /// Draws every catalogue sprite the cache lacks, one after another, at the scale of the first frame; with
    /// a full cache it only finds each picture there.
    /// </summary>
    public void Fill(SpriteCatalogue catalogue, float scale, Log log)
    {
        var stamp = StampOf(scale);
        if (File.Exists(stamp)) return;
        var art = new ArtPipeline(catalogue, Cache, log) { Scale = scale };
        filling = new Thread(() =>
        {
            foreach (var entry in catalogue.Entries)
            {
                if (closing) return;
                art.Cache(entry);
            }
            Stamp(stamp, log);
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art cache" };
        filling.Start();
    }

    /// <summary>Waits for the fill to end (whole, or stopped by closing); at once when there is none.</summary>
    public void WaitForFill() => filling?.Join();

    /// <summary>Whether the cache was filled whole for this build's art at <paramref name="scale"/>.</summary>
    public bool IsFilled(float scale) => File.Exists(StampOf(scale));

    // The content assembly holds the SVGs and the palettes; a build that changes any of them has another id.
    string StampOf(float scale) => Path.Combine(folder, "filled-" + RasterCache.KeyOf(
        typeof(SpriteCatalogue).Assembly.ManifestModule.ModuleVersionId.ToString(),
        scale.ToString("R", System.Globalization.CultureInfo.InvariantCulture)) + ".stamp");

    static void Stamp(string path, Log log)
    {
        try
        {
            OwnFile.Write(path, [], log, flushToDisk: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the stamp the next start only looks through the cache again.
            log.Info($"The art cache's stamp could not be written: {error.Message}");
        }
    }

    public void Dispose()
    {
        closing = true;
        filling?.Join(TimeSpan.FromSeconds(5));
    }
}
