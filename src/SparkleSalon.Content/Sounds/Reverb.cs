using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A small room: parallel damped combs into all-passes (the classic Schroeder layout), with slightly different
/// lengths per channel for width. It adds its echoes to the mix in place.
/// </summary>
public sealed class Reverb
{
    // Mutually prime lengths (in samples at 44.1 kHz), so the echoes do not pile up into a pitch.
    static ReadOnlySpan<int> CombLengths => [1116, 1188, 1277, 1356];
    static ReadOnlySpan<int> AllPassLengths => [556, 441];
    const int StereoSpread = 23;

    readonly int sampleRate;
    readonly float roomSize;
    readonly float damping;

    /// <param name="roomSize">0 to about 0.9: how long the echoes last (0.85 is about a second).</param>
    /// <param name="damping">0 to 1: how quickly the echoes lose their brightness.</param>
    /// <param name="wet">How loud the echoes are against the dry sound.</param>
    public Reverb(int sampleRate, float roomSize, float damping, float wet)
    {
        this.sampleRate = sampleRate;
        this.roomSize = roomSize;
        this.damping = damping;
        Wet = wet;
    }

    public float Wet { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(float[] samples, int channels)
    {
        var sides = new (CombFilter[] Combs, AllPassFilter[] AllPasses)[channels];
        for (var c = 0; c < channels; c++) sides[c] = Side(c * StereoSpread);
        var gain = Wet / CombLengths.Length;
        for (var i = 0; i < samples.Length; i += channels)
        {
            var input = samples[i];
            if (channels == 2) input = 0.5f * (input + samples[i + 1]);
            for (var c = 0; c < channels; c++)
            {
                var (combs, allPasses) = sides[c];
                var echo = 0f;
                foreach (var comb in combs) echo += comb.Process(input);
                foreach (var allPass in allPasses) echo = allPass.Process(echo);
                samples[i + c] += echo * gain;
            }
        }
    }

    (CombFilter[], AllPassFilter[]) Side(int spread)
    {
        var combs = new CombFilter[CombLengths.Length];
        for (var i = 0; i < combs.Length; i++) combs[i] = new CombFilter(Scaled(CombLengths[i] + spread), roomSize, damping);
        var allPasses = new AllPassFilter[AllPassLengths.Length];
        for (var i = 0; i < allPasses.Length; i++) allPasses[i] = new AllPassFilter(Scaled(AllPassLengths[i] + spread));
        return (combs, allPasses);
    }

    int Scaled(int length) => length * sampleRate / 44100;
}
