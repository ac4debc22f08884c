using SparkleSalon.Desktop.Drawing;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Plays the game without a window, as fast as it runs and drawn by the software renderer: the options' script,
/// or the screenshot after its seconds, or nothing but the start.
/// </summary>
public sealed class HeadlessRun(GameHost host)
{
    public int Play()
    {
        if (ScriptRun.Read(host.Options, out var script, out var refusal) is { } exit)
        {
            host.ScriptFailure = refusal;
            return exit;
        }
        var world = host.World;
        world.Start();
        world.Capture = new HeadlessCapture(world, new SkiaFrameRenderer(host.Pictures));
        var result = script is not null ? new ScriptRun(host, script).PlayHeadless()
            : host.Options.Screenshot is { } file ? new ScreenshotRun(host, file).PlayHeadless()
            : GameHost.Passed;
        world.Shutdown();
        host.ReportArt();
        return result;
    }
}
