using SparkleSalon.Engine.Copying;

namespace SparkleSalon.Engine.Animation;

/// <summary>A tween between two values of one type, read from and written to its target through <see cref="Value"/>.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    [DesignerField] T from;
    [DesignerField] T to;

    protected ValueTween(T from, T to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>The value at the beginning (progress 0).</summary>
    public T From { get => from; set => from = value; }

    /// <summary>The value at the end (progress 1).</summary>
    public T To { get => to; set => to = value; }

    /// <summary>The target's current value.</summary>
    public abstract T Value { get; set; }

    /// <summary>The value at eased progress t; t may leave 0..1 when a curve overshoots.</summary>
    protected abstract T Lerp(T from, T to, float t);

    protected sealed override void Apply(float eased) => Value = Lerp(from, to, eased);
}
