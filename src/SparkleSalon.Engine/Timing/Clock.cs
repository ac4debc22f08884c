namespace SparkleSalon.Engine.Timing;

/// <summary>
/// The world's clocks. Game time runs at <see cref="TimeScale"/>; real time does not. A frame's step is
/// capped at <see cref="MaxDeltaTime"/> so that a stalled frame (a breakpoint, a slow disk) does not jump
/// the game by seconds. While the world is held neither clock moves.
/// </summary>
public sealed class Clock
{
    float timeScale = 1f;

    public const float DefaultMaxDeltaTime = 0.1f;

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real (unscaled) seconds since the world started, not counting held frames.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (0 while held).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>What the host measured for the current frame, capped, whether held or not.</summary>
    public float FrameDuration { get; private set; }

    public long FrameCount { get; private set; }

    public float MaxDeltaTime { get; set; } = DefaultMaxDeltaTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    internal void BeginFrame(float measured, bool held)
    {
        FrameCount++;
        var step = float.IsFinite(measured) ? Math.Clamp(measured, 0f, MaxDeltaTime) : 0f;
        FrameDuration = step;
        UnscaledDeltaTime = held ? 0f : step;
        DeltaTime = UnscaledDeltaTime * timeScale;
        RealTime += UnscaledDeltaTime;
        Time += DeltaTime;
    }
}
