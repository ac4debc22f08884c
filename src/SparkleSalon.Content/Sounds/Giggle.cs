namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A girl's short giggle, "hee-hee-hee-hee": four quick voiced syllables, each a little lower, softer and
/// sooner than the one before, every one chirping up and down. The voice is a child's pitch whose harmonics
/// are shaped by the formants of an "ee", with a breath of "h" at each onset.
/// </summary>
public static class Giggle
{
    /// <summary>Syllables: start (s), length (s), pitch (Hz), level.</summary>
    static readonly (float Start, float Length, float Pitch, float Level)[] Syllables =
    [
        (0.01f, 0.095f, 720f, 1f), (0.135f, 0.085f, 680f, 0.9f), (0.25f, 0.08f, 650f, 0.82f), (0.355f, 0.11f, 610f, 0.72f),
    ];

    /// <summary>The formants of an "ee" in a child's voice: centre (Hz), width (Hz), strength.</summary>
    static readonly (float Centre, float Width, float Gain)[] Formants = [(380f, 220f, 1f), (2700f, 500f, 0.45f), (3400f, 600f, 0.25f)];

    const int Harmonics = 7;

    public static float[] Make(Mixer mix)
    {
        var rate = mix.SampleRate;
        var noise = new Noise(53);
        var breathLow = new OnePoleHighPass(1800f, rate);
        var breathHigh = new OnePoleLowPass(5000f, rate);
        Span<float> phases = stackalloc float[Harmonics];
        foreach (var (start, length, pitch, level) in Syllables)
        {
            phases.Clear();
            var from = mix.FrameAt(start);
            var frames = mix.FrameAt(length);
            for (var n = 0; n < frames && from + n < mix.Frames; n++)
            {
                var x = (float)n / frames;
                // Up a little then down, as a laugh's syllable goes.
                var f0 = pitch * (1f + 0.08f * MathF.Sin(MathF.PI * x) - 0.05f * x);
                var voice = 0f;
                for (var h = 0; h < Harmonics; h++)
                {
                    var hz = f0 * (h + 1);
                    phases[h] += MathF.Tau * hz / rate;
                    if (phases[h] > MathF.Tau) phases[h] -= MathF.Tau;
                    voice += Shape(hz) * MathF.Sin(phases[h]) / (h + 1);
                }
                var t = n / (float)rate;
                var envelope = MathF.Min(1f, t / 0.008f) * Tail(x);
                var breath = breathHigh.Process(breathLow.Process(noise.Next())) * (0.5f * MathF.Exp(-t / 0.018f) + 0.08f);
                mix.Add(from + n, level * envelope * (voice + breath), Pan.Center);
            }
        }
        return Mastering.FinishEffect(mix, Effects.Peak, fadeOutSeconds: 0.03f);
    }

    /// <summary>How strongly the "ee" lets a harmonic at <paramref name="hz"/> through.</summary>
    static float Shape(float hz)
    {
        var gain = 0.05f;
        foreach (var (centre, width, strength) in Formants)
        {
            var d = (hz - centre) / width;
            gain += strength / (1f + d * d);
        }
        return gain;
    }

    /// <summary>Full until two thirds through the syllable, then a smooth fall to silence.</summary>
    static float Tail(float x) => x < 0.66f ? 1f : 0.5f + 0.5f * MathF.Cos(MathF.PI * (x - 0.66f) / 0.34f);
}
