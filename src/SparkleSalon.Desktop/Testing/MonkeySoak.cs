using System.Diagnostics;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// Runs the random-input soak (<c>--monkey SEED --events N</c>), headless at a fixed step or in the window,
/// launch after launch until its events are played or something fails. It plays on a saved game of its
/// own (the data folder given, else a temporary one), never the player's. Without <c>--ads</c> the seed
/// picks whether ads fill: even seeds fill, odd ones never do; it also picks the save it starts from.
/// </summary>
public static class MonkeySoak
{
    public static int Run(HostOptions options, TextWriter output, TextWriter error)
    {
        var folder = options.DataDir ?? Path.Combine(Path.GetTempPath(), $"sparkle-monkey-{Guid.NewGuid():N}");
        try
        {
            var result = options.Headless
                ? RunHeadless(options.Monkey!.Value, options.Events, folder, options.AdsGiven ? options.Ads : null)
                : RunInWindows(options with { DataDir = folder });
            output.WriteLine(result);
            output.Flush();
            if (!result.Passed)
            {
                error.WriteLine("The log's last lines:");
                foreach (var line in result.LastLines) error.WriteLine("  " + line);
            }
            return result.Passed ? GameHost.Passed : GameHost.Failed;
        }
        finally
        {
            if (options.DataDir is null) TryDelete(folder);
        }
    }

    public static AdsNetworkSettings AdsFor(int seed) => seed % 2 == 0 ? AdsNetworkSettings.Fill : AdsNetworkSettings.None;

    /// <summary>
    /// Whether the seed starts from a first launch (every third seed: the terms still to answer, only the
    /// face spa open) rather than from a saved game with every tile of the hub open, so that a soak reaches
    /// all the mini-games and not only the first.
    /// </summary>
    public static bool StartsFresh(int seed) => seed % 3 == 0;

    /// <summary>Lays the seed's starting save in a folder that holds none yet.</summary>
    public static void PrepareSave(int seed, string folder)
    {
        var config = Path.Combine(folder, "config");
        if (StartsFresh(seed) || File.Exists(Path.Combine(config, PrefsStore.FileName))) return;
        var store = PrefsStore.Open(config, new Log());
        foreach (var key in OpenedTiles) store.SetInt(key, 1);
        store.Save();
    }

    static readonly string[] OpenedTiles =
    [
        PrefsKeys.TermsShown, PrefsKeys.UserConsent, PrefsKeys.FaceSpa, PrefsKeys.NailArt, PrefsKeys.MakeUp,
        PrefsKeys.DressUp, PrefsKeys.PhotoShot, PrefsKeys.IsGirlSet,
    ];

    /// <summary>A soak without a window, in the folder given (its saved game, its data), of the game or of other scenes.</summary>
    public static MonkeyResult RunHeadless(int seed, int events, string folder, AdsNetworkSettings? ads = null, GameContent? game = null)
    {
        var settings = ads ?? AdsFor(seed);
        PrepareSave(seed, folder);
        var content = game ?? GameContent.For(new HostOptions { Headless = true });
        using var text = new SkiaText();
        var log = new Log();
        var sink = new MonkeyLog();
        log.Attach(sink);
        var time = new FrameClockTime(HeadlessRunner.DefaultFrameTime);
        var art = new ArtPipeline(content.Catalogue, new RasterCache(Path.Combine(GameFolders.For(null).Cache, "art")), log);
        var pictures = new PictureStore(art, text);
        var monkey = new Monkey(seed, events, sink);
        var clock = Stopwatch.StartNew();
        while (!monkey.IsDone)
        {
            using var launch = MonkeyLaunch.Create(content, text, w => new HeadlessCapture(w, new SkiaFrameRenderer(pictures)), folder, settings, LaunchSeed(seed, monkey), log, time);
            monkey.Play(launch);
        }
        return Result(monkey, settings, sink, clock.Elapsed.TotalSeconds);
    }

    /// <summary>
    /// A soak in the window: the host's launch first; after a quit the game starts again in the same window
    /// (the window cannot be opened twice in one process), from a new world on the same saved game.
    /// </summary>
    static MonkeyResult RunInWindows(HostOptions options)
    {
        var seed = options.Monkey!.Value;
        var settings = options.AdsGiven ? options.Ads : AdsFor(seed);
        PrepareSave(seed, options.DataDir!);
        var sink = new MonkeyLog();
        var monkey = new Monkey(seed, options.Events, sink);
        var clock = Stopwatch.StartNew();
        using var host = new GameHost(options with { Ads = settings });
        // A long soak says too much to keep every line in memory; its own sink keeps what it needs.
        host.Log.Detach(host.Lines);
        host.Log.Attach(sink);
        using var run = new WindowRun(host, null);
        run.Prepare();
        using var gate = new FrameGate();
        MonkeyLaunch? last = null;
        using (var window = new SalonWindow(options.Width, options.Height, options.Fullscreen, opened =>
               {
                   run.Attach(opened);
                   opened.InputFromScript = true;
                   opened.BeforeFrame = () => gate.BeforeFrame(() => Play(opened));
                   return (host.World, host.Pictures);
               }))
        {
            window.Run();
        }
        gate.Close();
        last?.Dispose();
        run.Finish();
        return Result(monkey, settings, sink, clock.Elapsed.TotalSeconds);

        void Play(SalonWindow window)
        {
            var launch = last = MonkeyLaunch.Of(host, gate.Frames);
            monkey.Play(launch);
            while (!monkey.IsDone && launch.HasQuit)
            {
                // The old launch ends first, as a closed app does; no frame runs before the window has the new one.
                launch.Dispose();
                launch = MonkeyLaunch.Create(host.Content, host.World.TextMeasurer, _ => window, options.DataDir!, settings, LaunchSeed(seed, monkey),
                    host.Log, TimeProvider.System, gate.Frames);
                launch.World.Audio = host.World.Audio;
                window.Replace(launch.World);
                last = launch;
                monkey.Play(launch);
            }
        }
    }

    static int LaunchSeed(int seed, Monkey monkey) => unchecked(seed * 31 + monkey.Launches);

    static MonkeyResult Result(Monkey monkey, AdsNetworkSettings settings, MonkeyLog sink, double wallSeconds) =>
        new(monkey.Seed, ReferenceEquals(settings, AdsNetworkSettings.Fill) ? "fill" : ReferenceEquals(settings, AdsNetworkSettings.None) ? "none" : "as its file says", monkey.Played, monkey.Frames, monkey.GameSeconds, wallSeconds,
            monkey.Launches, monkey.Quits, monkey.Checks, sink.Warnings, monkey.Failure, sink.Recent);

    static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
