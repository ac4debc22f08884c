namespace SparkleSalon.Content.Sounds;

/// <summary>
/// The bright loop (start screen, nail art, make-up, dress-up, cash counter, photo shoot): a bouncy pop tune
/// in C major at 120 beats a minute, sixteen bars. A bell-like lead over a plucked bass, off-beat chord stabs
/// and a soft pad, with a soft kick, claps on two and four and light hi-hats.
/// </summary>
public static class BrightSong
{
    public static readonly SongTiming Timing = new(Bpm: 120, Bars: 16);

    const int StepsPerBar = 8;

    const string Changes = "C | G | Am | F | C | G | F G | G | Am | F | C | G | Am | F | G | G";

    const string Melody =
        "G5 - E5 G5 A5 G5 E5 . | D5 - B4 D5 G5 - - . | E5 - C5 E5 A5 G5 E5 . | F5 E5 D5 C5 D5 - - . |" +
        "G5 - E5 G5 C6 - B5 A5 | G5 - D5 G5 B5 - A5 G5 | A5 G5 F5 A5 G5 F5 E5 D5 | D5 - - . G5 A5 B5 . |" +
        "C6 - B5 A5 E5 - A5 - | A5 - G5 F5 C5 - F5 - | G5 - E5 G5 C6 - G5 - | B5 - A5 G5 D5 - - . |" +
        "C6 - B5 A5 E5 - A5 B5 | C6 - A5 F5 A5 - C6 - | D6 - B5 G5 B5 - D6 - | D6 - B5 - G5 - A5 B5+D6 |";

    // Semitones above the chord's root for each eighth of the bar; -1 rests. Root, octave jump, fifth: the bounce.
    static ReadOnlySpan<int> BassLine => [0, -1, 0, 12, -1, 0, 7, -1];

    // The last bar walks up to the top of the loop instead of resting on its last eighth, so that the loop
    // runs round at full strength rather than taking a breath every time it comes round.
    static ReadOnlySpan<int> TurnaroundLine => [0, -1, 0, 12, -1, 0, 2, 4];

    const string KickBar = "X . . . X x . . |";
    const string ClapBar = ". . x . . . x . |";
    const string ClapFill = ". . x . . . x X |";
    const string HatBar = "x X x X x X x X |";

    public static Song Compose()
    {
        var step = Timing.BeatSeconds / 2f;
        var chart = ChordChart.Parse(Changes, StepsPerBar);

        var lead = new Instrument(new Envelope(0.005f, 0.4f, 0.45f, 0.12f),
            new Partial(Waveform.Triangle, 1f, 0.7f),
            new Partial(Waveform.Sine, 2f, 0.3f, Decay: 0.25f),
            new Partial(Waveform.Sine, 4f, 0.12f, Decay: 0.06f))
        { Gain = 0.34f, VibratoDepth = 0.003f, VibratoRate = 5.5f };
        var bass = new Instrument(new Envelope(0.004f, 0.2f, 0.5f, 0.06f),
            new Partial(Waveform.SoftSquare, 1f, 0.45f),
            new Partial(Waveform.Sine, 1f, 0.6f))
        { Gain = 0.42f, Cutoff = 800f };
        var stabs = new Instrument(new Envelope(0.006f, 0.12f, 0.3f, 0.08f),
            new Partial(Waveform.Triangle, 1f, 0.6f),
            new Partial(Waveform.Pulse, 1.002f, 0.2f))
        { Gain = 0.11f, Cutoff = 2400f };
        var pad = new Instrument(new Envelope(0.3f, 0.6f, 0.7f, 0.5f),
            new Partial(Waveform.Sine, 1f, 0.5f),
            new Partial(Waveform.Triangle, 1.004f, 0.35f))
        { Gain = 0.05f };

        return new Song(Timing,
        [
            new Track(lead, Pattern.Parse(Melody, step, gate: 0.8f), Pan.At(0.05f)),
            new Track(bass, Bass(chart, step), Pan.Center),
            new Track(stabs, Stabs(chart, step), Pan.At(-0.35f)),
            new Track(pad, ChordChart.Held(chart, step, lowest: 60), Pan.At(0.35f)),
            new Track(new Kick { Gain = 0.85f }, Pattern.Parse(Bars(KickBar), step), Pan.Center),
            new Track(new NoiseHit(0.16f, 900f, 5000f, seed: 7) { Gain = 0.45f, Sharpness = 5f },
                Pattern.Parse(Bars(ClapBar, ClapFill), step), Pan.At(0.1f)),
            new Track(new NoiseHit(0.05f, 7000f, 15000f, seed: 3) { Gain = 0.32f, Sharpness = 6f },
                Pattern.Parse(Bars(HatBar), step), Pan.At(0.3f)),
        ])
        { TailSeconds = 3f, Reverb = 0.18f, RoomSize = 0.78f, Damping = 0.45f };
    }

    /// <summary>A drum bar repeated through the loop, its last bar swapped for a fill.</summary>
    static string Bars(string bar, string? fill = null) =>
        string.Concat(Enumerable.Repeat(bar, Timing.Bars - 1)) + (fill ?? bar);

    static List<NoteEvent> Bass(List<ChordSlot> chart, float step)
    {
        var notes = new List<NoteEvent>();
        foreach (var slot in chart)
            for (var s = slot.FirstStep; s < slot.FirstStep + slot.Steps; s++)
            {
                var offset = (s / StepsPerBar == Timing.Bars - 1 ? TurnaroundLine : BassLine)[s % StepsPerBar];
                if (offset >= 0) notes.Add(new NoteEvent(s * step, step * 0.7f, slot.Chord.RootFrom(40) + offset));
            }
        return notes;
    }

    static List<NoteEvent> Stabs(List<ChordSlot> chart, float step)
    {
        var notes = new List<NoteEvent>();
        foreach (var slot in chart)
            for (var s = slot.FirstStep; s < slot.FirstStep + slot.Steps; s++)
                if (s % 2 == 1)
                    foreach (var midi in slot.Chord.VoicedFrom(55)) notes.Add(new NoteEvent(s * step, step * 0.6f, midi));
        return notes;
    }
}
