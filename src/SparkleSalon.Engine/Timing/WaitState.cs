/*
 * Holds one wait as a kind plus the single value that kind needs; RoutineRunner stores it on the
 * routine and polls IsOver in later frames.
 */
namespace SparkleSalon.Engine.Timing;

/// <summary>What a routine is waiting for right now.</summary>
internal readonly struct WaitState
{
    enum Kind { Frame, Game, Real, Condition, Routine }

    readonly Kind kind;
    readonly double until;
    readonly Func<bool>? condition;
    readonly Routine? routine;

    WaitState(Kind kind, double until = 0, Func<bool>? condition = null, Routine? routine = null)
    {
        this.kind = kind;
        this.until = until;
        this.condition = condition;
        this.routine = routine;
    }

    public static WaitState Frame => new(Kind.Frame);

    public static WaitState GameUntil(double time) => new(Kind.Game, time);

    public static WaitState RealUntil(double time) => new(Kind.Real, time);

    public static WaitState Condition(Func<bool> condition) => new(Kind.Condition, condition: condition);

    public static WaitState For(Routine routine) => new(Kind.Routine, routine: routine);

    /// <summary>
    /// Deadlines are absolute clock times: half a second begun at 2.0 ends in the first frame at or
    /// past 2.5. A routine that was stopped or failed also counts as finished, and a condition may
    /// throw to the caller.
    /// </summary>
    public bool IsOver(Clock clock) => kind switch
    {
        Kind.Frame => true,
        Kind.Game => clock.Time >= until,
        Kind.Real => clock.RealTime >= until,
        Kind.Condition => condition!(),
        Kind.Routine => routine!.IsFinished,
        _ => true,
    };
}
