using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// A game scene for make-up: the game record with a girl chosen, sound, particles, the ad manager (up, on
/// a network that never fills unless told otherwise), stand-ins for the hub and the dress-up, and a make-up
/// panel, which the player has just entered from the hub.
/// </summary>
sealed class MakeUpGame : IDisposable
{
    public const string InterstitialAsked = "Inter Show Called";
    const string SparkleClip = TestGameScene.SparkleClip, TapClip = TestGameScene.TapClip;

    public static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());

    readonly PlatformServices services;

    /// <summary>
    /// With <paramref name="houseAds"/> the salon's house ads fill every request and the ad manager is
    /// initialised as after the consent screen; otherwise no ad ever fills.
    /// </summary>
    public MakeUpGame(int girl = 1, Func<UiPieces, MakeUpScene>? panel = null, bool houseAds = false)
    {
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = PrefsStore.InMemory(Log),
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl, panel ?? SmallMakeUpPanel.Build))]),
        });
        services = houseAds
            ? PlatformServices.Install(World, new PlatformSetup { Presenter = new HouseAdPresenter() })
            : PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None });
        World.Start();
        Driver = new Driver(World);
        if (houseAds) AdsManagerWrapper.Instance!.initialize(true);
        else AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver.Frames(2);
        MenuManager.Instance!.PushMenu(GameState.MakeUpScene);
        Driver.Frames(2);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public MakeUpScene Panel => Get("").GetComponent<MakeUpScene>()!;

    public int InterstitialRequests => Lines.Entries.Count(e => e.Message.Contains(InterstitialAsked, StringComparison.Ordinal));

    public int Sparkles => Played(SparkleClip);

    public int Taps => Played(TapClip);

    public IReadOnlyList<AnalyticsEvent> Events => ((AnalyticsLog)PlatformServices.Of(World).Analytics).Events;

    public void Dispose()
    {
        services.Dispose();
    }

    public SceneObject Get(string path) => Driver.Get(path.Length == 0 ? "Root/MakeUpScene" : $"Root/MakeUpScene/{path}");

    public bool IsShown(string path) => Driver.IsActive(Get(path).Path);

    public bool IsShown(SceneObject obj) => obj.ActiveInHierarchy;

    public bool LeaveButtonsShown => IsShown(Panel.nextScene) && IsShown(Panel.buttonDressUp);

    public Sprite? SpriteOn(SceneObject obj) => obj.GetComponent<Image>()!.Sprite;

    public bool EyesClosed => IsShown(Panel.eyeBlink);

    /// <summary>Opens category <paramref name="k"/> with its button, waits 0.4 s for its grid to slide in and taps item <paramref name="number"/>.</summary>
    public void Pick(int k, int number)
    {
        var (button, grid, _, _) = SmallMakeUpPanel.Categories[k];
        Driver.Click(Get(button));
        Driver.Wait(GridSlide);
        Driver.Click(Get($"{grid}/{number}"));
    }

    /// <summary>Longer than either panel's grids take to slide in.</summary>
    public const double GridSlide = 0.4;

    /// <summary>Runs frames until the condition holds or ten seconds have passed; whether it holds.</summary>
    public bool FramesUntil(Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++) Driver.Frames(1);
        return condition();
    }

    /// <summary>The house ad's close button, once it offers one.</summary>
    public SceneObject? AdCloseButton => Driver.FindNamed(CloseAdButton.ObjectName);

    int Played(string clip) => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == clip);

    static void Build(Scene scene, int girl, Func<UiPieces, MakeUpScene> makeUp)
    {
        var ui = new UiPieces(Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            TestGameScene.StandIn(GameState.LevelSelectionScene), TestGameScene.StandIn(GameState.DressUpScene), makeUp(ui));
    }
}
