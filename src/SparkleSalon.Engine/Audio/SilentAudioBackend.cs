namespace SparkleSalon.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did: a voice "plays" for its clip's length of real time (a loop
/// until stopped), so the game behaves the same with and without a sound card. Remembers what was played.
/// </summary>
public sealed class SilentAudioBackend(Func<double> realTime) : IAudioBackend
{
    readonly List<PlayedSound> played = [];

    public bool Muted { get; set; }

    public IReadOnlyList<PlayedSound> Played => played;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var now = realTime();
        played.Add(new PlayedSound(clip.Name, now, loop));
        return new Voice(clip, volume, loop ? double.PositiveInfinity : now + clip.Length, realTime);
    }

    sealed class Voice(AudioClip clip, float volume, double end, Func<double> realTime) : IAudioVoice
    {
        bool stopped;

        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; } = volume;

        public bool IsPlaying => !stopped && realTime() < end;

        public void Stop() => stopped = true;
    }
}
