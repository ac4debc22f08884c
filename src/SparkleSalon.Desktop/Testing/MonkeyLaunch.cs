using SparkleSalon.Content.Ads;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// One launch of the game for the soak, from the consent scene: its world, the driver that plays it, its
/// ads network and recording app services (nothing is opened; a quit is counted and ends the launch, as
/// closing the app would, so no frame of it runs after the quit). The soak makes each launch itself,
/// except the first one in the window, which is the host's.
/// </summary>
public sealed class MonkeyLaunch : IDisposable
{
    readonly IDisposable? owned;

    MonkeyLaunch(World world, Driver driver, PlatformServices platform, IDisposable? owned)
    {
        World = world;
        Driver = driver;
        Platform = platform;
        App = world.App as RecordingAppServices ?? throw new InvalidOperationException("A soak's launch opens nothing: its app services must be recording ones.");
        this.owned = owned;
    }

    public World World { get; }

    public Driver Driver { get; }

    public PlatformServices Platform { get; }

    public RecordingAppServices App { get; }

    public AdsNetwork Network => (AdsNetwork)Platform.Ads;

    /// <summary>The player quit the game (the start screen's exit dialog).</summary>
    public bool HasQuit => App.QuitRequests > 0;

    /// <summary>The launch is over: the game quit, or it was shut down.</summary>
    public bool IsOver => HasQuit || World.IsShutDown;

    /// <summary>
    /// The panel on top of the game scene's menu stack, or nothing outside the game scene. Found in this
    /// launch's world itself: in the window the monkey plays on a thread of its own, where no world runs
    /// frames for the game's static lookups to search.
    /// </summary>
    public GameState? State =>
        World.ActiveScene?.BuildIndex == 1 && World.FindObjectOfType<MenuManager>() is { navigationStack.Count: > 0 } menus ? menus.navigationStack.Peek() : null;

    public bool InConsentScene => World.ActiveScene?.BuildIndex == 0;

    /// <summary>Runs frames while the launch lasts; once the game has quit it is gone, and whatever played stops there.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (IsOver) throw new GameClosedException();
            Driver.Frames(1);
        }
    }

    public int FramesFor(double seconds) => (int)Math.Round(seconds / Driver.FrameTime);

    /// <summary>
    /// A new launch of the game's content on the saved game of a folder (its "config" and "data", as the
    /// host lays them out), with recording app services, the ads as set, and the given clock. Headless, the
    /// driver runs the frames itself at a fixed step; in the window, <paramref name="stepFrames"/> hands
    /// them to the window's loop.
    /// </summary>
    public static MonkeyLaunch Create(GameContent content, ITextMeasurer text, Func<World, IFrameCapture> capture, string folder,
        AdsNetworkSettings ads, int seed, Log log, TimeProvider time, Action<int>? stepFrames = null)
    {
        var app = new RecordingAppServices(Path.Combine(folder, "data"), log);
        Directory.CreateDirectory(app.PersistentDataPath);
        var world = new World(new WorldOptions
        {
            Log = log,
            Prefs = PrefsStore.Open(Path.Combine(folder, "config"), log),
            App = app,
            Scenes = content.Scenes,
            Seed = seed,
        })
        {
            TextMeasurer = text,
            Screen = ScreenView.Reference,
        };
        world.Capture = capture(world);
        (time as FrameClockTime)?.Follow(world);
        var platform = PlatformServices.Install(world, new PlatformSetup
        {
            Ads = ads,
            Presenter = HouseAdPresenter.For(content.Catalogue, world.Prefs),
            Time = time,
        });
        world.Start();
        return new MonkeyLaunch(world, new Driver(world, stepFrames: stepFrames), platform, platform);
    }

    /// <summary>The launch the host has put together for its window, stepped through the window's loop.</summary>
    public static MonkeyLaunch Of(GameHost host, Action<int> stepFrames) =>
        new(host.World, new Driver(host.World, stepFrames: stepFrames), host.Platform, null);

    /// <summary>Ends the launch as closing the app does: every object is destroyed and the saved game written.</summary>
    public void Dispose()
    {
        World.Shutdown();
        owned?.Dispose();
    }
}
