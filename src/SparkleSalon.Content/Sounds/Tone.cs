using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Content.Sounds;

/// <summary>Simple synthesized tones: a sine with a soft attack and release, so it starts and ends without a click.</summary>
public static class Tone
{
    public const int SampleRate = GameSounds.SampleRate;

    public static AudioClip Sine(string name, float frequency, float seconds, float level = 0.5f)
    {
        var frames = (int)(SampleRate * seconds);
        return new AudioClip(name, SampleRate, 1, frames, () =>
        {
            var samples = new float[frames];
            var tone = new Oscillator(Waveform.Sine, frequency, SampleRate);
            for (var i = 0; i < frames; i++) samples[i] = level * tone.Next();
            var fade = Math.Min(frames / 4, SampleRate / 100);
            Mastering.FadeIn(samples, 1, fade);
            Mastering.FadeOut(samples, 1, fade);
            return samples;
        });
    }
}
