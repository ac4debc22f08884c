namespace SparkleSalon.Content.Sounds;

/// <summary>
/// The calm loop (the spas and the shopping area): slow and warm in F major at 80 beats a minute, twelve bars.
/// Soft pads and a deep bass hold the chords, a music-box arpeggio rises and falls through them, and a
/// breathy melody joins in the second half, all in a roomy echo. No drums.
/// </summary>
public static class CalmSong
{
    public static readonly SongTiming Timing = new(Bpm: 80, Bars: 12);

    const int StepsPerBar = 8;

    const string Changes =
        "Fmaj7 | Am7 | Bbmaj7 | Csus4 C | Fmaj7 | Am7 | Bbmaj7 | C | Dm7 | Bbmaj7 | Gm7 | Csus4 C";

    const string Melody =
        ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |" +
        "A5 - - - C6 - - - | E5 - - - G5 - - - | F5 - - - D5 - - - | E5 - - - - - - . |" +
        "F5 - - - A5 - - - | D6 - - - C6 - - - | Bb5 - - - A5 - - - | G5 - - - E5 - - - |";

    // Which of the chord's notes (counting up through two octaves) each eighth of the bar plays: up and back.
    static ReadOnlySpan<int> ArpeggioShape => [0, 1, 2, 3, 4, 3, 2, 1];

    public static Song Compose()
    {
        var step = Timing.BeatSeconds / 2f;
        var chart = ChordChart.Parse(Changes, StepsPerBar);

        var pad = new Instrument(new Envelope(1.2f, 1.5f, 0.8f, 1.6f),
            new Partial(Waveform.Sine, 1f, 0.5f),
            new Partial(Waveform.Triangle, 1.004f, 0.35f),
            new Partial(Waveform.Sine, 2.003f, 0.1f))
        { Gain = 0.07f };
        var musicBox = new Instrument(new Envelope(0.004f, 1.2f, 0f, 0.5f),
            new Partial(Waveform.Sine, 1f, 0.8f),
            new Partial(Waveform.Sine, 2f, 0.25f, Decay: 0.4f),
            new Partial(Waveform.Sine, 3f, 0.08f, Decay: 0.15f))
        { Gain = 0.15f };
        var bass = new Instrument(new Envelope(0.25f, 1f, 0.7f, 0.8f),
            new Partial(Waveform.Sine, 1f, 0.8f),
            new Partial(Waveform.Triangle, 2f, 0.15f))
        { Gain = 0.24f };
        var flute = new Instrument(new Envelope(0.12f, 0.4f, 0.75f, 0.5f),
            new Partial(Waveform.Sine, 1f, 0.8f),
            new Partial(Waveform.Triangle, 2f, 0.1f),
            new Partial(Waveform.Sine, 3f, 0.04f))
        { Gain = 0.13f, VibratoDepth = 0.004f, VibratoRate = 4.5f };

        return new Song(Timing,
        [
            new Track(pad, ChordChart.Held(chart, step, lowest: 53), Pan.At(-0.2f)),
            new Track(musicBox, Arpeggio(chart, step), Pan.At(0.3f)),
            new Track(bass, Roots(chart, step), Pan.Center),
            new Track(flute, Pattern.Parse(Melody, step, gate: 0.85f), Pan.At(-0.05f)),
        ])
        { TailSeconds = 5f, Reverb = 0.5f, RoomSize = 0.86f, Damping = 0.35f };
    }

    static List<NoteEvent> Arpeggio(List<ChordSlot> chart, float step)
    {
        var notes = new List<NoteEvent>();
        foreach (var slot in chart)
        {
            var tones = slot.Chord.VoicedFrom(65);
            for (var s = slot.FirstStep; s < slot.FirstStep + slot.Steps; s++)
            {
                var index = ArpeggioShape[s % StepsPerBar];
                var midi = tones[index % tones.Length] + 12 * (index / tones.Length);
                notes.Add(new NoteEvent(s * step, step * 1.5f, midi, Velocity: s % 4 == 0 ? 1f : 0.75f));
            }
        }
        return notes;
    }

    static List<NoteEvent> Roots(List<ChordSlot> chart, float step)
    {
        var notes = new List<NoteEvent>();
        foreach (var slot in chart)
            notes.Add(new NoteEvent(slot.FirstStep * step, (slot.Steps - 0.5f) * step, slot.Chord.RootFrom(41)));
        return notes;
    }
}
