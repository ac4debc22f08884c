using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Screens;

/// <summary>
/// One launch of the game on its real scenes (the consent scene, then the game scene), with its prefs store
/// in a folder that a second launch can reuse, the stand-in ads network and a driver for the player's input.
/// </summary>
sealed class FrontEndRun : IDisposable
{
    public static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());
    static readonly GameSounds Sounds = new();

    public FrontEndRun(string folder, AdsNetworkSettings? ads = null, GameState initialState = GameState.StartGameScene, int seed = 1,
        bool salonAds = false, bool openerWorks = true)
    {
        Log.Attach(Lines);
        App = new RecordingAppServices(folder, Log) { OpenerWorks = openerWorks };
        World = new World(new WorldOptions
        {
            Log = Log,
            Seed = seed,
            App = App,
            Prefs = PrefsStore.Open(folder, Log),
            Scenes = new BuildList([ConsentScene.Definition(Catalogue), GameScene.Definition(Catalogue, Sounds, initialState)]),
        });
        // The salon's own look for the house ads, as the game gives it; otherwise the network's plain one.
        services = PlatformServices.Install(World, new PlatformSetup
        {
            Ads = ads ?? AdsNetworkSettings.None,
            Presenter = salonAds ? HouseAdPresenter.For(Catalogue, World.Prefs) : null,
        });
        World.Start();
        Driver = new Driver(World);
    }

    readonly PlatformServices services;

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public RecordingAppServices App { get; }

    public Driver Driver { get; }

    public AdsNetwork Network => (AdsNetwork)services.Ads;

    public IEnumerable<string> ScreenVisits =>
        ((AnalyticsLog)services.Analytics).Events.Where(e => e.Name == AnalyticsEvent.ScreenVisit).Select(e => e.Arg("screen_name")!);

    public string? Scene => World.ActiveScene?.Name;

    public GameState State => MenuManager.Instance!.NavigationStackPeek();

    public GameManager Record => GameManager.Instance!;

    /// <summary>
    /// A launch whose terms were answered before: the game scene (on <paramref name="initialState"/>) after the
    /// consent scene's 18 seconds.
    /// </summary>
    public static FrontEndRun InTheGame(string folder, AdsNetworkSettings? ads = null, Action<PrefsStore>? progress = null,
        GameState initialState = GameState.StartGameScene, bool salonAds = false, bool openerWorks = true)
    {
        var run = AfterTheTerms(folder, ads, progress, initialState, salonAds, openerWorks);
        run.Driver.Wait(18.2);
        return run;
    }

    /// <summary>A launch whose terms were answered before, at its very start (the consent scene).</summary>
    public static FrontEndRun AfterTheTerms(string folder, AdsNetworkSettings? ads = null, Action<PrefsStore>? progress = null,
        GameState initialState = GameState.StartGameScene, bool salonAds = false, bool openerWorks = true)
    {
        var prefs = PrefsStore.Open(folder, new Log());
        prefs.SetInt(PrefsKeys.TermsShown, 1);
        progress?.Invoke(prefs);
        prefs.Save();
        return new FrontEndRun(folder, ads, initialState, salonAds: salonAds, openerWorks: openerWorks);
    }

    /// <summary>The one active object of that name, searched everywhere.</summary>
    public SceneObject Named(string name) =>
        FindNamed(name) ?? throw new InvalidOperationException($"Nothing active is named '{name}'.");

    public SceneObject? FindNamed(string name) =>
        World.AllObjects().LastOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed);

    public bool IsShown(string name) => FindNamed(name) is not null;

    public void Click(string name) => Driver.Click(Named(name));

    public void Click(string girl, string plate) => Driver.Click(Named(girl).FindChild(plate)!);

    /// <summary>From character selection: tap a girl, tap her name plate, and wait for the hub.</summary>
    public void Choose(string girl)
    {
        Click(girl);
        Driver.Wait(0.3);
        Click(girl, "name");
        Driver.Wait(1.5);
    }


    public void Dispose()
    {
        World.Shutdown();
        services.Dispose();
    }
}
