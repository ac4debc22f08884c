namespace SparkleSalon.Desktop.Automation;

/// <summary>Reads a script: one command a line, '#' starts a comment, blank lines are skipped.</summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            lines.Add(new ScriptLine(number, words[0], words[1..], line));
        }
        return lines;
    }

    // '#' also starts a type selector ("#FaceSpa"): a comment is a line that starts with '#', or a '#'
    // standing alone after the command.
    static string StripComment(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith('#')) return "";
        for (var i = 1; i < line.Length; i++)
        {
            if (line[i] == '#' && char.IsWhiteSpace(line[i - 1]) && (i + 1 == line.Length || char.IsWhiteSpace(line[i + 1])))
                return line[..i];
        }
        return line;
    }
}
