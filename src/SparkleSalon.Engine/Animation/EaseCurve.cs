using SparkleSalon.Engine.Copying;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// A designer's easing curve: keys from progress to value, straight lines between them. Before the first
/// key it holds the first value, after the last the last one; a curve without keys is linear. Values may
/// leave 0..1 for an overshoot or a there-and-back.
/// </summary>
[DesignerData]
public sealed class EaseCurve
{
    [DesignerField] readonly CurveKey[] keys = [];

    public EaseCurve()
    {
    }

    public EaseCurve(params CurveKey[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float t)
    {
        if (keys.Length == 0) return t;
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (t > next.Time) continue;
            var previous = keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0f ? next.Value : previous.Value + (next.Value - previous.Value) * ((t - previous.Time) / span);
        }
        return keys[^1].Value;
    }
}
