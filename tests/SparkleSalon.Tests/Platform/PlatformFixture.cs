using SparkleSalon.Content.Ads;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Platform.RemoteConfig;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Platform;

/// <summary>
/// A world with its platform stand-ins: the ads network (the salon's house ads, as the settings say), the
/// remote configuration, analytics and a wall clock that moves only when told; a driver plays it at 60 Hz.
/// </summary>
sealed class PlatformFixture : IDisposable
{
    public PlatformFixture(AdsNetworkSettings? ads = null, int workers = 1, int seed = 1, IRemoteConfigSource? remoteConfig = null,
        string? analyticsFile = null, int fetchLimit = RemoteConfigService.DefaultFetchLimit, float frameTime = HeadlessRunner.DefaultFrameTime)
    {
        Game = new EngineFixture(seed);
        Services = PlatformServices.Install(World, new PlatformSetup
        {
            Ads = ads ?? AdsNetworkSettings.Fill,
            Presenter = new HouseAdPresenter(),
            AdWorkers = workers,
            RemoteConfig = remoteConfig,
            FetchLimit = fetchLimit,
            AnalyticsFile = analyticsFile,
            Time = Clock,
        });
        Driver = new Driver(World, frameTime);
    }

    public EngineFixture Game { get; }

    public World World => Game.World;

    public MemoryLogSink Lines => Game.Lines;

    public ManualClock Clock { get; } = ManualClock.AtNoon();

    public PlatformServices Services { get; }

    public AdsNetwork Network => (AdsNetwork)Services.Ads;

    public RemoteConfigService RemoteConfig => (RemoteConfigService)Services.RemoteConfig;

    public AnalyticsLog Analytics => (AnalyticsLog)Services.Analytics;

    public Driver Driver { get; }

    public void Frames(int count = 1) => Driver.Frames(count);

    public void Seconds(double seconds) => Driver.Wait(seconds);

    /// <summary>Runs frames until the condition holds; false if it did not within that many seconds of frames.</summary>
    public bool FramesUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Driver.FrameTime);
        for (var i = 0; i < frames && !condition(); i++) Frames();
        return condition();
    }

    /// <summary>
    /// For work on other threads (a fetch over http): a frame each time that work hands its answer over, until
    /// the condition holds. The game's clock stands still while the threads work, so however slow they are
    /// (a busy machine), no timer of the game runs out meanwhile.
    /// </summary>
    public bool FramesUntilDone(Func<bool> condition)
    {
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waiting.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (World.HasPostedWork) Frames();
            else Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>The house ad's close button, if one is on screen.</summary>
    public SceneObject? CloseButton => Driver.FindNamed(CloseAdButton.ObjectName);

    /// <summary>Closes the full-screen ad as a player does: a click on its close button.</summary>
    public void ClickClose() => Driver.Click(CloseButton ?? throw new InvalidOperationException("No close button is on screen."));

    public void Dispose() => Services.Dispose();
}
