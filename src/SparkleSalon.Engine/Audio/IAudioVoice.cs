namespace SparkleSalon.Engine.Audio;

/// <summary>One clip sounding on the backend.</summary>
public interface IAudioVoice
{
    AudioClip Clip { get; }

    bool IsPlaying { get; }

    float Volume { get; set; }

    void Stop();
}
