using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// The art cache's work around a start. A first start in the window draws its pictures: the SVG library gets
/// ready on a worker meanwhile. Once the first frame is up, whatever art the cache lacks is drawn into it on a
/// thread of low priority, so that no panel waits for it later; closing stops that thread between pictures.
/// </summary>
public sealed class ArtCacheStartup : IDisposable
{
    Thread? filling;
    volatile bool closing;

    public ArtCacheStartup(string folder, bool window)
    {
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
        var art = new ArtPipeline(catalogue, Cache, log) { Scale = scale };
        filling = new Thread(() =>
        {
            foreach (var entry in catalogue.Entries)
            {
                if (closing) return;
                art.Cache(entry);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art cache" };
        filling.Start();
    }

    public void Dispose()
    {
        closing = true;
        filling?.Join(TimeSpan.FromSeconds(5));
    }
}
