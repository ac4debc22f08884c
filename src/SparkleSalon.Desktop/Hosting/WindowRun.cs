using System.Diagnostics;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Sound;
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Plays the game in the window: gets its first screen ready while the window opens, opens the sound card
/// beside the first frames, attaches what runs before each frame (a script, a screenshot) and the frame logs,
/// and reports once the window has closed.
/// </summary>
public sealed class WindowRun : IDisposable
{
    readonly IReadOnlyList<ScriptLine>? lines;
    ScriptRun? script;
    ScreenshotRun? screenshot;
    SalonWindow? window;
    TouchTargetLog? targetLog;
    RememberedWindow? remembered;
    Task<MonoGameAudioBackend?>? soundCard;
    bool reported;

    public WindowRun(GameHost host, IReadOnlyList<ScriptLine>? script)
    {
        Host = host;
        lines = script;
    }

    public GameHost Host { get; }

    HostOptions Options => Host.Options;

    /// <summary>
    /// Starts the world and makes the pictures of its first screen; called on a worker while the window
    /// opens, before the window first uses the world.
    /// </summary>
    public void Prepare()
    {
        Host.World.Start();
        // Frame zero: the first scene's start steps run here rather than in the window's first frame.
        Host.World.Step(0f);
        Host.Pictures.Prepare(Host.World, new ScreenView(Options.Width, Options.Height).Scale);
        OpenSoundCard();
    }

    /// <summary>
    /// The sound card opens beside the first frames (opening it competes with the window's own start-up)
    /// and takes over at the start of a frame; the first scene plays no sound.
    /// </summary>
    void OpenSoundCard() => soundCard = Task.Run(() =>
    {
        if (MonoGameAudioBackend.TryCreate(Host.Log) is not { } card) return null;
        card.Muted = Options.Mute;
        // The sounds are made on workers while the consent screen shows, so the start screen's music never
        // holds a frame; without a card to play them on they are not made at all (the songs are 12 MB).
        if (!Options.Mute) _ = Host.Content.Sounds?.PreloadAll();
        // The player may have turned the sound off or on meanwhile: the card plays as the game does.
        Host.World.Post(() =>
        {
            card.Muted = Host.World.Audio.Muted;
            Host.World.Audio = card;
        });
        return card;
    });

    /// <summary>
    /// Takes over a window that has opened: what runs before each frame (a script, a screenshot), the
    /// frame log; hands the window the game to play. <see cref="Finish"/> gives the result after it has closed.
    /// </summary>
    public (World World, PictureStore Pictures) Attach(SalonWindow opened)
    {
        window = Host.Window = opened;
        remembered = new RememberedWindow(Host.Settings, opened);
        opened.FirstFrameDrawn = LogFirstFrame;
        if (Options.FrameTimes is not null)
        {
            opened.FrameWork = new List<double>(1 << 16);
            opened.FrameAllocations = new List<long>(1 << 16);
        }
        if (Options.Targets is { } targets) AttachTargetLog(opened, targets);
        if (lines is not null)
        {
            script = new ScriptRun(Host, lines);
            script.Attach(opened);
        }
        else if (Options.Screenshot is { } file)
        {
            screenshot = new ScreenshotRun(Host, file);
            screenshot.Attach(opened);
        }
        return (Host.World, Host.Pictures);
    }

    /// <summary>
    /// Logs what the run drew (the art, the memory, the frames); called once the window has closed, before it
    /// lets go of its pictures. <see cref="Finish"/> does it when it has not been done.
    /// </summary>
    public void Report()
    {
        if (reported) return;
        reported = true;
        script?.Close();
        Host.ReportArt();
        if (window?.Renderer is { } renderer)
        {
            var memory = GC.GetGCMemoryInfo();
            Host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Memory at the end: pictures on the card {renderer.Textures.Bytes / 1048576.0:0.0} MiB (at most {renderer.Textures.MostBytes / 1048576.0:0.0} MiB), managed heap {memory.HeapSizeBytes / 1048576.0:0.0} MiB (largest {memory.TotalCommittedBytes / 1048576.0:0.0} MiB committed), process {Environment.WorkingSet / 1048576.0:0.0} MiB."));
        }
        if (window is { Frames: var (drawn, still) })
            Host.Log.Info($"Frames drawn: {drawn}; {still} more were run but not drawn, as they showed what was on screen; the world ran {window.Steps} sixtieths of a second.");
    }

    /// <summary>The run's result, once the window has closed; a screenshot still being written is waited for.</summary>
    public int Finish()
    {
        Report();
        var shot = screenshot?.Result;
        var timesWritten = Options.FrameTimes is not { } times || WriteFrameTimes(times);
        var result = script?.Finish() ?? shot ?? GameHost.Passed;
        return timesWritten ? result : GameHost.Failed;
    }

    bool WriteFrameTimes(string file)
    {
        if (window?.FrameWork is not { } work || window.FrameAllocations is not { } allocations) return true;
        try
        {
            WritablePath.MakeFolderOf(file);
            File.WriteAllLines(file, work.Select((ms, i) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ms:0.000} {allocations[i]}")));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"The frame times could not be written to {file}: {error.Message}");
            return false;
        }
        Host.Log.Info($"Wrote the times of {work.Count} frames to {file}.");
        var steady = allocations.Skip(120).ToList();
        if (steady.Count > 0) Host.Log.Info($"Frames after the second: {steady.Count}, {steady.Count(b => b > 0)} allocated, {steady.Sum()} bytes in all.");
        return true;
    }

    void AttachTargetLog(SalonWindow opened, string file)
    {
        try
        {
            WritablePath.MakeFolderOf(file);
            targetLog = new TouchTargetLog(file, Host.World, () => opened.ScreenBounds, Host.CurrentState);
            opened.FrameShown += targetLog.Look;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Host.Log.Error($"The targets could not be written to {file}: {error.Message}");
        }
    }

    void LogFirstFrame()
    {
        // On every start, not only a first one: a first start cut short leaves the cache partly filled.
        Host.ArtCache.Fill(Host.Content.Catalogue, Host.Pictures.Scale, Host.Log);
        var sinceProcess = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Host.Log.Info($"First frame {sinceProcess.TotalMilliseconds:0} ms after the process started.");
    }

    public void Dispose()
    {
        script?.Dispose();
        targetLog?.Dispose();
        if (soundCard is { } opening && opening.Wait(TimeSpan.FromSeconds(5))) opening.Result?.Dispose();
    }
}
