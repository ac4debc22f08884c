namespace SparkleSalon.Content.Sounds;

/// <summary>A chord by name ("C", "Am", "G7", "Fmaj7", "Am7", "Csus4", "Dsus2"): a root pitch class and its intervals.</summary>
public sealed class Chord
{
    Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>The root's pitch class, 0 (C) to 11 (B).</summary>
    public int Root { get; }

    /// <summary>Semitones above the root, the root (0) first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string name)
    {
        var root = Note.ParsePitchClass(name, out var used);
        int[] intervals = name[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "add9" => [0, 4, 7, 14],
            _ => throw new FormatException($"'{name}' is not a chord name such as C, Am, G7, Fmaj7 or Csus4."),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The root as the MIDI note at or just above <paramref name="lowest"/>.</summary>
    public int RootFrom(int lowest) => lowest + (Root - lowest % 12 + 12) % 12;

    /// <summary>
    /// The chord's notes folded into the octave from <paramref name="lowest"/>, low to high. Chords voiced in the
    /// same octave move by small steps, as a pianist's hand would.
    /// </summary>
    public int[] VoicedFrom(int lowest)
    {
        var notes = new int[Intervals.Count];
        for (var i = 0; i < notes.Length; i++) notes[i] = lowest + ((Root + Intervals[i]) % 12 - lowest % 12 + 12) % 12;
        Array.Sort(notes);
        return notes;
    }

    public override string ToString() => $"chord on {Root} + [{string.Join(", ", Intervals)}]";
}
