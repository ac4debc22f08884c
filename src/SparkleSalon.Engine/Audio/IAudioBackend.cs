namespace SparkleSalon.Engine.Audio;

/// <summary>What plays sound: the host's sound card, or silence for headless runs.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip at once; a looping voice plays until stopped.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>When muted every voice plays at volume 0.</summary>
    bool Muted { get; set; }
}
