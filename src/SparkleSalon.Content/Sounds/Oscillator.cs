namespace SparkleSalon.Content.Sounds;

/// <summary>A running waveform: keeps its phase, so the pitch may change from sample to sample without a click.</summary>
public struct Oscillator
{
    readonly Waveform shape;
    readonly int sampleRate;
    float phase;
    float step;

    /// <param name="phase">Where in its cycle it starts, 0 to 1 (a sine started at 0.25 is a cosine).</param>
    public Oscillator(Waveform shape, float frequency, int sampleRate, float phase = 0f)
    {
        this.shape = shape;
        this.sampleRate = sampleRate;
        this.phase = phase - MathF.Floor(phase);
        step = frequency / sampleRate;
    }

    public float Frequency
    {
        readonly get => step * sampleRate;
        set => step = value / sampleRate;
    }

    /// <summary>The current sample, then one sample on; <paramref name="pitch"/> scales the frequency for this step.</summary>
    public float Next(float pitch = 1f)
    {
        var value = Wave.Sample(shape, phase);
        phase += step * pitch;
        if (phase >= 1f) phase -= 1f;
        return value;
    }
}
