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
/// A game scene for dress-up: the game record with a girl chosen, sound, particles, the ad manager (up, on
/// a network that never fills), stand-ins for the hub and the photo shoot, and a small dress-up panel. The
/// player enters it from the hub once the test has set up the record and the prefs store.
/// </summary>
sealed class DressUpGame : IDisposable
{
    const string SparkleClip = TestGameScene.SparkleClip, TapClip = TestGameScene.TapClip;

    readonly PlatformServices services;

    public DressUpGame(int girl = 1, Action<GameManager, PrefsStore>? before = null, Func<UiPieces, DressUpScene>? panel = null)
    {
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = PrefsStore.InMemory(Log),
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl, panel ?? SmallDressUpPanel.Build))]),
        });
        services = PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None });
        World.Start();
        Driver = new Driver(World);
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver.Frames(2);
        before?.Invoke(Record, World.Prefs);
        Enter();
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public DressUpScene Panel => Get("").GetComponent<DressUpScene>()!;

    public int InterstitialRequests => Lines.Entries.Count(e => e.Message.Contains(MakeUpGame.InterstitialAsked, StringComparison.Ordinal));

    public int Sparkles => Played(SparkleClip);

    public int Taps => Played(TapClip);

    public IReadOnlyList<AnalyticsEvent> Events => ((AnalyticsLog)PlatformServices.Of(World).Analytics).Events;

    /// <summary>The top-level copies of the dressed girl in the scene.</summary>
    public SceneObject[] DressedCopies => [.. World.Roots.Where(r => r.Name == nameof(DressUpScene.body) && !r.IsDestroyed)];

    public void Dispose()
    {
        services.Dispose();
    }

    /// <summary>Enters the dress-up from the hub, as its tile does.</summary>
    public void Enter()
    {
        MenuManager.Instance!.PushMenu(GameState.DressUpScene);
        Driver.Frames(2);
    }

    public SceneObject Get(string path) => Driver.Get(path.Length == 0 ? "Root/DressUpScene" : $"Root/DressUpScene/{path}");

    public static bool IsShown(SceneObject obj) => obj.ActiveInHierarchy;

    public bool LeaveButtonsShown => IsShown(Panel.nextScene) && IsShown(Panel.buttonPhotoShoot);

    public static string? SpriteOn(SceneObject obj) =>
        (obj.GetComponent<SpriteRenderer>() is { } renderer ? renderer.Sprite : obj.GetComponent<Image>()!.Sprite)?.Name;

    /// <summary>Opens category <paramref name="k"/> with its button, waits for its grid to slide in and taps item <paramref name="number"/>.</summary>
    public void Pick(int k, int number) => Pick(k, number, [.. SmallDressUpPanel.Categories.Select(c => (c.Button, c.Grid))]);

    /// <summary>The same on a panel with other categories.</summary>
    public void Pick(int k, int number, IReadOnlyList<SparkleSalon.Content.Scenes.Makeover.ItemGrids.Category> categories) =>
        Pick(k, number, [.. categories.Select(c => (c.Button, c.Grid))]);

    void Pick(int k, int number, (string Button, string Grid)[] categories)
    {
        var (button, grid) = categories[k];
        Driver.Click(Get(button));
        Driver.Wait(MakeUpGame.GridSlide);
        Driver.Click(Get($"{grid}/{number}"));
    }

    /// <summary>Every category once in category order, then long enough for the leave buttons.</summary>
    public void PickAll(int number = 2)
    {
        for (var k = 0; k < SmallDressUpPanel.Categories.Length; k++) Pick(k, number);
        Driver.Wait(3);
    }

    int Played(string clip) => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == clip);

    static void Build(Scene scene, int girl, Func<UiPieces, DressUpScene> panel)
    {
        var ui = new UiPieces(MakeUpGame.Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            TestGameScene.StandIn(GameState.LevelSelectionScene), TestGameScene.StandIn(GameState.PhotoShoot), panel(ui));
    }
}
