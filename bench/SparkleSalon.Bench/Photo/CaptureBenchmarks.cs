using System.Numerics;
using BenchmarkDotNet.Attributes;
using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Bench.Photo;

/// <summary>
/// A hundred screenshots in a row on the photo shoot's share component, headless at 1280×720: each one the
/// frame drawn in software, handed to the component (which frees the one before and shows the new one in
/// the frame and on three magazines), encoded as JPEG, written to the album and copied to the pictures
/// folder. After each run the live managed memory is written to the log (after a full collection), to show
/// that a hundred captures keep one picture, not a hundred.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class CaptureBenchmarks
{
    const float FrameTime = 1f / 60f;
    const int Captures = 100;

    // A folder of this run's own: a fixed one in the shared temporary folder would belong to whoever ran first.
    readonly string folder = Path.Combine(Path.GetTempPath(), $"sparkle-bench-captures-{Guid.NewGuid():N}");
    World world = null!;
    PlatformServices services = null!;
    SkiaText text = null!;
    PictureStore pictures = null!;
    AndroidNativeShare share = null!;

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        world = new World(new WorldOptions
        {
            Log = log,
            App = new RecordingAppServices(Path.Combine(folder, "data"), log),
            Scenes = new BuildList([new SceneDefinition("Bench", Build)]),
        });
        services = PlatformServices.Install(world, new PlatformSetup
        {
            Ads = AdsNetworkSettings.None,
            PicturesFolder = () => Path.Combine(folder, "pictures"),
        });
        world.Start();
        text = new SkiaText();
        pictures = new PictureStore(new ArtPipeline(new SpriteCatalogue(), new RasterCache(null), log), text);
        // The renderer draws through the same picture store whose count Report prints, which ties
        // that figure to these captures.
        world.Capture = new HeadlessCapture(world, new SkiaFrameRenderer(pictures));
        world.Step(FrameTime);
        share = world.FindObjectOfType<AndroidNativeShare>()!;
    }

    /// <summary>
    /// An iteration setup makes BenchmarkDotNet run the benchmark once per iteration by default, so
    /// each hundred captures meets empty folders and the deletion is not timed.
    /// </summary>
    [IterationSetup]
    public void EmptyFolders()
    {
        foreach (var sub in new[] { "data", "pictures" })
        {
            var path = Path.Combine(folder, sub);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            Directory.CreateDirectory(path);
        }
    }

    [Benchmark(Description = "100 screenshots in a row, headless 1280×720")]
    public int HundredCaptures()
    {
        for (var i = 0; i < Captures; i++)
        {
            // Switched on again so that each press starts from the same button state, whatever the
            // previous capture left.
            share.btnCamera.GetComponent<Image>()!.Enabled = true;
            share.OnSaveScreenshotPress();
            // Work that a press leaves for the next frame is thereby timed as well, and is not
            // carried over to the following press.
            world.Step(FrameTime);
        }
        // Besides giving the benchmark a result, this throws if no screenshot is held after the
        // last press.
        return share.Cached_ScreenShot!.Width;
    }

    [IterationCleanup]
    public void Report()
    {
        // The forced collection removes garbage first, so the figure counts only what is still
        // referenced.
        var live = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// After {Captures} captures: {live / (1024.0 * 1024.0):F1} MiB live managed memory, {pictures.MadePictures} capture picture(s) kept by the drawing.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The world goes first because it uses the services and draws its text through the objects
        // disposed after it.
        world.Shutdown();
        services.Dispose();
        text.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static void Build(Scene scene)
    {
        scene.Add(new SceneObject("Main Camera")).AddComponent<Camera>().Background = Color.FromHex("#FFF0F5");
        var panel = scene.Add(new SceneObject("PhotoShoot"));
        panel.AddComponent<Canvas>();
        var share = panel.AddComponent<AndroidNativeShare>();
        share.Polariod = Square(panel, "Polariod", new Vector3(-4f, -2f, 0f), new Vector2(2.2f, 1.8f), Color.White);
        // A child of the frame at its centre, with the 16:9 shape of a 1280×720 capture.
        share.toDisplay = Square(share.Polariod, "toDisplay", Vector3.Zero, new Vector2(1.92f, 1.08f), Color.Clear).GetComponent<Image>()!;
        share.btnCamera = Square(panel, "btnCamera", new Vector3(5.6f, 2.8f, 0f), new Vector2(0.9f, 0.9f), Color.FromHex("#E8407A"));
        share.logo = Square(panel, "logo", new Vector3(5.6f, 1.6f, 0f), new Vector2(1f, 0.6f), Color.FromHex("#8A5CF5"));
        share.logo.SetActive(false);
        var magazines = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            var magazine = magazines[k] = Square(panel, $"mag{k + 1}", new Vector3(1.2f + 1.6f * k, 0.6f, 0f), new Vector2(1.4f, 1.9f), Color.FromHex("#F2A7C8"));
            // Each magazine carries two scale tweens, both disabled, so nothing moves until one is
            // enabled. This one keeps its defaults; the second halves width and height in half a
            // second.
            magazine.AddComponent<ScaleTween>().Enabled = false;
            var shrink = magazine.AddComponent<ScaleTween>();
            (shrink.From, shrink.To, shrink.Duration, shrink.Enabled) = (Vector3.One, new Vector3(0.5f, 0.5f, 1f), 0.5f, false);
            // Named by the component's own constant, so a rename there carries over to this scene.
            var image = magazine.CreateChild(AndroidNativeShare.ImageChildName);
            image.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
            image.AddComponent<SpriteRenderer>().SortingOrder = 10;
        }
        (share.magOne, share.magTwo, share.magThree) = (magazines[0], magazines[1], magazines[2]);
    }

    /// <summary>
    /// The position is relative to the parent, so Vector3.Zero centres a square on the object that
    /// holds it.
    /// </summary>
    static SceneObject Square(SceneObject parent, string name, Vector3 at, Vector2 size, Color colour)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = at;
        var image = obj.AddComponent<Image>();
        (image.Size, image.Color) = (size, colour);
        return obj;
    }
}
