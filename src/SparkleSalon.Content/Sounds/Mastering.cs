using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// The finishing steps of a render: rumble and DC out, loop tails folded in, edges faded, level set. Loops
/// over whole renders run once each, so they are compiled fully at once instead of waiting for the tiered JIT.
/// </summary>
public static class Mastering
{
    /// <summary>Filters each channel through a gentle high-pass, which takes out DC and sub-bass rumble.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] samples, int channels, float cutoff, int sampleRate)
    {
        // The channels are filtered side by side, so that their two filter chains overlap in time.
        Span<OnePoleHighPass> filters = stackalloc OnePoleHighPass[channels];
        for (var c = 0; c < channels; c++) filters[c] = new OnePoleHighPass(cutoff, sampleRate);
        for (var i = 0; i < samples.Length; i += channels)
            for (var c = 0; c < channels; c++) samples[i + c] = filters[c].Process(samples[i + c]);
    }

    /// <summary>Takes each channel's average out, so the sound is centred on zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveMean(float[] samples, int channels)
    {
        var frames = samples.Length / channels;
        if (frames == 0) return;
        for (var c = 0; c < channels; c++)
        {
            var sum = 0.0;
            for (var i = c; i < samples.Length; i += channels) sum += samples[i];
            var mean = (float)(sum / frames);
            for (var i = c; i < samples.Length; i += channels) samples[i] -= mean;
        }
    }

    /// <summary>
    /// Makes a seamless loop of the first <paramref name="loopFrames"/> of a render whose notes and echoes ran on
    /// past the loop: what sounded after the end is added onto the start, just as it would overlap there when
    /// the loop plays round. The end then runs into the start with no step in the wave or its slope.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FoldTail(float[] samples, int channels, int loopFrames)
    {
        var loopLength = loopFrames * channels;
        var tail = samples.Length - loopLength;
        if (tail < 0 || tail > loopLength) throw new ArgumentException("The tail must be no longer than the loop.", nameof(samples));
        var loop = samples[..loopLength];
        for (var i = 0; i < tail; i++) loop[i] += samples[loopLength + i];
        return loop;
    }

    /// <summary>Scales the sound so that its highest peak is <paramref name="peak"/> (a silent sound stays silent).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(float[] samples, float peak)
    {
        var highest = 0f;
        foreach (var sample in samples) highest = MathF.Max(highest, MathF.Abs(sample));
        if (highest <= 0f) return;
        var gain = peak / highest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Raises the first <paramref name="frames"/> from silence along a half cosine.</summary>
    public static void FadeIn(float[] samples, int channels, int frames)
    {
        frames = Math.Min(frames, samples.Length / channels);
        for (var f = 0; f < frames; f++)
        {
            var gain = Fade((float)f / frames);
            for (var c = 0; c < channels; c++) samples[f * channels + c] *= gain;
        }
    }

    /// <summary>Lowers the last <paramref name="frames"/> to silence along a half cosine, ending on exactly zero.</summary>
    public static void FadeOut(float[] samples, int channels, int frames)
    {
        var total = samples.Length / channels;
        frames = Math.Min(frames, total);
        for (var f = 0; f < frames; f++)
        {
            var gain = Fade((float)f / frames);
            for (var c = 0; c < channels; c++) samples[(total - 1 - f) * channels + c] *= gain;
        }
    }

    /// <summary>
    /// The last steps of every effect: no DC, the level at <paramref name="peak"/>, click-free edges (a longer
    /// fade-out lets the echoes of an effect with a room die away rather than stop).
    /// </summary>
    public static float[] FinishEffect(Mixer mix, float peak, float fadeOutSeconds = 0.005f)
    {
        var samples = mix.Samples;
        HighPass(samples, mix.Channels, 25f, mix.SampleRate);
        RemoveMean(samples, mix.Channels);
        Normalize(samples, peak);
        FadeIn(samples, mix.Channels, mix.SampleRate / 1000);
        FadeOut(samples, mix.Channels, (int)(fadeOutSeconds * mix.SampleRate));
        return samples;
    }

    static float Fade(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
