using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Platform.Gallery;
using SparkleSalon.Platform.Share;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Makeover;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// A game scene for the photo shoot: the game record holding a hidden dressed girl (as the dress-up leaves
/// her), sound, the ad manager, a stand-in hub, the small photo panel, the data and pictures folders in a
/// fresh folder, and the headless frame capture at a small window size. The player enters from the hub.
/// </summary>
sealed class PhotoGame : IDisposable
{
    public const int Width = 640, Height = 360;
    public static readonly DateTimeOffset Taken = new(2025, 5, 1, 19, 4, 5, TimeSpan.Zero);
    public static readonly TimeSpan Zone = TimeSpan.FromHours(2);

    readonly TempFolder folder = new();
    readonly SkiaText text = new();
    readonly PlatformServices services;

    public PhotoGame(bool withGirl = true, bool enter = true, bool writesInBackground = false)
    {
        Log.Attach(Lines);
        Directory.CreateDirectory(DataFolder);
        App = new RecordingAppServices(DataFolder, Log);
        World = new World(new WorldOptions
        {
            Log = Log,
            App = App,
            Prefs = PrefsStore.InMemory(Log),
            Scenes = new BuildList([new SceneDefinition("Game", Build)]),
        })
        {
            Screen = new ScreenView(Width, Height),
        };
        services = PlatformServices.Install(World, new PlatformSetup
        {
            Ads = AdsNetworkSettings.None,
            PicturesFolder = () => PicturesFolder,
            Time = Clock,
            StoreCapturesInBackground = writesInBackground,
        });
        World.Start();
        Pictures = new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), Log), text);
        World.Capture = new HeadlessCapture(World, new SkiaFrameRenderer(Pictures));
        Driver = new Driver(World);
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver.Frames(2);
        if (withGirl)
        {
            var girl = SmallPhotoPanel.Girl();
            World.ActiveScene!.Add(girl);
            Record.DressUpCharacter = girl;
        }
        World.Prefs.SetInt(PrefsKeys.IsGirlSet, 1);
        World.Prefs.Save();
        if (enter) Enter();
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public RecordingAppServices App { get; }

    public Driver Driver { get; }

    public PictureStore Pictures { get; }

    public LocalClock Clock { get; } = new(Taken, Zone);

    public string DataFolder => Path.Combine(folder.Path, "data");

    public string PicturesFolder => Path.Combine(folder.Path, "pictures");

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public PhotoShoot Panel => Driver.Get("Root/PhotoShoot").GetComponent<PhotoShoot>()!;

    public AndroidNativeShare Share => Driver.Get("Root/PhotoShoot/Share").GetComponent<AndroidNativeShare>()!;

    public GalleryScreenshots Gallery => (GalleryScreenshots)services.Gallery;

    public IShareSheet ShareSheet => services.Share;

    public IReadOnlyList<AnalyticsEvent> Events => ((AnalyticsLog)services.Analytics).Events;

    public int Played(string clip) => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == clip);

    public void Dispose()
    {
        World.Shutdown();
        services.Dispose();
        text.Dispose();
        folder.Dispose();
    }

    /// <summary>Enters the photo shoot from the hub, as its tile does.</summary>
    public void Enter()
    {
        MenuManager.Instance!.PushMenu(GameState.PhotoShoot);
        Driver.Frames(2);
    }

    public SceneObject Get(string path) => Driver.Get($"Root/PhotoShoot/{path}");

    /// <summary>Taps a magazine (1 to 3) with the pointer.</summary>
    public void Choose(int magazine) => Driver.Click(magazine switch { 1 => Panel.magOne, 2 => Panel.magTwo, _ => Panel.magThree });

    /// <summary>Chooses a magazine and waits for the selection tweens to end: the camera is armed.</summary>
    public void Arm(int magazine)
    {
        Choose(magazine);
        Driver.Wait(SmallPhotoPanel.LightSlide + 0.1);
    }

    /// <summary>The whole shoot up to the cover: a magazine, the camera, the flash and the cleared studio.</summary>
    public void ShootCover(int magazine)
    {
        Arm(magazine);
        Driver.Click(Panel.cameraClick);
        Driver.Wait(2.1);
    }

    /// <summary>
    /// The screenshot button; the picture comes at the end of this frame. The share component leaves the
    /// button's image off after a capture, so for another one the test turns it on again as a scene would.
    /// </summary>
    public void TakeScreenshot()
    {
        Share.btnCamera.GetComponent<Image>()!.Enabled = true;
        Driver.Click(Share.btnCamera);
    }

    public static bool IsShown(SceneObject obj) => obj.ActiveInHierarchy;

    void Build(Scene scene)
    {
        var ui = new UiPieces(MakeUpGame.Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, 1,
            TestGameScene.StandIn(GameState.LevelSelectionScene), SmallPhotoPanel.Build(ui));
    }
}
