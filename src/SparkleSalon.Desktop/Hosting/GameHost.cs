using System.Diagnostics;
using SparkleSalon.Content.Ads;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Sound;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Puts a run of the game together from the command line's options: folders, log, saved game, art, text,
/// sound, app services and the scenes; then plays it in the window or headless.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const int Passed = 0;
    public const int Failed = 1;

    readonly SkiaText text = new();
    readonly StreamWriter? logFile;
    readonly RasterCache cache;
    readonly bool firstStart;
    Thread? filling;
    volatile bool closing;

    public GameHost(HostOptions options)
    {
        Options = options;
        Folders = GameFolders.For(options.DataDir);
        if (!Folders.TryCreate(out var unusable)) throw new IOException(unusable);
        cache = new RasterCache(Path.Combine(Folders.Cache, "art"));
        // A first start draws its pictures: the SVG library gets ready on a worker meanwhile. Once the first
        // frame is up, whatever art the cache lacks is drawn into it, so that no panel waits for it later.
        firstStart = !options.Headless && !cache.HoldsPictures;
        if (firstStart) _ = Task.Run(SvgRasterizer.WarmUp);

        Log = new Log();
        Log.Attach(Lines);
        Log.Attach(new TextWriterLogSink(Console.Error, LogLevel.Warning));
        logFile = OpenLogFile(Path.Combine(Folders.Data, "sparkle-salon.log"));
        if (logFile is not null) Log.Attach(new TextWriterLogSink(logFile));
        if (Folders.Note is { } note) Log.Warning(note);

        // The saved game is read while the catalogue is made: neither waits on the other.
        var saved = Task.Run(() => PrefsStore.Open(Folders.Config, Log));

        Content = GameContent.For(options);
        Art = new ArtPipeline(Content.Catalogue, cache, Log);
        Pictures = new PictureStore(Art, text);

        IAppServices app = new SystemAppServices(Folders.Data, Log, Quit);
        // A soak or a script opens nothing outside the game: its services only record what would be opened.
        // A script's quit still ends the run; the soak starts the game again after one.
        if (options.Monkey is not null || options.Script is not null)
        {
            var recording = new RecordingAppServices(Folders.Data, Log);
            if (options.Monkey is null) recording.QuitRequested += Quit;
            app = recording;
        }
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = saved.Result,
            App = app,
            Scenes = Content.Scenes,
            Seed = options.Seed,
        })
        {
            TextMeasurer = text,
            Screen = new ScreenView(options.Width, options.Height),
        };
        Platform = PlatformServices.Install(World, PlatformSetup.InDataFolder(Folders.Data) with
        {
            Ads = options.Ads,
            Presenter = HouseAdPresenter.For(Content.Catalogue, World.Prefs),
            PicturesFolder = () => Folders.Pictures,
            // In the window a capture's encoding and writing would cost its frame some 30 ms.
            StoreCapturesInBackground = !options.Headless,
        });

        CurrentState = () => GameContent.TopState(World);

        World.Audio.Muted = options.Mute;
    }

    public HostOptions Options { get; }

    public GameFolders Folders { get; }

    public Log Log { get; }

    public MemoryLogSink Lines { get; } = new();

    public GameContent Content { get; }

    public ArtPipeline Art { get; }

    public PictureStore Pictures { get; }

    public World World { get; }

    /// <summary>The world's stand-ins for the phone's ads, remote configuration and analytics.</summary>
    public PlatformServices Platform { get; }

    public SalonWindow? Window { get; private set; }

    public event Action? QuitRequested;

    /// <summary>Reads the state on top of the game's menu stack, for scripts' 'expect state'.</summary>
    public Func<string?> CurrentState { get; set; } = () => null;

    /// <summary>Where the last script failed, or nothing when it passed.</summary>
    public string? ScriptFailure { get; private set; }

    /// <summary>Writes the contact sheets of every sprite and of the assembled girls.</summary>
    public int WriteGallery(string folder)
    {
        var sheets = new Gallery.ContactSheet(new ArtPipeline(SparkleSalon.Content.Art.SalonCatalogue.Build(), cache, Log), Log).Write(folder);
        foreach (var sheet in sheets) Console.WriteLine(sheet);
        return Passed;
    }

    /// <summary>Plays headless: the script of the options, or the screenshot after its seconds.</summary>
    public int Run()
    {
        if (ReadScript(Options, out var script, out var refusal) is { } exit)
        {
            ScriptFailure = refusal;
            return exit;
        }
        World.Start();
        World.Capture = new HeadlessCapture(World, new SkiaFrameRenderer(Pictures));
        var result = script is not null ? RunScriptHeadless(script) : RunHeadless();
        World.Shutdown();
        ReportArt();
        return result;
    }

    /// <summary>
    /// Reads the options' script before anything plays. A file that cannot be read gives exit code 2, a line
    /// that is no command exit code 1 with its number and why; nothing when the script (if any) is ready.
    /// </summary>
    public static int? ReadScript(HostOptions options, out IReadOnlyList<ScriptLine>? script, out string? refusal)
    {
        (script, refusal) = (null, null);
        if (options.Script is not { } path) return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The script {path} could not be read: {error.Message}");
            return CommandLine.BadOptions;
        }
        try
        {
            script = ScriptParser.Parse(text);
            return null;
        }
        catch (ScriptParseException error)
        {
            refusal = error.Message;
            Console.Error.WriteLine($"Script failed at {refusal}");
            return Failed;
        }
    }

    int RunScriptHeadless(IReadOnlyList<ScriptLine> script)
    {
        var driver = new Driver(World);
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(true, CurrentState, null, seconds => driver.Wait(seconds)));
        var clock = Stopwatch.StartNew();
        var failure = runner.Run(script);
        var played = World.Clock.FrameCount * (double)HeadlessRunner.DefaultFrameTime;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Played {World.Clock.FrameCount} frames ({played:0.0} game seconds) in {clock.Elapsed.TotalSeconds:0.00} s: {played / clock.Elapsed.TotalSeconds:0} times real time."));
        return Report(script, failure);
    }

    int RunHeadless()
    {
        if (Options.Screenshot is not { } file) return Passed;
        new HeadlessRunner(World).RunSeconds(Options.After);
        World.Step(HeadlessRunner.DefaultFrameTime);
        return WriteScreenshot(file, World.Capture!.Capture());
    }

    /// <summary>
    /// Starts the world and makes the pictures of its first screen; called on a worker while the window
    /// opens, before the window first uses the world.
    /// </summary>
    public void StartForWindow()
    {
        World.Start();
        // Frame zero: the first scene's start steps run here rather than in the window's first frame.
        World.Step(0f);
        Pictures.Prepare(World, new ScreenView(Options.Width, Options.Height).Scale);
        OpenSoundCard();
    }

    /// <summary>
    /// The sound card opens beside the first frames (opening it competes with the window's own start-up)
    /// and takes over at the start of a frame; the first scene plays no sound.
    /// </summary>
    void OpenSoundCard() => soundCard = Task.Run(() =>
    {
        if (MonoGameAudioBackend.TryCreate(Log) is not { } card) return null;
        card.Muted = Options.Mute;
        // The sounds are made on workers while the consent screen shows, so the start screen's music never
        // holds a frame; without a card to play them on they are not made at all (the songs are 12 MB).
        if (!Options.Mute) _ = Content.Sounds?.PreloadAll();
        World.Post(() => World.Audio = card);
        return card;
    });

    Task<MonoGameAudioBackend?>? soundCard;

    /// <summary>
    /// Takes over a window that has opened: what runs before each frame (a script, a screenshot), the
    /// frame log. <see cref="FinishWindow"/> gives the result after the window has closed.
    /// </summary>
    public void AttachWindow(SalonWindow window, IReadOnlyList<ScriptLine>? script)
    {
        Window = window;
        window.FirstFrameDrawn = LogFirstFrame;
        if (Options.FrameTimes is not null)
        {
            window.FrameWork = new List<double>(1 << 16);
            window.FrameAllocations = new List<long>(1 << 16);
        }
        if (Options.Targets is { } targets) AttachTargetLog(window, targets);
        if (script is not null) AttachScript(window, script);
        else if (Options.Screenshot is { } file) AttachScreenshot(window, file);
    }

    public int FinishWindow()
    {
        gate?.Close();
        ReportArt();
        if (Window?.Renderer is { } renderer)
        {
            var memory = GC.GetGCMemoryInfo();
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Memory at the end: pictures on the card {renderer.Textures.Bytes / 1048576.0:0.0} MiB (at most {renderer.Textures.MostBytes / 1048576.0:0.0} MiB), managed heap {memory.HeapSizeBytes / 1048576.0:0.0} MiB (largest {memory.TotalCommittedBytes / 1048576.0:0.0} MiB committed), process {Environment.WorkingSet / 1048576.0:0.0} MiB."));
        }
        if (Window is { Frames: var (drawn, still) } && still > 0)
            Log.Info($"Frames drawn: {drawn}; {still} more were run but not drawn, as they showed what was on screen.");
        var timesWritten = Options.FrameTimes is not { } times || WriteFrameTimes(times);
        var result = script is not null ? Report(script, scriptFailure ?? (gate!.IsFinished ? null : "the window closed before the script ended")) : windowResult;
        return timesWritten ? result : Failed;
    }

    bool WriteFrameTimes(string file)
    {
        if (Window?.FrameWork is not { } work || Window.FrameAllocations is not { } allocations) return true;
        try
        {
            WritablePath.MakeFolderOf(file);
            File.WriteAllLines(file, work.Select((ms, i) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ms:0.000} {allocations[i]}")));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The frame times could not be written to {file}: {error.Message}");
            return false;
        }
        Log.Info($"Wrote the times of {work.Count} frames to {file}.");
        var steady = allocations.Skip(120).ToList();
        if (steady.Count > 0) Log.Info($"Frames after the second: {steady.Count}, {steady.Count(b => b > 0)} allocated, {steady.Sum()} bytes in all.");
        return true;
    }

    FrameGate? gate;
    Testing.TouchTargetLog? targetLog;
    IReadOnlyList<ScriptLine>? script;
    string? scriptFailure;
    int windowResult = Passed;

    void AttachTargetLog(SalonWindow window, string file)
    {
        try
        {
            WritablePath.MakeFolderOf(file);
            targetLog = new Testing.TouchTargetLog(file, World, () => window.ScreenBounds, CurrentState);
            window.FrameShown += targetLog.Look;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The targets could not be written to {file}: {error.Message}");
        }
    }

    void AttachScript(SalonWindow window, IReadOnlyList<ScriptLine> lines)
    {
        script = lines;
        gate = new FrameGate();
        window.InputFromScript = true;
        var driver = new Driver(World, stepFrames: gate.Frames);
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(false, CurrentState, Shot, WaitReal));
        window.BeforeFrame = () => gate.BeforeFrame(() => scriptFailure = runner.Run(lines));

        // The frame is read back at its end; it is encoded and written here, on the script's thread, so that
        // taking screenshots does not slow the game's frames.
        void Shot(string file)
        {
            CapturedFrame? frame = null;
            window.AfterNextFrame(() => frame = window.Capture());
            // A frame still waiting for its pictures is not drawn: the shot is the next one that is.
            for (var tick = 0; frame is null && tick < 600; tick++) gate.Frames(1);
            if (frame is null || WriteScreenshot(file, frame) != Passed) throw new ScriptFailure($"the screenshot {file} could not be written");
        }

        void WaitReal(double seconds)
        {
            var clock = Stopwatch.StartNew();
            do gate.Frames(1);
            while (clock.Elapsed.TotalSeconds < seconds);
        }
    }

    void AttachScreenshot(SalonWindow window, string file)
    {
        var due = false;
        var written = false;
        window.BeforeFrame = () =>
        {
            if (written) return false;
            if (due || World.Clock.RealTime + 1e-9 < Options.After) return true;
            due = true;
            World.AtEndOfFrame(() =>
            {
                // Whatever happens to the shot, the window closes: a run that was to end must never hang.
                windowResult = Failed;
                try
                {
                    windowResult = WriteScreenshot(file, window.Capture());
                }
                finally
                {
                    written = true;
                }
            });
            return true;
        };
    }

    int Report(IReadOnlyList<ScriptLine> lines, string? failure)
    {
        ScriptFailure = failure;
        if (failure is not null)
        {
            Console.Error.WriteLine($"Script failed at {failure}");
            return Failed;
        }
        Console.WriteLine($"Script passed: {lines.Count} commands.");
        return Passed;
    }

    void LogFirstFrame()
    {
        // On every start, not only a first one: a first start cut short leaves the cache partly filled.
        FillArtCache();
        var sinceProcess = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"First frame {sinceProcess.TotalMilliseconds:0} ms after the process started.");
    }

    /// <summary>
    /// Draws every catalogue sprite the cache lacks, one after another, on a thread of low priority; with a
    /// full cache it only finds each picture there.
    /// </summary>
    void FillArtCache()
    {
        var art = new ArtPipeline(Content.Catalogue, cache, Log) { Scale = Pictures.Scale };
        filling = new Thread(() =>
        {
            foreach (var entry in Content.Catalogue.Entries)
            {
                if (closing) return;
                art.Cache(entry);
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "art cache" };
        filling.Start();
    }

    int WriteScreenshot(string file, CapturedFrame frame)
    {
        try
        {
            WritablePath.MakeFolderOf(file);
            File.WriteAllBytes(file, FrameEncoder.Encode(frame, Engine.Drawing.ImageFormat.Png));
            Log.Info($"Wrote the screenshot {file}.");
            return Passed;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {file}: {error.Message}");
            return Failed;
        }
    }

    void ReportArt() =>
        Log.Info($"Art: {Art.Rasterized} sprites rasterized, {Art.FromCache} read from the cache, {Pictures.TextRasterized} texts drawn.");

    void Quit()
    {
        QuitRequested?.Invoke();
        if (Window is { } window) window.Exit();
        else World.Shutdown();
    }

    /// <summary>The run's log file, made afresh; a link planted in its place is replaced, never written through.</summary>
    StreamWriter? OpenLogFile(string path)
    {
        try
        {
            return new StreamWriter(Engine.Files.OwnFile.Create(path, Log)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file {path} could not be made, so this run logs to the console only: {error.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        closing = true;
        filling?.Join(TimeSpan.FromSeconds(5));
        gate?.Dispose();
        targetLog?.Dispose();
        Platform.Dispose();
        if (soundCard is { } opening && opening.Wait(TimeSpan.FromSeconds(5))) opening.Result?.Dispose();
        Pictures.Dispose();
        text.Dispose();
        logFile?.Dispose();
    }
}
