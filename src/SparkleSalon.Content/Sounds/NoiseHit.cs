using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A short burst of noise between two cutoffs (Hz): hi-hats high and short, claps in the middle, puffs low
/// and soft. The noise runs on from hit to hit, so hits differ slightly but every render is the same.
/// </summary>
public sealed class NoiseHit(float length, float lowCut, float highCut, uint seed) : IInstrument
{
    Noise noise = new(seed);

    public float Gain { get; init; } = 1f;

    public float Attack { get; init; } = 0.001f;

    /// <summary>How quickly the hit falls away after its attack: 1 fades evenly, higher drops faster at first.</summary>
    public float Sharpness { get; init; } = 3f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Mixer mix, NoteEvent note, Pan pan)
    {
        var rate = mix.SampleRate;
        var start = mix.FrameAt(note.Start);
        var frames = (int)(length * rate);
        var attack = Math.Max(1f, Attack * rate);
        var lows = new OnePoleHighPass(lowCut, rate);
        var highs = new OnePoleLowPass(highCut, rate);
        var highs2 = new OnePoleLowPass(highCut, rate);
        var loudness = Gain * note.Velocity;
        for (var i = 0; i < frames; i++)
        {
            var level = MathF.Min(1f, i / attack) * MathF.Pow(1f - (float)i / frames, Sharpness);
            var value = highs2.Process(highs.Process(lows.Process(noise.Next())));
            mix.Add(start + i, loudness * level * value, pan);
        }
    }
}
