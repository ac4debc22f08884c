/*
 * Checks when an AudioSource counts as playing and which clips it passes to the backend, using a
 * silent backend. Setup gives a game with one source, Beep makes silent clips of a chosen length,
 * and the game's clock lets them run out.
 */
using SparkleSalon.Engine.Audio;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// One channel at 48000 samples a second, so 0.5 s needs 24000 zero samples.
    /// </summary>
    static AudioClip Beep(string name, float seconds) => new(name, 48000, 1, new float[(int)(48000 * seconds)]);

    static (EngineFixture Game, AudioSource Source, SilentAudioBackend Backend) Setup()
    {
        var game = new EngineFixture();
        var source = game.Add("Sound").AddComponent<AudioSource>();
        // The cast throws if the fixture's world uses another backend.
        return (game, source, (SilentAudioBackend)game.World.Audio);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_loop_until_stopped()
    {
        var (game, source, _) = Setup();
        source.Clip = Beep("tap", 0.5f);
        source.Play();
        game.Seconds(0.4);
        Assert.True(source.IsPlaying);
        game.Seconds(0.2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Six lengths of the half-second clip, so only looping can keep it playing.
        game.Seconds(3);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_disabling_the_source_silences_everything()
    {
        var (game, source, backend) = Setup();
        source.Clip = Beep("music", 30f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Beep("tap", 0.2f));
        source.PlayOneShot(Beep("sparkle", 0.2f));

        Assert.Equal(["music", "tap", "sparkle"], backend.Played.Select(p => p.Clip));
        Assert.True(source.IsPlaying);

        source.Owner.SetActive(false);
        // Must hold at once, before the next frame; the frame after it checks that updating goes
        // on without an exception.
        Assert.False(source.IsPlaying);
        game.Frames(1);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_from_its_beginning()
    {
        var (game, source, backend) = Setup();
        source.Clip = Beep("music", 1f);
        source.Play();
        game.Seconds(0.8);
        source.Play();
        // 1.3 s after the first Play a one-second clip would be over; counted from the second
        // Play, only 0.5 s has passed.
        game.Seconds(0.5);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, backend.Played.Count);
    }

    [Fact]
    public async Task A_clip_made_on_first_use_is_made_once()
    {
        var made = 0;
        // 480 samples for each of two channels make the 960 floats, and 480 / 48000 gives the
        // length of 0.01 s, known before anything is made.
        var clip = new AudioClip("synth", 48000, 2, 480, () =>
        {
            Interlocked.Increment(ref made);
            return new float[960];
        });

        Assert.False(clip.IsLoaded);
        Assert.Equal(0.01f, clip.Length, 5);
        await clip.Preload();
        // Reading the samples after the preload must reuse them, not call the maker again.
        _ = clip.Samples;

        Assert.Equal(1, made);
    }
}
