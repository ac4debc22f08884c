namespace SparkleSalon.Engine.Runtime;

/// <summary>
/// The places in a frame where a system of the engine or the host runs, in frame order:
/// clocks → <see cref="Input"/> → start steps → per-frame steps → delayed calls → routines →
/// <see cref="Animation"/> → <see cref="Physics"/> → deferred destroys and scene loads →
/// <see cref="Draw"/> → end-of-frame callbacks.
/// </summary>
public enum FramePhase
{
    /// <summary>Reading the back key and dispatching pointer events. Runs while the world is held too.</summary>
    Input,

    /// <summary>Tweens, animators and particles.</summary>
    Animation,

    /// <summary>The trigger pass.</summary>
    Physics,

    /// <summary>Collecting and drawing what is visible. Runs while the world is held too.</summary>
    Draw,
}
