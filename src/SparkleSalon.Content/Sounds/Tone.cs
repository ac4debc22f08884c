using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Content.Sounds;

/// <summary>Simple synthesized tones: a sine with a soft attack and release, so it starts and ends without a click.</summary>
public static class Tone
{
    public const int SampleRate = 48000;

    public static AudioClip Sine(string name, float frequency, float seconds, float level = 0.5f)
    {
        var frames = (int)(SampleRate * seconds);
        return new AudioClip(name, SampleRate, 1, frames, () =>
        {
            var samples = new float[frames];
            var fade = Math.Min(frames / 4, SampleRate / 100);
            for (var i = 0; i < frames; i++)
            {
                var envelope = Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)Math.Max(1, fade));
                samples[i] = level * envelope * MathF.Sin(2f * MathF.PI * frequency * i / SampleRate);
            }
            return samples;
        });
    }
}
