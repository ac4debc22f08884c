/*
 * Turns float clips into sound effects and plays each through a voice of its own. TryCreate is the
 * only way in and gives a backend only once a trial effect could be made. Play fetches the clip's
 * cached effect, starts an instance of it and lists the voice, so that a later change of Muted or
 * Dispose can reach it. Voices read the backend's mute flag whenever they set their volume.
 */
using Microsoft.Xna.Framework.Audio;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Sound;

/// <summary>
/// Plays the engine's clips as MonoGame sound effects (16-bit PCM made from the clip's samples once per
/// clip). Without a sound device it says so once and leaves the game to the silent backend.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, SoundEffect> effects = [];
    readonly List<Voice> voices = [];
    bool muted;

    MonoGameAudioBackend()
    {
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            // The flag is set first because Apply reads it; voices keep their own volume, so
            // unmuting brings it back.
            foreach (var voice in voices) voice.Apply();
        }
    }

    /// <summary>A backend on the sound card, or nothing (logged once) when there is none.</summary>
    public static MonoGameAudioBackend? TryCreate(Log log)
    {
        // Must come before the probe, which is what makes ALSA print.
        QuietAlsa.Install();
        try
        {
            using var probe = new SoundEffect(new byte[4], 48000, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception error) when (error is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Warning($"No sound device was found ({error.GetType().Name}); the game runs silent.");
            return null;
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        // Voices that ended or were stopped leave the list here, so it doesn't grow with each
        // sound played.
        voices.RemoveAll(v => !v.IsPlaying);
        var instance = Effect(clip).CreateInstance();
        instance.IsLooped = loop;
        var voice = new Voice(this, clip, instance, volume);
        // Set before the instance starts, so that a muted game lets no first moment of sound
        // through.
        voice.Apply();
        instance.Play();
        voices.Add(voice);
        return voice;
    }

    SoundEffect Effect(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var effect)) return effect;
        return effects[clip] = new SoundEffect(Pcm16(clip.Samples), clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
    }

    static byte[] Pcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped first, as a sample beyond 1 would overflow a short. 0.5 gives 16383
            // (0x3FFF), stored low byte first as FF 3F.
            var value = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[i * 2] = (byte)value;
            bytes[i * 2 + 1] = (byte)(value >> 8);
        }
        return bytes;
    }

    public void Dispose()
    {
        // Instances go before the effects they were created from.
        foreach (var voice in voices) voice.Stop();
        foreach (var effect in effects.Values) effect.Dispose();
        effects.Clear();
    }

    sealed class Voice(MonoGameAudioBackend backend, AudioClip clip, SoundEffectInstance instance, float volume) : IAudioVoice
    {
        float volume = volume;

        public AudioClip Clip { get; } = clip;

        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public float Volume
        {
            get => volume;
            set
            {
                volume = value;
                Apply();
            }
        }

        public void Apply()
        {
            // Only the instance gets the clamped or muted value; Volume still returns what was
            // asked for.
            if (!instance.IsDisposed) instance.Volume = backend.muted ? 0f : Math.Clamp(volume, 0f, 1f);
        }

        public void Stop()
        {
            // Makes a second Stop harmless, as when Dispose reaches a voice its holder already
            // stopped.
            if (instance.IsDisposed) return;
            instance.Stop();
            instance.Dispose();
        }
    }
}
