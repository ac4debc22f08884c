using System.Diagnostics;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Turns the wall clock into the world's time, in steps of 1/60 s, however fast the window's frames come: a
/// display that refreshes at 144 Hz has frames with no step due (they queue their input and, showing what
/// the last one showed, are not drawn), and a frame late by a stall is owed the steps it missed, so that
/// every delayed call, routine and clock keeps its time. A stall longer than a tenth of a second (the
/// machine asleep, the window dragged) is not made up: the game waits it out rather than rushing through it.
/// </summary>
public sealed class WorldSteps(Func<double>? wallSeconds = null)
{
    public const float Step = 1f / 60f;

    /// <summary>The most steps one frame makes up: a tenth of a second, the world's longest step.</summary>
    public const int MostAtOnce = 6;

    static readonly double StepSeconds = Step;

    // A frame that comes a shade early (the pacer's slack, a display a little faster than 60 Hz) still
    // takes its step, and the next one waits the shade longer: no frame alternates between none and two.
    const double Early = 0.002;

    readonly Func<double> now = wallSeconds ?? Stopwatch.StartNew() switch { var clock => () => clock.Elapsed.TotalSeconds };
    double owed;
    double? last;

    /// <summary>The steps run since the window opened.</summary>
    public long Taken { get; private set; }

    /// <summary>
    /// How many steps are due now; each is taken as it is counted. The first frame takes one, and the clock
    /// starts with it: the time the window took to open is not made up. With <paramref name="atLeastOne"/> a
    /// frame always steps (a script sets the pointer for a frame, not a queue of events): a step taken early
    /// is owed back by the frames after it.
    /// </summary>
    public int Due(bool atLeastOne = false)
    {
        var time = now();
        var due = 1;
        if (last is { } before)
        {
            owed += time - before;
            due = Math.Max((int)Math.Floor((owed + Early) / StepSeconds), atLeastOne ? 1 : 0);
            if (due > MostAtOnce)
            {
                owed = 0;
                due = MostAtOnce;
            }
            else owed -= due * StepSeconds;
        }
        last = time;
        Taken += due;
        return due;
    }
}
