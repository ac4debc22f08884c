namespace SparkleSalon.Game.Shell;

/// <summary>The background music and the one-shot effects, with the clips the designer assigns.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioSource? Looper;
    public AudioSource? OneShotLooper;
    public AudioClip[] BGz = [];
    public AudioClip[] Buttons = [];
    public AudioClip? PopUp;
    public AudioClip? LevelCompleted;
    public AudioClip? Sparkle;
    public AudioClip? ItemScanning;
    public AudioClip? CardSwipe;
    public AudioClip? PuffSound;
    public AudioClip? CoinCollect;
    public AudioClip? FlasherSound;
    public AudioClip? Giggle;

    /// <summary>The soft pop of a button going down, in the frame it is pressed.</summary>
    public AudioClip? Pop;

    /// <summary>The chime of a mini-game finished, under its confetti.</summary>
    public AudioClip? Chime;

    /// <summary>Starts background track <paramref name="index"/> from its beginning.</summary>
    public void PlayBackGround(int index)
    {
        if (index < 0 || index >= BGz.Length)
        {
            Log.Error($"There is no background track {index} (the sound manager has {BGz.Length}).", this);
            return;
        }
        var looper = Required(Looper, nameof(Looper));
        looper.Clip = BGz[index];
        looper.Play();
    }

    /// <summary>Plays a clip once over whatever plays, on the sound manager's own audio source.</summary>
    public void PlayOneShots(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Error("PlayOneShots was given no clip.", this);
            return;
        }
        Required(Owner.GetComponent<AudioSource>(), "audio source").PlayOneShot(clip);
    }

    public void PlayToggleForOneShotSloop(AudioClip? clip)
    {
        var looper = Required(OneShotLooper, nameof(OneShotLooper));
        if (clip is null || looper.IsPlaying)
        {
            looper.Stop();
            return;
        }
        looper.Clip = clip;
        looper.Play();
    }

    AudioSource Required(AudioSource? source, string what) =>
        source ?? throw new InvalidOperationException($"The sound manager on '{Owner.Path}' has no {what}.");
}
