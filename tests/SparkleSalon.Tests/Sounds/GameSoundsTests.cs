/*
 * Checks the game's sounds by measuring their samples: length, loudness, silent edges, seamless
 * loops, and when they are made. The clips come from a SoundsFixture that xUnit builds once for
 * the class, so the tests share one set. Tests about loading or repeatability make their own
 * GameSounds, because the shared clips may already have been made.
 */
using SparkleSalon.Content.Sounds;

namespace SparkleSalon.Tests.Sounds;

public class GameSoundsTests(SoundsFixture sounds) : IClassFixture<SoundsFixture>
{
    const int Rate = GameSounds.SampleRate;

    /// <summary>
    /// Each row is a clip's name, its channels and its length in seconds. Names and Effects are
    /// derived from this table, so a new row is picked up by their tests too.
    /// </summary>
    public static TheoryData<string, int, float> Clips => new()
    {
        { "music-bright", 2, 32f },
        { "music-calm", 2, 36f },
        { "tap", 1, 0.08f },
        { "popup", 1, 0.3f },
        { "sparkle", 1, 0.7f },
        { "scan", 1, 0.15f },
        { "swipe", 1, 0.4f },
        { "level-complete", 1, 1.5f },
        { "puff", 1, 0.3f },
        { "coin", 1, 0.4f },
        { "flash", 1, 0.4f },
        { "giggle", 1, 0.5f },
        { "pop", 1, 0.07f },
        { "chime", 1, 1.3f },
    };

    public static TheoryData<string> Names => [.. Clips.Select(row => (string)row[0])];

    /// <summary>
    /// Whatever does not start with "music" counts as an effect and must begin and end in silence.
    /// A new loop therefore needs that prefix, and also its own entry in Loops.
    /// </summary>
    public static TheoryData<string> Effects => [.. Clips.Select(row => (string)row[0]).Where(name => !name.StartsWith("music"))];

    public static TheoryData<string> Loops => ["music-bright", "music-calm"];

    [Fact]
    public void The_table_names_every_clip_the_game_has()
    {
        // Both sides are sorted, so only the names matter. A clip added to the game without a row
        // here fails.
        Assert.Equal(Clips.Select(row => (string)row[0]).Order(), sounds.Sounds.All.Select(c => c.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_has_its_length_and_format(string name, int channels, float seconds)
    {
        var clip = sounds[name];

        Assert.Equal(Rate, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        // One frame either way allows for rounding when seconds are turned into frames.
        Assert.InRange(clip.Frames, seconds * Rate - 1, seconds * Rate + 1);
        Assert.Equal(clip.Frames * channels, clip.Samples.Length);
        if (channels == 2) Assert.True(clip.Length >= 30f, $"{name} loops after only {clip.Length} s");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_loud_enough_never_beyond_full_scale_and_centred(string name)
    {
        var clip = sounds[name];
        var wild = Array.FindIndex(clip.Samples, s => !float.IsFinite(s) || MathF.Abs(s) > 1f);
        // The message is built even when the test passes, and wild is then -1, so the inner
        // condition keeps it from indexing before the array.
        Assert.True(wild < 0, $"{name} has a sample {(wild < 0 ? 0 : clip.Samples[wild])} at {wild}");
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.6f, 0.85f);
        // Each channel is averaged by itself, since opposite offsets in left and right would
        // cancel out in a common average.
        for (var c = 0; c < clip.Channels; c++)
            Assert.InRange(SoundsFixture.Channel(clip, c).Average(), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_rise_from_silence_and_fall_back_to_it(string name)
    {
        var samples = sounds[name].Samples;
        var edge = Rate / 5000; // the first and last 0.2 ms

        Assert.InRange(samples[0], -0.005f, 0.005f);
        Assert.InRange(samples[^1], -0.005f, 0.005f);
        Assert.All(samples[..edge], s => Assert.InRange(s, -0.1f, 0.1f));
        Assert.All(samples[^edge..], s => Assert.InRange(s, -0.1f, 0.1f));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_end_to_start_without_a_step_or_a_kink(string name)
    {
        var clip = sounds[name];
        for (var c = 0; c < clip.Channels; c++)
        {
            var wave = SoundsFixture.Channel(clip, c);
            // Position 0 is the join, where the last sample is followed by the first. Step and
            // bend there are judged against what is typical of the same wave, so a lively track is
            // allowed more than a calm one.
            var join = Seam.Across(wave, 0);

            Assert.True(join.Step <= 3 * join.TypicalStep, $"{name} channel {c} steps {join.Step} across the join, typically {join.TypicalStep}");
            Assert.True(join.Bend <= 3 * join.TypicalBend, $"{name} channel {c} bends {join.Bend} across the join, typically {join.TypicalBend}");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_come_round_without_a_breath_their_last_quarter_second_as_loud_as_the_rest(string name)
    {
        var clip = sounds[name];
        // The quarter second is taken in whole frames before multiplying by the channels, so the
        // cut never splits a stereo pair. At 44,100 frames a second, for instance, it would be
        // 11,025 frames or 22,050 samples.
        var end = clip.Samples.Length - Rate / 4 * clip.Channels;
        var last = WaveDriver.Decibels(WaveDriver.Rms(clip.Samples.AsSpan(end)));
        var rest = WaveDriver.Decibels(WaveDriver.Rms(clip.Samples.AsSpan(0, end)));

        Assert.True(Math.Abs(last - rest) <= 1, $"{name}'s last 250 ms are at {last:F1} dBFS, the rest at {rest:F1} dBFS");
    }

    [Fact]
    public void Declaring_the_sounds_makes_no_samples_and_each_clip_is_made_once_when_first_used()
    {
        var fresh = new GameSounds();
        Assert.All(fresh.All, clip => Assert.False(clip.IsLoaded, $"{clip.Name} was made when declared"));

        var first = fresh.Tap.Samples;
        // The property and the name must give the very same array, which shows that the second use
        // did not make the samples again.
        Assert.Same(first, fresh["tap"].Samples);
        Assert.All(fresh.All.Where(c => c != fresh.Tap), clip => Assert.False(clip.IsLoaded));
    }

    [Fact]
    public async Task Preloading_makes_every_clip()
    {
        var fresh = new GameSounds();
        await fresh.PreloadAll();
        Assert.All(fresh.All, clip => Assert.True(clip.IsLoaded, clip.Name));
    }

    [Theory]
    [InlineData("swipe")]
    [InlineData("flash")]
    [InlineData("puff")]
    public void Noisy_effects_come_out_the_same_every_time(string name)
    {
        // Compares the shared clip with one from a new GameSounds, so the noise has to be
        // repeatable from one instance to the next.
        Assert.Equal(sounds[name].Samples, new GameSounds()[name].Samples);
    }

    [Fact]
    public void Tracks_and_names_find_their_clips_and_unknown_ones_are_refused()
    {
        Assert.Same(sounds.Sounds.MusicBright, sounds.Sounds.Music(0));
        Assert.Same(sounds.Sounds.MusicCalm, sounds.Sounds.Music(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => sounds.Sounds.Music(2));
        var error = Assert.Throws<KeyNotFoundException>(() => sounds.Sounds["boing"]);
        // The refusal names a clip that does exist, which helps whoever mistyped the name.
        Assert.Contains("tap", error.Message);
    }
}
