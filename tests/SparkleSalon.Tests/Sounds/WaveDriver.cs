using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Tests.Sounds;

/// <summary>
/// What OpenAL Soft's wave driver writes for a clip the game plays, as measured on this machine through the
/// window (see the window sound tests): a stereo clip comes out as it is, scaled by its volume; a mono clip is
/// panned to the centre, each channel at <see cref="MonoGain"/> of it.
/// </summary>
static class WaveDriver
{
    public const float StereoGain = 1f;
    public const float MonoGain = 0.5956f;

    /// <summary>The RMS level in dBFS of one output channel over the whole clip, played at the volume.</summary>
    public static double Decibels(AudioClip clip, float volume) =>
        Decibels(Rms(SoundsFixture.Channel(clip, 0)) * volume * (clip.Channels == 2 ? StereoGain : MonoGain));

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += (double)sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Decibels(double rms) => 20 * Math.Log10(rms);
}
