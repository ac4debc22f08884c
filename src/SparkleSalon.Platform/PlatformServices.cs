using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Platform.Gallery;
using SparkleSalon.Platform.RemoteConfig;
using SparkleSalon.Platform.Share;

namespace SparkleSalon.Platform;

/// <summary>
/// A world's stand-ins for the phone's services: the ads network, the remote configuration, analytics, the
/// gallery, sharing and the wall clock. The host installs them as it starts the world; code that finds none gets in-memory ones.
/// It runs in the world's draw phase, which runs while the game is held too, so ads keep their time.
/// </summary>
public sealed class PlatformServices : IFrameSystem, IDisposable
{
    readonly AdsNetwork network;

    PlatformServices(AdsNetwork network, RemoteConfigService remoteConfig, AnalyticsLog analytics, GalleryScreenshots gallery,
        DesktopShareSheet share, TimeProvider time, ICoverAlbum album)
    {
        this.network = network;
        RemoteConfig = remoteConfig;
        Analytics = analytics;
        Gallery = gallery;
        Share = share;
        Time = time;
        Album = album;
    }

    public IMobileAds Ads => network;

    /// <summary>
    /// Whether pictures the game keeps (captures, the shared photo) are encoded and written on a worker, as in
    /// the window; otherwise before the frame ends (headless runs and tests).
    /// </summary>
    public bool WritesPicturesInBackground { get; private init; }

    public IRemoteConfig RemoteConfig { get; }

    public IAnalytics Analytics { get; }

    public IScreenshotGallery Gallery { get; }

    public IShareSheet Share { get; }

    /// <summary>The covers the gallery kept, read back for the album.</summary>
    public ICoverAlbum Album { get; }

    /// <summary>"Now" in UTC for the game's wall-clock rules.</summary>
    public TimeProvider Time { get; }

    public DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    /// <summary>Makes the stand-ins for a world; a world has one set.</summary>
    public static PlatformServices Install(World world, PlatformSetup setup)
    {
        if (world.GetSystem<PlatformServices>() is not null)
            throw new InvalidOperationException("This world already has its platform services.");
        var services = new PlatformServices(
            new AdsNetwork(world, setup.Ads, setup.Presenter ?? new PlainAdPresenter(), setup.AdWorkers, setup.Seed),
            new RemoteConfigService(setup.RemoteConfig, setup.Time, setup.FetchLimit, setup.FetchWindow),
            new AnalyticsLog(setup.AnalyticsFile, setup.Time, world.Log),
            new GalleryScreenshots(world, setup.PicturesFolder, setup.Time, world.Log) { StoreInBackground = setup.StoreCapturesInBackground },
            new DesktopShareSheet(world.App, world.Log),
            setup.Time,
            new FolderCoverAlbum(world, setup.PicturesFolder, setup.PictureReader, world.Log))
        {
            WritesPicturesInBackground = setup.StoreCapturesInBackground,
        };
        world.AddSystem(FramePhase.Draw, services);
        return services;
    }

    /// <summary>The world's services; in-memory ones are made the first time a world without any asks.</summary>
    public static PlatformServices Of(World world)
    {
        if (world.GetSystem<PlatformServices>() is { } services) return services;
        world.Log.Info("No platform services were installed, so in-memory stand-ins serve this world.");
        return Install(world, new PlatformSetup());
    }

    public void RunFrame(World world) => network.RunFrame(world);

    public void Dispose()
    {
        network.Dispose();
        ((AnalyticsLog)Analytics).Dispose();
        if (Gallery is GalleryScreenshots gallery && !gallery.Finish(TimeSpan.FromSeconds(10)))
            Console.Error.WriteLine("A screenshot was still being stored when the game closed.");
    }
}
