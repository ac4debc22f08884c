/*
 * Puts one game scene with the level-selection, dress-up and photo-shoot panels into a world that
 * tests step by hand. The constructor does the whole start-up in a fixed order: run state, log,
 * folder, world, platform services, start, capture, then the menu push that leaves the dress-up
 * panel on top. A test then calls DressAndGoToTheStudio, reads the panels through the properties
 * and may save a frame with Write. Dispose takes the world down before the services and the folder
 * it was using.
 */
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
/// and takes her to the studio.
/// </summary>
sealed class StudioGame : IDisposable
{
    readonly TempFolder folder = new();
    readonly SkiaText text = new();
    readonly PlatformServices services;

    public StudioGame(int girl)
    {
        // Run state is reached through static calls, so it is started anew before the scene is
        // built; Dispose starts the ads run anew once more for whatever test follows.
        GameRun.StartNew();
        AdsRun.StartNew();
        Log.Attach(Lines);
        Directory.CreateDirectory(DataFolder);
        // In the initializer the first App is the world's option and the second is this object's
        // property, so the test inspects the same recorder the world writes to.
        World = new World(new WorldOptions
        {
            Log = Log,
            App = App = new RecordingAppServices(DataFolder, Log),
            Prefs = PrefsStore.InMemory(Log),
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, girl))]),
        })
        {
            Screen = new ScreenView(1280, 720),
        };
        // Installed before World.Start so that components find the services when they start. The
        // pictures folder is passed as a function and its path is worked out when asked for.
        services = PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None, PicturesFolder = () => PicturesFolder });
        World.Start();
        Renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), Log), text));
        World.Capture = new HeadlessCapture(World, Renderer);
        Driver = new Driver(World);
        AdsManagerWrapper.Instance!.InitSucceded = true;
        // MenuManager.Instance is used just below, so the scene gets two frames to come up first;
        // the two after the push let the dress-up panel open.
        Driver.Frames(2);
        MenuManager.Instance!.PushMenu(GameState.DressUpScene);
        Driver.Frames(2);
    }

    public World World { get; }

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

    /// <summary>The frame as the player sees it.</summary>
    public void Write(string path)
    {
        var frame = Renderer.Render(World, 1280, 720);
        File.WriteAllBytes(path, FrameEncoder.Encode(frame, ImageFormat.Png));
    }

    public void Dispose()
    {
        // The world stops first because it still uses the services and the text; the folder goes
        // last, as the data and pictures live inside it.
        World.Shutdown();
        services.Dispose();
        text.Dispose();
        AdsRun.StartNew();
        folder.Dispose();
    }

    static void Build(Scene scene, int girl)
    {
        var ui = new UiPieces(MakeUpGame.Catalogue);
        TestGameScene.Build(scene, GameState.LevelSelectionScene, girl,
            TestGameScene.StandIn(GameState.LevelSelectionScene), DressUpPanels.Build(ui), PhotoShootPanel.Build(ui));
    }
}
