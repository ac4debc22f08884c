using SparkleSalon.Engine.Audio;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesized. Making this object only declares the clips (names and lengths);
/// each clip's samples are made on its first use, or on worker threads by <see cref="PreloadAll"/>, so the
/// first frame never waits for sound. Music is stereo and loops seamlessly; effects are mono.
/// </summary>
public sealed class GameSounds
{
    public const int SampleRate = 48000;

    /// <summary>
    /// The music's volume under the effects. The loops are dense and the effects short, so at the same volume
    /// a tap would drown in the spa's music; a quarter keeps every effect at least 3 dB above either loop.
    /// </summary>
    public const float MusicVolume = 0.25f;

    readonly List<AudioClip> all = [];
    readonly Dictionary<string, AudioClip> byName = [];

    public GameSounds()
    {
        MusicBright = Loop("music-bright", BrightSong.Timing, BrightSong.Compose);
        MusicCalm = Loop("music-calm", CalmSong.Timing, CalmSong.Compose);
        Tap = Effect("tap", 0.08f, Effects.Tap);
        Popup = Effect("popup", 0.3f, Effects.Popup);
        Sparkle = Effect("sparkle", 0.7f, Effects.Sparkle);
        Scan = Effect("scan", 0.15f, Effects.Scan);
        Swipe = Effect("swipe", 0.4f, Effects.Swipe);
        LevelComplete = Effect("level-complete", 1.5f, Effects.LevelComplete);
        Puff = Effect("puff", 0.3f, Effects.Puff);
        Coin = Effect("coin", 0.4f, Effects.Coin);
        Flash = Effect("flash", 0.4f, Effects.Flash);
        Giggle = Effect("giggle", 0.5f, Sounds.Giggle.Make);
        Pop = Effect("pop", 0.07f, Effects.Pop);
        Chime = Effect("chime", 1.3f, Effects.Chime);
    }

    /// <summary>Track 0: the start screen, nail art, make-up, dress-up, the cash counter and the photo shoot.</summary>
    public AudioClip MusicBright { get; }

    /// <summary>Track 1: the spas and the shopping area.</summary>
    public AudioClip MusicCalm { get; }

    public AudioClip Tap { get; }

    public AudioClip Popup { get; }

    public AudioClip Sparkle { get; }

    public AudioClip Scan { get; }

    public AudioClip Swipe { get; }

    public AudioClip LevelComplete { get; }

    public AudioClip Puff { get; }

    public AudioClip Coin { get; }

    public AudioClip Flash { get; }

    /// <summary>The girl's giggle when a step of her treatment is done.</summary>
    public AudioClip Giggle { get; }

    public AudioClip Pop { get; }

    public AudioClip Chime { get; }

    /// <summary>Every clip, the music first.</summary>
    public IReadOnlyList<AudioClip> All => all;

    public AudioClip this[string name] =>
        byName.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"There is no sound called '{name}'; the sounds are {string.Join(", ", byName.Keys)}.");

    /// <summary>The music of a track number: 0 the bright loop, 1 the calm one.</summary>
    public AudioClip Music(int track) => track switch
    {
        0 => MusicBright,
        1 => MusicCalm,
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "The music tracks are 0 (bright) and 1 (calm)."),
    };

    /// <summary>Starts making every clip not yet made, each on a worker thread; the task ends when all are ready.</summary>
    public Task PreloadAll() => Task.WhenAll(all.Select(clip => clip.Preload()));

    AudioClip Loop(string name, SongTiming timing, Func<Song> compose) =>
        Declare(new AudioClip(name, SampleRate, 2, timing.LoopFrames(SampleRate), () => compose().Render(SampleRate)));

    AudioClip Effect(string name, float seconds, Func<Mixer, float[]> make)
    {
        var frames = (int)MathF.Round(seconds * SampleRate);
        return Declare(new AudioClip(name, SampleRate, 1, frames, () => make(new Mixer(SampleRate, 1, frames))));
    }

    AudioClip Declare(AudioClip clip)
    {
        all.Add(clip);
        byName.Add(clip.Name, clip);
        return clip;
    }
}
