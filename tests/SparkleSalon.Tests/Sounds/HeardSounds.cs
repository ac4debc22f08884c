using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Tests.Sounds;

/// <summary>A silent backend that keeps every voice the game started, with the volume it plays at.</summary>
sealed class HeardSounds(Func<double> realTime) : IAudioBackend
{
    readonly SilentAudioBackend silence = new(realTime);
    readonly List<(IAudioVoice Voice, bool Loop)> voices = [];

    public bool Muted { get => silence.Muted; set => silence.Muted = value; }

    public IReadOnlyList<(IAudioVoice Voice, bool Loop)> Voices => voices;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = silence.Play(clip, volume, loop);
        voices.Add((voice, loop));
        return voice;
    }
}
