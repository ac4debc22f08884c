namespace SparkleSalon.Content.Sounds;

/// <summary>A gentle low-pass (6 dB per octave): rounds off brightness above the cutoff.</summary>
public struct OnePoleLowPass
{
    readonly int sampleRate;
    float coefficient;
    float state;

    public OnePoleLowPass(float cutoff, int sampleRate)
    {
        this.sampleRate = sampleRate;
        Cutoff = cutoff;
    }

    /// <summary>The cutoff in Hz; it may move while the filter runs (for sweeps).</summary>
    public float Cutoff
    {
        set => coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(value, 1f, sampleRate * 0.49f) / sampleRate);
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
