using SparkleSalon.Content.Ads;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Puts a run of the game together from the command line's options: folders, log, saved game, art, text,
/// app services and the scenes. A <see cref="HeadlessRun"/> or a <see cref="WindowRun"/> then plays it.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const int Passed = 0;
    public const int Failed = 1;

    public HostOptions Options { get; }

    public GameFolders Folders { get; }

    public Log Log { get; }

    public MemoryLogSink Lines { get; } = new();

    public PrefsStore SavedGame { get; }

    public GameContent Content { get; }

    public ArtCacheStartup ArtCache { get; }

    public ArtPipeline Art { get; }

    public PictureStore Pictures { get; }

    public SkiaText Text { get; } = new();

    /// <summary>What the game asks of the system (links, the store, quitting), or only records in a soak or a script.</summary>
    public IAppServices App { get; }

    public World World { get; }

    /// <summary>The world's stand-ins for the phone's ads, remote configuration and analytics.</summary>
    public PlatformServices Platform { get; }

    /// <summary>The window the game plays in, once a window run has it.</summary>
    public SalonWindow? Window { get; internal set; }

    public event Action? QuitRequested;

    /// <summary>Reads the state on top of the game's menu stack, for scripts' 'expect state'.</summary>
    public Func<string?> CurrentState { get; set; } = () => null;

    /// <summary>Where the last script failed, or nothing when it passed.</summary>
    public string? ScriptFailure { get; internal set; }

    readonly StreamWriter? logFile;

    public GameHost(HostOptions options)
    {
        Options = options;
        Folders = GameFolders.For(options.DataDir);
        if (!Folders.TryCreate(out var unusable)) throw new IOException(unusable);
        ArtCache = new ArtCacheStartup(Path.Combine(Folders.Cache, "art"), window: !options.Headless);

        Log = new Log();
        Log.Attach(Lines);
        Log.Attach(new TextWriterLogSink(Console.Error, LogLevel.Warning));
        logFile = OpenLogFile(Path.Combine(Folders.Data, "sparkle-salon.log"));
        if (logFile is not null) Log.Attach(new TextWriterLogSink(logFile));
        if (Folders.Note is { } note) Log.Warning(note);

        // The saved game is read while the catalogue is made: neither waits on the other.
        var saved = Task.Run(() => PrefsStore.Open(Folders.Config, Log));

        Content = GameContent.For(options);
        Art = new ArtPipeline(Content.Catalogue, ArtCache.Cache, Log);
        Pictures = new PictureStore(Art, Text);

        IAppServices app = new SystemAppServices(Folders.Data, Log, Quit);
        // A soak or a script opens nothing outside the game: its services only record what would be opened.
        // A script's quit still ends the run; the soak starts the game again after one.
        if (options.Monkey is not null || options.Script is not null)
        {
            var recording = new RecordingAppServices(Folders.Data, Log);
            if (options.Monkey is null) recording.QuitRequested += Quit;
            app = recording;
        }
        App = app;
        SavedGame = saved.Result;
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = SavedGame,
            App = app,
            Scenes = Content.Scenes,
            Seed = options.Seed,
        })
        {
            TextMeasurer = Text,
            Screen = new ScreenView(options.Width, options.Height),
        };
        Platform = PlatformServices.Install(World, PlatformSetup.InDataFolder(Folders.Data) with
        {
            Ads = options.Ads,
            Presenter = HouseAdPresenter.For(Content.Catalogue, World.Prefs),
            PicturesFolder = () => Folders.Pictures,
            PictureReader = new SkiaPictureReader(),
            // In the window a capture's encoding and writing would cost its frame some 30 ms.
            StoreCapturesInBackground = !options.Headless,
        });

        CurrentState = () => GameContent.TopState(World);

        World.Audio.Muted = options.Mute;
    }

    /// <summary>Plays headless: the script of the options, or the screenshot after its seconds.</summary>
    public int Run() => new HeadlessRun(this).Play();

    /// <summary>Writes the contact sheets of every sprite and of the assembled girls.</summary>
    public int WriteGallery(string folder)
    {
        var sheets = new Gallery.ContactSheet(new ArtPipeline(SparkleSalon.Content.Art.SalonCatalogue.Build(), ArtCache.Cache, Log), Log).Write(folder);
        foreach (var sheet in sheets) Console.WriteLine(sheet);
        return Passed;
    }

    public void ReportArt() =>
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
        ArtCache.Dispose();
        Platform.Dispose();
        Pictures.Dispose();
        Text.Dispose();
        logFile?.Dispose();
    }
}
