using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// Moves one value of its object from <c>From</c> to <c>To</c> over <see cref="Duration"/> seconds, every frame
/// while enabled. Being enabled is playing: a tween enabled when its scene starts plays forward from the
/// beginning, disabling it stops it where it is, and enabling it again goes on from there.
/// <para>
/// Each play waits <see cref="Delay"/> seconds before it moves. A <see cref="TweenStyle.Once"/> tween that
/// arrives at the end of its current direction applies the end value, disables itself and calls
/// <see cref="onFinished"/> — each time it arrives, so playing a finished tween forward again leaves it at
/// its end and notifies again; only <see cref="ResetToBeginning"/> rewinds.
/// </para>
/// Several tweens of one kind on one object are told apart by their order: see <see cref="TweenExtensions.GetTween{T}"/>.
/// </summary>
public abstract class Tween : Component, IAnimated
{
    [DesignerField] float duration = 1f;
    [DesignerField] float delay;
    [DesignerField] TweenStyle style;
    [DesignerField] Easing easing;
    [DesignerField] EaseCurve? curve;
    [DesignerField] bool ignoreTimeScale;

    // Where the tween is: copies carry it, so a copy continues from the same place its transform shows.
    [DesignerField] float factor;
    [DesignerField] bool reversed;

    // The wait before moving belongs to a play, not to the designer's data.
    bool waiting = true;
    float waited;

    /// <summary>Called, as designer bindings, each time a once-style tween arrives; the tween is the event's value.</summary>
    public BindingList onFinished = [];

    /// <summary>Seconds from one end to the other; 0 jumps to the end at once.</summary>
    public float Duration { get => duration; set => duration = Math.Max(0f, value); }

    /// <summary>Seconds to wait, after each play (and at the start), before moving.</summary>
    public float Delay { get => delay; set => delay = Math.Max(0f, value); }

    public TweenStyle Style { get => style; set => style = value; }

    public Easing Easing { get => easing; set => easing = value; }

    /// <summary>The shape used when <see cref="Easing"/> is <see cref="Easing.Curve"/>.</summary>
    public EaseCurve? Curve { get => curve; set => curve = value; }

    /// <summary>Runs on real time, so that it moves while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }

    /// <summary>Progress from <c>From</c> (0) to <c>To</c> (1), before easing.</summary>
    public float Factor => factor;

    /// <summary>True when the tween heads for <c>To</c>, false when it heads back to <c>From</c>.</summary>
    public bool IsForward => !reversed;

    /// <summary>Enabled on an active object: it moves (or waits out its delay) every frame.</summary>
    public bool IsPlaying => IsActiveAndEnabled;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Sets the direction and enables the tween; it waits its delay, then moves on from where it is.</summary>
    public void Play(bool forward)
    {
        reversed = !forward;
        RestartDelay();
        Enabled = true;
    }

    /// <summary>Goes back to the beginning of the current direction (From forward, To in reverse) and applies it.</summary>
    public void ResetToBeginning()
    {
        RestartDelay();
        Sample(reversed ? 1f : 0f);
    }

    /// <summary>Moves to the given progress (clamped to 0..1) and applies its value, without playing.</summary>
    public void Sample(float progress)
    {
        factor = Math.Clamp(progress, 0f, 1f);
        Apply(Ease.Evaluate(easing, factor, curve));
    }

    /// <summary>Writes the value at the given eased progress onto the target.</summary>
    protected abstract void Apply(float eased);

    void IAnimated.Animate()
    {
        var clock = Clock;
        var seconds = ignoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (waiting)
        {
            waited += seconds;
            if (waited < delay) return;
            seconds = waited - delay;
            waiting = false;
        }
        Advance(seconds);
    }

    void Advance(float seconds)
    {
        if (duration <= 0f) factor = reversed ? 0f : 1f;
        else factor += (reversed ? -seconds : seconds) / duration;

        switch (style)
        {
            case TweenStyle.Once when reversed ? factor <= 0f : factor >= 1f:
                Arrive();
                return;
            case TweenStyle.Loop when factor is < 0f or > 1f:
                factor -= MathF.Floor(factor);
                break;
            case TweenStyle.PingPong when factor is < 0f or > 1f:
                Bounce();
                break;
        }
        Apply(Ease.Evaluate(easing, factor, curve));
    }

    /// <summary>Folds an overshoot back into 0..1, turning round once for every end it passed.</summary>
    void Bounce()
    {
        var ends = MathF.Floor(factor);
        var within = factor - ends;
        if (((long)ends & 1L) == 0L)
        {
            factor = within;
            return;
        }
        factor = 1f - within;
        reversed = !reversed;
    }

    void Arrive()
    {
        Sample(reversed ? 0f : 1f);
        // Disabled before the notification, so that a handler may play the tween again.
        Enabled = false;
        onFinished.Invoke(this);
    }

    void RestartDelay()
    {
        waiting = true;
        waited = 0f;
    }
}
