using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Content.Scenes.Photo;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Makeover;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The game's own dress-up and photo-shoot panels in one scene at the layout's size, with the headless
/// frame capture, a fresh data and pictures folder and a stand-in hub: the player dresses the chosen girl
/// and takes her to the studio. With <c>banner</c> the network fills the banner ids only and the game's
/// banner shows along the bottom, as it does from the start screen on.
/// </summary>
sealed class StudioGame : IDisposable
{
    readonly TempFolder folder = new();
    readonly SkiaText text = new();
    readonly PlatformServices services;

    public StudioGame(int girl, bool banner = false, int width = 1280, int height = 720, bool openerWorks = true)
    {
        Log.Attach(Lines);
        Directory.CreateDirectory(DataFolder);
        World = new World(new WorldOptions
        {
            Log = Log,
            App = App = new RecordingAppServices(DataFolder, Log) { OpenerWorks = openerWorks },
            Prefs = PrefsStore.InMemory(Log),
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl))]),
        })
        {
            Screen = new ScreenView(width, height),
        };
        services = PlatformServices.Install(World, new PlatformSetup
        {
            Ads = banner ? BannersOnly : AdsNetworkSettings.None,
            Presenter = HouseAdPresenter.For(MakeUpGame.Catalogue, World.Prefs),
            PicturesFolder = () => PicturesFolder,
        });
        World.Start();
        Renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), Log), text));
        World.Capture = new HeadlessCapture(World, Renderer);
        Driver = new Driver(World);
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver.Frames(2);
        if (banner) ShowBanner();
        MenuManager.Instance!.PushMenu(GameState.DressUpScene);
        Driver.Frames(2);
    }

    /// <summary>The network fills every banner id at once and nothing else, so no full-screen ad comes between.</summary>
    static AdsNetworkSettings BannersOnly => AdsNetworkSettings.None with
    {
        Units = new AdsDesign().Banner.ToDictionary(id => id, _ => AdUnitBehaviour.Always(AdOutcome.Fill, 0.05f)),
    };

    void ShowBanner()
    {
        var ads = AdsManagerWrapper.Instance!;
        Driver.Wait(0.5);
        ads.ShowBanner(AdPosition.Bottom, ads.adaptiveSize);
        for (var n = 0; n < 60 && Banner is not { ActiveInHierarchy: true }; n++) Driver.Frames();
        Assert.NotNull(Banner);
    }

    /// <summary>The banner's strip on screen, or nothing.</summary>
    public SceneObject? Banner => World.Persistent.RootList.FirstOrDefault(o => o.Name == "HouseBanner" && o.ActiveInHierarchy && !o.IsDestroyed);

    public World World { get; }

    /// <summary>The font the pictures are drawn with, to measure laid-out text by.</summary>
    public SkiaText Text => text;

    public RecordingAppServices App { get; }

    public PlatformServices Services => services;

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public SkiaFrameRenderer Renderer { get; }

    public string DataFolder => Path.Combine(folder.Path, "data");

    public string PicturesFolder => Path.Combine(folder.Path, "pictures");

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public DressUpScene DressUp => Driver.Get("Root/DressUpScene").GetComponent<DressUpScene>()!;

    public PhotoShoot Studio => Driver.Get("Root/PhotoShoot").GetComponent<PhotoShoot>()!;

    public AndroidNativeShare Share => Driver.Get("Root/PhotoShoot").GetComponent<AndroidNativeShare>()!;

    /// <summary>Dresses her in one item of every category (numbers in category order) and takes the photo-shoot button.</summary>
    public void DressAndGoToTheStudio(int[] outfit)
    {
        // The outfit needs at least one number per category: a shorter array throws at outfit[k],
        // and extra numbers are not read.
        var categories = DressUpGrids.Categories;
        for (var k = 0; k < categories.Count; k++)
        {
            Driver.Click(Driver.Get($"Root/DressUpScene/{categories[k].Button}"));
            // The grid slides in after its category button is pressed, and the item is clicked
            // once it has arrived.
            Driver.Wait(MakeUpGame.GridSlide);
            Driver.Click(Driver.Get($"Root/DressUpScene/{categories[k].Grid}/{outfit[k]}"));
        }
        Driver.Wait(3);
        Driver.Click(DressUp.buttonPhotoShoot);
        Driver.Frames(2);
    }

    /// <summary>Chooses the magazine, taps the viewfinder and the shutter, and waits for the cover and its hub button.</summary>
    public void ShootTheCover(int magazine)
    {
        var studio = Studio;
        Driver.Click(magazine switch { 1 => studio.magOne, 2 => studio.magTwo, _ => studio.magThree });
        Driver.Wait(0.8);
        Driver.Click(studio.viewFinder);
        Driver.Click(studio.cameraClick);
        Driver.Wait(3.3);
        Assert.True(studio.nextScene.ActiveInHierarchy);
    }

    /// <summary>The frame as the player sees it.</summary>
    public void Write(string path) => File.WriteAllBytes(path, FrameEncoder.Encode(Frame(), ImageFormat.Png));

    public CapturedFrame Frame() => Renderer.Render(World, World.Screen.WindowWidth, World.Screen.WindowHeight);

    public void Dispose()
    {
        World.Shutdown();
        services.Dispose();
        text.Dispose();
        folder.Dispose();
    }

    static void Build(Scene scene, int girl)
    {
        var ui = new UiPieces(MakeUpGame.Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            TestGameScene.StandIn(GameState.LevelSelectionScene), DressUpPanels.Build(ui), PhotoShootPanel.Build(ui));
    }
}
