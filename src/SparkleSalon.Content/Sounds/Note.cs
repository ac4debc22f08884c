namespace SparkleSalon.Content.Sounds;

/// <summary>Notes by MIDI number (60 is middle C, 69 is the A at 440 Hz) and by name ("C5", "F#4", "Bb3").</summary>
public static class Note
{
    static ReadOnlySpan<int> LetterSemitones => [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(int midi) => Hz((float)midi);

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The MIDI number of a note name: a letter, an optional '#' or 'b', and an octave ("C4" is 60).</summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        var pitchClass = ParsePitchClass(name, out var used);
        if (!int.TryParse(name[used..], out var octave))
            throw new FormatException($"'{name}' is not a note name such as C5 or F#4.");
        return (octave + 1) * 12 + pitchClass;
    }

    /// <summary>The pitch class (0 = C .. 11 = B) at the start of a name, and how many characters it took.</summary>
    public static int ParsePitchClass(ReadOnlySpan<char> name, out int used)
    {
        var letter = name.IsEmpty ? ' ' : char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{name}' does not start with a note letter A to G.");
        var semitone = LetterSemitones[letter - 'A'];
        used = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            used = 2;
        }
        return (semitone + 12) % 12;
    }
}
