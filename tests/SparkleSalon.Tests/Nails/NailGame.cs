using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.FrontEnd;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Nails;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Nails;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Nails;

/// <summary>
/// A game scene for nail art: the game record with a girl chosen, sound, particles, the ad manager (up, so
/// that interstitial requests reach its log, on a network that never fills), the real hub and the nail panel, with a stand-in for the hand
/// spa that leads on to nail art and one for make-up. It opens on the hub, whose open hand spa tile the player taps.
/// </summary>
sealed class NailGame : IDisposable
{
    readonly PlatformServices services;

    public const string InterstitialAsked = "Inter Show Called";
    const string SparkleClip = TestGameScene.SparkleClip;

    public static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());

    public NailGame(int girl = 1)
    {
        Log.Attach(Lines);
        // The face spa was finished in an earlier run: the hub's hand spa tile is open.
        var prefs = PrefsStore.InMemory(Log);
        prefs.SetInt(PrefsKeys.NailArt, 1);
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = prefs,
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl))]),
        });
        // No ad ever fills: a request is seen in the ad manager's log and never stops the game.
        services = PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None });
        World.Start();
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver = new Driver(World);
        Driver.Wait(1);
        Driver.Click("Root/LevelSelectionScene/buttonShopping");
        Driver.Frames(2);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public HandNailPolish Panel => HandNailPolish.instance!;

    public int InterstitialRequests => Lines.Entries.Count(e => e.Message.Contains(InterstitialAsked, StringComparison.Ordinal));

    public int Sparkles => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == SparkleClip);

    public IReadOnlyList<AnalyticsEvent> Events => ((AnalyticsLog)PlatformServices.Of(World).Analytics).Events;

    /// <summary>Stops the ad network's callback threads and leaves no ad manager behind for the next run.</summary>
    public void Dispose()
    {
        services.Dispose();
    }

    /// <summary>What the hand spa's go-on button does: on to nail art.</summary>
    public void EnterNailArt()
    {
        MenuManager.Instance!.PushMenu(GameState.HandNailPolish);
        Driver.Frames(2);
    }

    public SceneObject Get(string path) => Driver.Get($"Root/HandNailPolish/{path}");

    public Sprite? NailSprite(int finger) => Panel.NailOf($"{finger}").Sprite;

    public Sprite? RingSprite => Get(RingPath).GetComponent<Image>()!.Sprite;

    public const string RingPath = "Hand/4/RingBand/Ring";

    public static string Spot(int finger) => $"Hand/{finger}/{NailHand.NailSpot}";

    public void Pick(string handler, int number) => Driver.Click(Get($"Pickers/{handler}/{number}"));

    /// <summary>Takes a tool, drags it onto a spot and lets go; it glides home.</summary>
    public void DragOnto(string tool, string spot)
    {
        Driver.Drag(Get(tool), Get(spot));
        Driver.Wait(1);
    }

    public void PlainOn(int colour, int finger)
    {
        Pick(nameof(HandNailPolish.OnClickSimpleNailPolish), colour);
        DragOnto(ApplyNailPolishTrigger.SimpleBrush, Spot(finger));
    }

    public void GlitterOn(int colour, int finger)
    {
        Pick(nameof(HandNailPolish.OnClickGlitterNailPolish), colour);
        DragOnto(ApplyNailPolishTrigger.GlitterBrush, Spot(finger));
    }

    public void RingOn(int ring)
    {
        Pick(nameof(HandNailPolish.OnSelectRing), ring);
        Driver.Wait(0.5);
        DragOnto(NailTools.RingTool, RingPath);
    }

    public bool FinishShown => Driver.IsActive($"Root/HandNailPolish/{nameof(HandNailPolish.OnTapNextButton)}")
                               && Driver.IsActive($"Root/HandNailPolish/{nameof(HandNailPolish.OnTapSceneNextButton)}")
                               && Driver.IsActive("Root/HandNailPolish/particle");

    static void Build(Scene scene, int girl)
    {
        var ui = new UiPieces(Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            HubPanel.Build(ui), TestGameScene.StandIn(GameState.HandSpa), TestGameScene.StandIn(GameState.MakeUpScene), NailPanels.Build(ui));
    }
}
