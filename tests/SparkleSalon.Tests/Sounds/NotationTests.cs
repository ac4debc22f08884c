/*
 * Checks the text notation that music is written in, from single note names through chords and
 * step patterns to chord charts. Each test parses a short text and compares the result with
 * numbers worked out by hand.
 */
using SparkleSalon.Content.Sounds;

namespace SparkleSalon.Tests.Sounds;

public class NotationTests
{
    /// <summary>
    /// A4 is note 69 at 440 Hz and each semitone multiplies by the twelfth root of two: Bb3 is 58,
    /// eleven lower, which gives 233.08 Hz. Small letters are accepted too.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("A5", 81, 880f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("F#4", 66, 369.99f)]
    [InlineData("Bb3", 58, 233.08f)]
    [InlineData("c2", 36, 65.41f)]
    public void Note_names_give_their_MIDI_number_and_pitch(string name, int midi, float hz)
    {
        Assert.Equal(midi, Note.Parse(name));
        Assert.Equal(hz, Note.Hz(midi), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Note.Parse(name));

    /// <summary>
    /// Each chord tone is put at its first place at or above the lowest note and the result is
    /// sorted: G from 60 has G at 67, B at 71 and D at 62, giving 62, 67, 71.
    /// </summary>
    [Theory]
    [InlineData("C", 60, new[] { 60, 64, 67 })]
    [InlineData("Am", 60, new[] { 60, 64, 69 })]
    [InlineData("G", 60, new[] { 62, 67, 71 })]
    [InlineData("Bbmaj7", 53, new[] { 53, 57, 58, 62 })]
    [InlineData("Csus4", 55, new[] { 55, 60, 65 })]
    public void Chords_are_voiced_inside_one_octave(string chord, int lowest, int[] notes)
    {
        Assert.Equal(notes, Chord.Parse(chord).VoicedFrom(lowest));
    }

    [Fact]
    public void A_pattern_reads_notes_holds_rests_chords_and_hits()
    {
        // Steps last 0.5 s from 1 s on, and the bar line takes no time. The gate shortens only the
        // last step of a note, so C4 with one hold lasts 0.5 + 0.4 = 0.9 s. The rest fills 2 s to
        // 2.5 s, and the chord gives two events at one time.
        var notes = Pattern.Parse("C4 - . E4+G4 | x X", stepSeconds: 0.5f, start: 1f, gate: 0.8f);

        Assert.Equal(
        [
            new NoteEvent(1f, 0.9f, 60),
            new NoteEvent(2.5f, 0.4f, 64),
            new NoteEvent(2.5f, 0.4f, 67),
            new NoteEvent(3f, 0.4f, 60, 0.6f),
            new NoteEvent(3.5f, 0.4f, 60, 1f),
        ], notes);
    }

    [Fact]
    public void A_chart_splits_bars_between_their_chords()
    {
        var slots = ChordChart.Parse("C | F G", stepsPerBar: 8);

        // C has a bar of eight steps to itself, while F and G share the next one with four each.
        // Roots are counted in semitones above C.
        Assert.Equal([(0, 8), (8, 4), (12, 4)], slots.Select(s => (s.FirstStep, s.Steps)));
        Assert.Equal([0, 5, 7], slots.Select(s => s.Chord.Root));
    }
}
