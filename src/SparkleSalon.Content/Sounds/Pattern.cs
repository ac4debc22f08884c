namespace SparkleSalon.Content.Sounds;

/// <summary>
/// Reads a line of music written one token per step: a note ("E5"), notes sounded together ("C4+E4+G4"), a drum
/// hit ("x", or "X" accented), "-" to hold what sounds through one more step, "." for a rest. Bar lines "|" are
/// only for the eye.
/// </summary>
public static class Pattern
{
    const float HitVelocity = 0.6f;

    /// <param name="stepSeconds">How long each step is.</param>
    /// <param name="start">When the first step falls.</param>
    /// <param name="gate">How much of its last step a note is held for (below 1 leaves a breath between notes).</param>
    public static List<NoteEvent> Parse(string steps, float stepSeconds, float start = 0f, float gate = 0.9f)
    {
        var notes = new List<NoteEvent>();
        var sounding = new List<NoteEvent>();
        var step = 0;
        foreach (var token in steps.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                for (var i = 0; i < sounding.Count; i++) sounding[i] = sounding[i] with { Length = sounding[i].Length + stepSeconds };
                step++;
                continue;
            }
            Close(sounding, notes, stepSeconds, gate);
            var at = start + step * stepSeconds;
            if (token is "x" or "X") sounding.Add(new NoteEvent(at, stepSeconds, 60, token == "X" ? 1f : HitVelocity));
            else if (token != ".")
                foreach (var name in token.Split('+')) sounding.Add(new NoteEvent(at, stepSeconds, Note.Parse(name)));
            step++;
        }
        Close(sounding, notes, stepSeconds, gate);
        return notes;
    }

    static void Close(List<NoteEvent> sounding, List<NoteEvent> notes, float stepSeconds, float gate)
    {
        foreach (var note in sounding) notes.Add(note with { Length = note.Length - (1f - gate) * stepSeconds });
        sounding.Clear();
    }
}
