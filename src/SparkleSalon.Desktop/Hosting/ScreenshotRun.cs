using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>Plays the game for the options' seconds, writes a screenshot of the next frame and ends the run.</summary>
public sealed class ScreenshotRun(GameHost host, string file)
{
    Task<int>? writing;
    int taken = GameHost.Passed;

    /// <summary>
    /// In the window: passed until the shot has been taken, then whether it was written (once it has been:
    /// it is written on a worker while the window closes).
    /// </summary>
    public int Result => writing?.GetAwaiter().GetResult() ?? taken;

    public int PlayHeadless()
    {
        new HeadlessRunner(host.World).RunSeconds(host.Options.After);
        host.World.Step(HeadlessRunner.DefaultFrameTime);
        return Write(host.Log, file, host.World.Capture!.Capture());
    }

    /// <summary>
    /// Takes the shot at the end of the first frame after the seconds, of wall time from the first frame (the
    /// world's own clock may fall behind it on a stalled machine); the frame after the shot closes the window.
    /// </summary>
    public void Attach(SalonWindow window)
    {
        var due = false;
        var written = false;
        var since = new System.Diagnostics.Stopwatch();
        window.BeforeFrame = () =>
        {
            if (written) return false;
            since.Start();
            if (due || since.Elapsed.TotalSeconds + 1e-9 < host.Options.After) return true;
            due = true;
            host.World.AtEndOfFrame(() =>
            {
                // Whatever happens to the shot, the window closes: a run that was to end must never hang.
                taken = GameHost.Failed;
                try
                {
                    // The frame is read back here, as drawn; encoding and writing it need no window.
                    var frame = window.Capture();
                    writing = Task.Run(() => WriteAside(frame));
                }
                finally
                {
                    written = true;
                }
            });
            return true;
        };
    }

    int WriteAside(CapturedFrame frame)
    {
        try
        {
            return Write(host.Log, file, frame);
        }
        catch (Exception error)
        {
            host.Log.Error($"{error.GetType().Name} while writing the screenshot {file}: {error.Message}");
            return GameHost.Failed;
        }
    }

    public static int Write(Log log, string file, CapturedFrame frame)
    {
        try
        {
            WritablePath.MakeFolderOf(file);
            File.WriteAllBytes(file, FrameEncoder.Encode(frame, ImageFormat.Png));
            log.Info($"Wrote the screenshot {file}.");
            return GameHost.Passed;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {file}: {error.Message}");
            return GameHost.Failed;
        }
    }
}
