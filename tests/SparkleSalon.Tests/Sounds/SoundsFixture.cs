using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Tests.Sounds;

/// <summary>One set of the game's sounds, made once for all the tests that only read the samples.</summary>
public sealed class SoundsFixture
{
    public GameSounds Sounds { get; } = new();

    public AudioClip this[string name] => Sounds[name];

    /// <summary>One channel of a clip, as its own array.</summary>
    public static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Samples;
        var result = new float[clip.Frames];
        for (var f = 0; f < result.Length; f++) result[f] = samples[f * clip.Channels + channel];
        return result;
    }
}
