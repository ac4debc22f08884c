using System.Diagnostics;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Keeps the window's loop at no more than 60 frames a second. Where the display honours vsync the wait for
/// it already paces the loop and the pacer never sleeps; where it does not (a virtual screen, some drivers)
/// and when a frame is not drawn at all, nothing else would stop the loop from running flat out, and a
/// screen that does not change would keep a core or more busy.
/// </summary>
public sealed class FramePacer
{
    public static TimeSpan Step { get; } = TimeSpan.FromSeconds(1.0 / 60.0);

    // Sleeping is coarse by a fraction of a millisecond; the last of the wait is spun with yields.
    static readonly TimeSpan SpinLast = TimeSpan.FromMilliseconds(0.5);

    // A wait shorter than this is a display a shade faster than 60 Hz pacing the loop itself: waiting
    // would only risk missing its next refresh.
    static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(2);

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan next;

    /// <summary>Waits until the next frame is due, then takes its place: a late frame does not make the next ones hurry.</summary>
    public void Wait()
    {
        var now = clock.Elapsed;
        if (next - now > Slack)
        {
            if (next - now > SpinLast) Thread.Sleep(next - now - SpinLast);
            while (clock.Elapsed < next) Thread.Yield();
            now = next;
        }
        next = now + Step;
    }
}
