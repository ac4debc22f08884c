/*
 * Plays single notes through an Instrument into a Mixer, or through a whole Song, and measures the
 * samples that come out. Pitch is found by counting zero crossings, and shape by comparing with
 * Wave directly. Timing, panning and the wrap at a loop's end are read from the places where sound
 * or silence must be. The envelopes mostly have no decay and full sustain, so a held note keeps a
 * constant level.
 */
using SparkleSalon.Content.Sounds;

namespace SparkleSalon.Tests.Sounds;

public class SynthesisTests
{
    const int Rate = 48000;

    /// <summary>
    /// Counts the places where the wave goes from below zero to zero or above, once a cycle for a
    /// plain tone; both samples of each pair lie inside the range.
    /// </summary>
    static int RisingCrossings(float[] wave, int from, int to)
    {
        var count = 0;
        for (var i = from + 1; i < to; i++)
            if (wave[i - 1] < 0f && wave[i] >= 0f) count++;
        return count;
    }

    [Theory]
    [InlineData(69, 0f)]
    [InlineData(81, 0f)]
    [InlineData(57, 0.004f)]
    public void An_instrument_plays_its_note_at_the_note_s_pitch_for_the_note_s_time(int midi, float vibrato)
    {
        var mix = new Mixer(Rate, 1, Rate);
        var sine = new Instrument(new Envelope(0.01f, 0f, 1f, 0.05f), new Partial(Waveform.Sine, 1f, 1f)) { VibratoDepth = vibrato };

        sine.Play(mix, new NoteEvent(0.25f, 0.5f, midi), Pan.Center);

        // The crossings are counted from 0.3 s to 0.7 s, so times 2.5 they give cycles a second.
        // One crossing more or less shifts that by 2.5 Hz, which is why 3 Hz is allowed.
        var wave = mix.Samples;
        // Half a second of the held note, counted in its middle.
        Assert.InRange(RisingCrossings(wave, Rate * 3 / 10, Rate * 7 / 10) * 2.5f, Note.Hz(midi) - 3f, Note.Hz(midi) + 3f);
        Assert.All(wave[..(Rate / 4)], s => Assert.Equal(0f, s));
        // The note starts at 0.25 s, is held for 0.5 s and released over 0.05 s, so it ends at
        // 0.80 s; the check begins 0.01 s later.
        Assert.All(wave[(Rate * 81 / 100)..], s => Assert.Equal(0f, s));
        Assert.InRange(wave.Max(), 0.95f, 1.001f);
    }

    [Theory]
    [InlineData(Waveform.Sine, 69)]
    [InlineData(Waveform.Sine, 93)]
    [InlineData(Waveform.Triangle, 64)]
    [InlineData(Waveform.SoftSquare, 50)]
    public void A_held_note_is_its_waveform_sample_for_sample(Waveform shape, int midi)
    {
        var mix = new Mixer(Rate, 1, Rate / 2);
        var tone = new Instrument(new Envelope(0.01f, 0f, 1f, 0.05f), new Partial(shape, 1f, 1f));

        tone.Play(mix, new NoteEvent(0f, 0.4f, midi), Pan.Center);

        var step = Note.Hz(midi) / Rate;
        // From 0.1 s to 0.3 s the 0.01 s attack is over and the release at 0.4 s has not begun, so
        // the envelope is 1 and the raw waveform must show.
        for (var i = Rate / 10; i < Rate * 3 / 10; i++)
        {
            // The product is taken in double, because float rounding would grow with i and shift
            // the expected phase.
            var phase = (float)(i * (double)step % 1.0);
            Assert.True(MathF.Abs(Wave.Sample(shape, phase) - mix.Samples[i]) < 0.002f, $"sample {i} is {mix.Samples[i]}, not {Wave.Sample(shape, phase)}");
        }
    }

    [Fact]
    public void Layers_above_half_the_sample_rate_are_left_out_rather_than_folded_back()
    {
        var mix = new Mixer(Rate, 1, Rate / 2);
        var bright = new Instrument(new Envelope(0.01f, 0f, 1f, 0.05f), new Partial(Waveform.Sine, 12f, 1f));

        bright.Play(mix, new NoteEvent(0f, 0.3f, Note.Parse("C7")), Pan.Center); // 12 x 2093 Hz is past 24 kHz

        Assert.All(mix.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_stereo_part_is_placed_by_its_pan()
    {
        var mix = new Mixer(Rate, 2, Rate / 10);
        var tone = new Instrument(new Envelope(0.005f, 0f, 1f, 0.01f), new Partial(Waveform.Triangle, 1f, 1f));

        tone.Play(mix, new NoteEvent(0f, 0.05f, 69), Pan.At(-1f));

        // Stereo samples alternate, left at even places and right at odd ones.
        var left = Enumerable.Range(0, mix.Frames).Max(f => MathF.Abs(mix.Samples[2 * f]));
        var right = Enumerable.Range(0, mix.Frames).Max(f => MathF.Abs(mix.Samples[2 * f + 1]));
        Assert.InRange(left, 0.9f, 1.01f);
        Assert.InRange(right, 0f, 0.0001f);
    }

    [Fact]
    public void A_note_held_over_the_end_of_a_song_carries_on_at_its_start()
    {
        // One bar of 4/4 at 240 beats a minute is a one-second loop; the note rings 0.5 s past its end.
        var sine = new Instrument(new Envelope(0.01f, 0f, 1f, 0.2f), new Partial(Waveform.Sine, 1f, 1f));
        var song = new Song(new SongTiming(240, 1), [new Track(sine, [new NoteEvent(0.7f, 0.6f, 69)], Pan.Center)])
        { TailSeconds = 0.9f };

        var loop = song.Render(Rate);

        // The result is one second in two channels: the tail is folded into the loop and does not
        // lengthen it.
        Assert.Equal(2 * Rate, loop.Length);
        var left = new float[Rate];
        for (var f = 0; f < Rate; f++) left[f] = loop[2 * f];
        var seam = Seam.Across(left, 0);
        Assert.True(seam.Step <= 1.5f * seam.TypicalStep, $"a step of {seam.Step} at the seam against {seam.TypicalStep}");
        Assert.True(seam.Bend <= 1.5f * seam.TypicalBend, $"a bend of {seam.Bend} at the seam against {seam.TypicalBend}");
        // The note is held until 1.3 s, which is 0.3 s into the loop, so the first 0.2 s must
        // still be at full level for a centred part.
        Assert.InRange(left[..(Rate / 5)].Max(), 0.7f, 0.81f);
        // With its 0.2 s release the note ends at 1.5 s, or 0.5 s into the loop, and it starts
        // again only at 0.7 s, so this stretch must be silent.
        Assert.InRange(left[(Rate * 55 / 100)..(Rate * 65 / 100)].Max(MathF.Abs), 0f, 0.001f);
    }
}
