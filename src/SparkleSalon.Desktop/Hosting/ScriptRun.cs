using System.Diagnostics;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Plays a script: headless as fast as the game runs, or in the window one frame at a time, before each frame
/// on the script's own thread. Says at the end whether it passed, and where it failed.
/// </summary>
public sealed class ScriptRun(GameHost host, IReadOnlyList<ScriptLine> lines) : IDisposable
{
    FrameGate? gate;
    string? failure;
    VirtualPad? pad;

    /// <summary>
    /// Reads the options' script before anything plays. A file that cannot be read gives exit code 2, a line
    /// that is no command exit code 1 with its number and why; nothing when the script (if any) is ready.
    /// </summary>
    public static int? Read(HostOptions options, out IReadOnlyList<ScriptLine>? script, out string? refusal)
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
            return GameHost.Failed;
        }
    }

    public int PlayHeadless()
    {
        var world = host.World;
        var driver = new Driver(world);
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(true, host.CurrentState, null, seconds => driver.Wait(seconds)));
        var clock = Stopwatch.StartNew();
        var failed = runner.Run(lines);
        var played = world.Clock.FrameCount * (double)HeadlessRunner.DefaultFrameTime;
        host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Played {world.Clock.FrameCount} frames ({played:0.0} game seconds) in {clock.Elapsed.TotalSeconds:0.00} s: {played / clock.Elapsed.TotalSeconds:0} times real time."));
        return Report(failed);
    }

    /// <summary>Plays the script in the window: its real input is ignored meanwhile, and each frame waits for the script.</summary>
    public void Attach(SalonWindow window)
    {
        var frames = gate = new FrameGate();
        window.InputFromScript = true;
        var driver = host.Options.VirtualPad ? PadDriver(window, frames) : new Driver(host.World, stepFrames: frames.Frames);
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(false, host.CurrentState, Shot, WaitReal));
        window.BeforeFrame = () => frames.BeforeFrame(() => failure = runner.Run(lines));

        // The frame is read back at its end; it is encoded and written here, on the script's thread, so that
        // taking screenshots does not slow the game's frames.
        void Shot(string file)
        {
            CapturedFrame? frame = null;
            window.AfterNextFrame(() => frame = window.Capture());
            // A frame still waiting for its pictures is not drawn: the shot is the next one that is.
            for (var tick = 0; frame is null && tick < 600; tick++) frames.Frames(1);
            if (frame is null || ScreenshotRun.Write(host.Log, file, frame) != GameHost.Passed) throw new ScriptFailure($"the screenshot {file} could not be written");
        }

        void WaitReal(double seconds)
        {
            var clock = Stopwatch.StartNew();
            do frames.Frames(1);
            while (clock.Elapsed.TotalSeconds < seconds);
        }
    }

    /// <summary>The script's hand on a pad plugged in for it: the window reads that pad, and only it.</summary>
    Driver PadDriver(SalonWindow window, FrameGate frames)
    {
        pad = VirtualPad.Attach();
        window.PadFromScript = true;
        return new PadDriver(host.World, frames.Frames, pad, () => window.PadPosition);
    }

    /// <summary>Ends the script's thread once the window has closed.</summary>
    public void Close() => gate?.Close();

    /// <summary>The result once the window has closed: a script the window closed on before its end failed.</summary>
    public int Finish() => Report(failure ?? (gate!.IsFinished ? null : "the window closed before the script ended"));

    int Report(string? failed)
    {
        host.ScriptFailure = failed;
        if (failed is not null)
        {
            Console.Error.WriteLine($"Script failed at {failed}");
            return GameHost.Failed;
        }
        Console.WriteLine($"Script passed: {lines.Count} commands.");
        return GameHost.Passed;
    }

    public void Dispose()
    {
        gate?.Dispose();
        pad?.Dispose();
    }
}
