namespace SparkleSalon.Content.Sounds;

/// <summary>
/// Reads a chord chart, bar by bar: "C | G | Am | F G". A bar with two chords splits in half, one with more
/// splits evenly.
/// </summary>
public static class ChordChart
{
    public static List<ChordSlot> Parse(string changes, int stepsPerBar)
    {
        var slots = new List<ChordSlot>();
        var bars = changes.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var names = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var steps = stepsPerBar / names.Length;
            for (var i = 0; i < names.Length; i++)
                slots.Add(new ChordSlot(Chord.Parse(names[i]), bar * stepsPerBar + i * steps, steps));
        }
        return slots;
    }

    /// <summary>Every chord of the chart held for its whole slot, voiced in the octave from <paramref name="lowest"/>.</summary>
    public static List<NoteEvent> Held(List<ChordSlot> chart, float stepSeconds, int lowest)
    {
        var notes = new List<NoteEvent>();
        foreach (var slot in chart)
            foreach (var midi in slot.Chord.VoicedFrom(lowest))
                notes.Add(new NoteEvent(slot.FirstStep * stepSeconds, slot.Steps * stepSeconds, midi));
        return notes;
    }
}
