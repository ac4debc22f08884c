namespace SparkleSalon.Content.Sounds;

/// <summary>A gentle high-pass (6 dB per octave): what a low-pass takes away, so it removes rumble and DC.</summary>
public struct OnePoleHighPass
{
    OnePoleLowPass lows;

    public OnePoleHighPass(float cutoff, int sampleRate) => lows = new OnePoleLowPass(cutoff, sampleRate);

    /// <summary>The cutoff in Hz; it may move while the filter runs (for sweeps).</summary>
    public float Cutoff
    {
        set => lows.Cutoff = value;
    }

    public float Process(float input) => input - lows.Process(input);
}
