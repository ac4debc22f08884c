/*
 * Keeps one replaceable main voice and a list of one-shot voices, both started through the world's
 * audio. Later volume changes reach the main voice alone; a one-shot's level is set when it
 * starts. Disabling ends both kinds through Stop.
 */
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Audio;

/// <summary>
/// Plays a clip on its object: <see cref="Play"/> (re)starts <see cref="Clip"/>, looping when
/// <see cref="Loop"/> is set; <see cref="PlayOneShot"/> sounds a clip once over whatever plays. Stopping,
/// disabling or destroying the source silences all it started.
/// </summary>
public sealed class AudioSource : Component
{
    internal override bool Updates => false;

    [DesignerField] AudioClip? clip;
    [DesignerField] bool loop;
    [DesignerField] float volume = 1f;
    [DesignerField] bool playOnAwake;

    IAudioVoice? main;
    readonly List<IAudioVoice> oneShots = [];

    /// <summary>
    /// A new clip is heard from the next Play; the current voice is left as it is.
    /// </summary>
    public AudioClip? Clip { get => clip; set => clip = value; }

    public bool Loop { get => loop; set => loop = value; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (main is not null) main.Volume = volume;
        }
    }

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>
    /// Looks at the main voice alone, so it can be false while one-shots still sound.
    /// </summary>
    public bool IsPlaying => main?.IsPlaying ?? false;

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        // Stopped before the clip check, so Play without a clip also silences the old voice.
        main?.Stop();
        main = null;
        if (clip is null)
        {
            Log.Warning($"The audio source on '{Owner.Path}' has no clip to play.", this);
            return;
        }
        main = World.Audio.Play(clip, volume, loop);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null)
        {
            Log.Warning($"The audio source on '{Owner.Path}' was asked to play no clip.", this);
            return;
        }
        // Drops finished voices first, so the list doesn't grow with each shot.
        oneShots.RemoveAll(v => !v.IsPlaying);
        // Volume 0.5 with scale 0.5 plays at 0.25.
        oneShots.Add(World.Audio.Play(shot, volume * volumeScale, loop: false));
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
        foreach (var voice in oneShots) voice.Stop();
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();
}
