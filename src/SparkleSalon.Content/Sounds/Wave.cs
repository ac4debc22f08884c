using System.Numerics;
using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// One cycle of each waveform as a function of the phase, from 0 up to (not including) 1, starting at 0 on a
/// rising edge; oscillators keep their phase in that range. The sine is a short polynomial, cheaper than
/// <see cref="MathF.Sin"/> and far below hearing in its error (under 4e-6). Rounding instructions are kept out
/// of these: the JIT can chain them from sample to sample through a false register dependency. Each shape
/// also comes for a vector of phases, for drawing several samples at once.
/// </summary>
public static class Wave
{
    /// <summary>How rounded the edges of squares and pulses are; smaller is sharper.</summary>
    const float EdgeSoftness = 0.01f;

    /// <summary>Scales the rounded square so that its flat tops sit at exactly 1.</summary>
    static readonly float EdgeScale = MathF.Sqrt(1f + EdgeSoftness);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform shape, float phase) => shape switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.SoftSquare => Pulse(phase, 0.5f),
        _ => Pulse(phase, 0.25f),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        // Fold the cycle onto the quarter either side of zero, where a short odd polynomial is accurate.
        var t = phase;
        if (t > 0.75f) t -= 1f;
        else if (t > 0.25f) t = 0.5f - t;
        var x = t * (2f * MathF.PI);
        var x2 = x * x;
        return x * (1f + x2 * (-1f / 6f + x2 * (1f / 120f + x2 * (-1f / 5040f + x2 * (1f / 362880f)))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(float phase)
    {
        var t = phase + 0.25f;
        if (t >= 1f) t -= 1f;
        return 1f - 4f * MathF.Abs(t - 0.5f);
    }

    /// <summary>
    /// A rounded pulse that is high for <paramref name="width"/> of each cycle, shifted so that its average is
    /// zero (an enveloped note then has no low thump) and scaled so that its peak is 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pulse(float phase, float width)
    {
        // The triangle stays above this level for exactly the wanted share of the cycle.
        var x = Triangle(phase) - (1f - 2f * width);
        var square = x / MathF.Sqrt(x * x + EdgeSoftness) * EdgeScale;
        var mean = 2f * width - 1f;
        return (square - mean) / (1f + MathF.Abs(mean));
    }

    public static Vector<float> Sample(Waveform shape, Vector<float> phase) => shape switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.SoftSquare => Pulse(phase, 0.5f),
        _ => Pulse(phase, 0.25f),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Sine(Vector<float> phase)
    {
        var quarter = new Vector<float>(0.25f);
        var t = Vector.ConditionalSelect(Vector.GreaterThan(phase, new Vector<float>(0.75f)), phase - Vector<float>.One,
            Vector.ConditionalSelect(Vector.GreaterThan(phase, quarter), new Vector<float>(0.5f) - phase, phase));
        var x = t * (2f * MathF.PI);
        var x2 = x * x;
        var series = new Vector<float>(1f / 362880f);
        series = series * x2 + new Vector<float>(-1f / 5040f);
        series = series * x2 + new Vector<float>(1f / 120f);
        series = series * x2 + new Vector<float>(-1f / 6f);
        series = series * x2 + Vector<float>.One;
        return x * series;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Triangle(Vector<float> phase)
    {
        var t = phase + new Vector<float>(0.25f);
        t = Vector.ConditionalSelect(Vector.GreaterThanOrEqual(t, Vector<float>.One), t - Vector<float>.One, t);
        return Vector<float>.One - 4f * Vector.Abs(t - new Vector<float>(0.5f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Pulse(Vector<float> phase, float width)
    {
        var x = Triangle(phase) - new Vector<float>(1f - 2f * width);
        var square = x / Vector.SquareRoot(x * x + new Vector<float>(EdgeSoftness)) * EdgeScale;
        var mean = 2f * width - 1f;
        return (square - new Vector<float>(mean)) / (1f + MathF.Abs(mean));
    }
}
