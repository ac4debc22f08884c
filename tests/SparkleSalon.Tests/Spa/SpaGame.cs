using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.FrontEnd;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Spa;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Spa;

/// <summary>
/// A game scene for the spas: the game record with a girl chosen, sound, particles, the ad manager (up, so
/// that interstitial requests reach its log), the real hub, both spa panels and a stand-in for the nail
/// art. It opens on the hub; the player goes on from its tiles.
/// </summary>
sealed class SpaGame
{
    public const string InterstitialAsked = "Inter Show Called";
    public const string TapClip = TestGameScene.TapClip;
    public const string SparkleClip = TestGameScene.SparkleClip;

    public static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());

    public SpaGame(int girl = 1, bool handSpaOpen = false)
    {
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl))]),
        });
        // Ads are asked for but never filled, so nothing stands in front of the spa.
        services = PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None });
        if (handSpaOpen) World.Prefs.SetInt(PrefsKeys.NailArt, 1);
        World.Start();
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver = new Driver(World);
        Driver.Frames(2);
    }

    readonly PlatformServices services;

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public int InterstitialRequests => Lines.Entries.Count(e => e.Message.Contains(InterstitialAsked, StringComparison.Ordinal));

    /// <summary>How many times a clip has been played so far.</summary>
    public int Played(string clip) => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == clip);

    public IReadOnlyList<AnalyticsEvent> Events => ((AnalyticsLog)services.Analytics).Events;

    public IEnumerable<string> Sent(string name) =>
        Events.Where(e => e.Name == name).Select(e => e.Arg("level_name") ?? e.Arg("screen_name")!);

    /// <summary>A game on the hub with the face spa (or the hand spa) entered from its tile.</summary>
    public static SpaGame AtFaceSpa(int girl = 1)
    {
        var game = new SpaGame(girl);
        game.EnterFaceSpa();
        game.Driver.Wait(1);
        return game;
    }

    /// <summary>A game whose face spa was done before, so that the hub's hand spa tile is open.</summary>
    public static SpaGame AtHandSpa(int girl = 1)
    {
        var game = new SpaGame(girl, handSpaOpen: true);
        game.EnterHandSpa();
        game.Driver.Wait(1);
        return game;
    }

    public void Click(SceneObject button)
    {
        Driver.Click(button);
        Driver.Frames(2);
    }

    /// <summary>Taps a hub tile and waits for the panel to come up.</summary>
    public void EnterFromHub(string tile)
    {
        Driver.Click(Driver.Get($"Root/LevelSelectionScene/{tile}"));
        Driver.Frames(3);
    }

    public void EnterFaceSpa() => EnterFromHub("buttonCashCounter");

    public void EnterHandSpa() => EnterFromHub("buttonShopping");

    /// <summary>An object of the live panel by its path below the panel.</summary>
    public SceneObject Face(string path) => Driver.Get($"Root/FaceSpa/{path}");

    public SceneObject Hand(string path) => Driver.Get($"Root/HandSpa/{path}");

    public bool Shown(SceneObject obj) => obj.ActiveInHierarchy && !obj.IsDestroyed;

    /// <summary>Whether a tool has been brought in and stands on screen.</summary>
    public static bool OnScreen(SceneObject tool) =>
        tool.ActiveInHierarchy && Math.Abs(tool.Transform.Position.X) < 6.4f;

    /// <summary>The names of the tools a player could take up on a panel ("FaceSpa" or "HandSpa") that stand on screen.</summary>
    public IEnumerable<string> ToolsOnScreen(string panel) =>
        Draggable(Driver.Get($"Root/{panel}/Tools")).Where(OnScreen).Select(t => t.Name);

    static IEnumerable<SceneObject> Draggable(SceneObject holder) =>
        holder.Children.SelectMany(child => child.GetComponent<UIDragObject>() is null ? Draggable(child) : [child]);

    public static float Alpha(SceneObject layer) => layer.GetComponent<Image>()!.Color.A;

    public static bool Armed(SceneObject obj) => obj.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>Rubs a tool over a target once at a time until the condition holds (at most <paramref name="most"/> passes).</summary>
    public int RubUntil(SceneObject tool, SceneObject target, Func<bool> done, int most = 40)
    {
        for (var pass = 1; pass <= most; pass++)
        {
            Driver.Rub(tool, target);
            if (done()) return pass;
        }
        throw new InvalidOperationException($"Rubbing {tool.Name} over {target.Path} {most} times did not finish.");
    }

    static void Build(Scene scene, int girl)
    {
        var ui = new UiPieces(Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            [HubPanel.Build(ui), .. SpaPanels.Build(ui), TestGameScene.StandIn(GameState.HandNailPolish)]);
    }
}
