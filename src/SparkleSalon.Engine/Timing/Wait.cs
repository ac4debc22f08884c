namespace SparkleSalon.Engine.Timing;

/// <summary>What a stepwise routine yields to wait: game seconds, real seconds, or a condition.</summary>
public abstract class Wait
{
    /// <summary>Yielded (or null) to continue in the next frame.</summary>
    public static readonly Wait NextFrame = new ForFrames();

    public static Wait Seconds(float seconds) => new ForGameSeconds(seconds);

    public static Wait RealSeconds(float seconds) => new ForRealSeconds(seconds);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    internal abstract WaitState Begin(Clock clock);

    sealed class ForFrames : Wait
    {
        internal override WaitState Begin(Clock clock) => WaitState.Frame;
    }

    sealed class ForGameSeconds(float seconds) : Wait
    {
        internal override WaitState Begin(Clock clock) => WaitState.GameUntil(clock.Time + seconds);
    }

    sealed class ForRealSeconds(float seconds) : Wait
    {
        internal override WaitState Begin(Clock clock) => WaitState.RealUntil(clock.RealTime + seconds);
    }

    sealed class ForCondition(Func<bool> condition) : Wait
    {
        internal override WaitState Begin(Clock clock) => WaitState.Condition(condition);
    }
}
