/*
 * Turns script text into ScriptLine records in one pass that touches no game state. Parse strips
 * the comment, splits the line on whitespace and hands the first word to Command, which builds the
 * record directly or through Drag, Rub or Expect. Those check the word count and keywords before
 * they index into the words, and the small helpers at the end read numbers, names and options.
 * Helpers and Selector.Parse report a bad word by throwing FormatException without a line number;
 * Parse alone knows the number and adds it.
 */
using System.Globalization;

namespace SparkleSalon.Desktop.Automation;

/// <summary>
/// Reads a script into commands before anything is played: one command a line, '#' starts a comment,
/// blank lines are skipped. The first line that does not read fails the whole script with its number and
/// why, so a slip near the end shows at once rather than after minutes of play.
/// </summary>
public static class ScriptParser
{
    /// <summary>The longest one command may play: a wait, a drag or a rub beyond it is a slip, not a plan.</summary>
    public const double MostSeconds = 600;

    const int FramesPerSecond = 60;
    const int RubFrames = 10;
    /// <summary>
    /// With 600 seconds at 60 frames this is 36000 frames, and at 10 frames a rub the next limit
    /// comes to 3600 rubs.
    /// </summary>
    const int MostFrames = (int)MostSeconds * FramesPerSecond;
    const int MostRubs = MostFrames / RubFrames;

    /// <summary>The commands of a script; throws <see cref="ScriptParseException"/> at the first line that is not one.</summary>
    public static IReadOnlyList<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number matches the line
            // in the script, from 1.
            number++;
            // Trim also takes off the carriage return that splitting on '\n' leaves behind in a
            // script with Windows line ends.
            var line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            // Any run of whitespace separates words and there is no quoting, so a selector, file
            // name or expected value cannot hold a space: a path is written "A>B", not "A > B".
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                lines.Add(new ScriptLine(number, Command(words[0], words[1..]), line));
            }
            catch (FormatException error)
            {
                throw new ScriptParseException(number, error.Message, line);
            }
        }
        return lines;
    }

    static ScriptCommand Command(string command, string[] w) => command switch
    {
        "wait" => new ScriptCommand.Wait(Seconds(Count(command, w, 1)[0])),
        "click" => new ScriptCommand.Click(Find(Count(command, w, 1)[0])),
        "press" => new ScriptCommand.Press(Find(Count(command, w, 1)[0])),
        "release" => Alone(command, w, new ScriptCommand.Release()),
        "back" => Alone(command, w, new ScriptCommand.Back()),
        "drag" => Drag(w),
        "rub" => Rub(w),
        "shot" => new ScriptCommand.Shot(Count(command, w, 1)[0]),
        "expect" => Expect(w),
        _ => throw new FormatException($"'{command}' is not a command"),
    };

    static ScriptCommand Alone(string command, string[] w, ScriptCommand alone)
    {
        // Called only for its check; the words themselves are not needed.
        Count(command, w, 0);
        return alone;
    }

    static ScriptCommand.Drag Drag(string[] w)
    {
        Keyword("drag", w, 1, "to");
        // Keyword has proved just two words, so this must come before w[2] is read: "drag A to"
        // fails here with a message instead of an index error.
        Between("drag", w, 3, 5);
        return new ScriptCommand.Drag(Find(w[0]), Find(w[2]), Optional(w, 3, "frames", 10, MostFrames));
    }

    static ScriptCommand Rub(string[] w)
    {
        Keyword("rub", w, 1, "over");
        // The "until" form has exactly six words, as in "A over B until active C", and must be
        // tried before the check below, which accepts only three or five.
        if (w.Length == 6 && w[3] == "until")
        {
            var active = w[4] switch
            {
                "active" => true,
                "inactive" => false,
                _ => throw new FormatException("'until active S' or 'until inactive S' expected"),
            };
            return new ScriptCommand.RubUntil(Find(w[0]), Find(w[2]), active, Find(w[5]));
        }
        Between("rub", w, 3, 5);
        return new ScriptCommand.Rub(Find(w[0]), Find(w[2]), Optional(w, 3, "times", 1, MostRubs));
    }

    static ScriptCommand Expect(string[] w)
    {
        if (w.Length == 0) throw new FormatException("expect what?");
        switch (w[0])
        {
            case "state":
                // The count includes the check's own name, so "state" and its argument make two.
                return new ScriptCommand.ExpectState(Count("expect", w, 2)[1]);
            case "active":
                return new ScriptCommand.ExpectActive(Find(Count("expect", w, 2)[1]));
            case "inactive":
                return new ScriptCommand.ExpectInactive(Find(Count("expect", w, 2)[1]));
            case "prefs":
                Count("expect", w, 3);
                // The word "absent" becomes null, which is distinct from 0; negative numbers are
                // allowed.
                return new ScriptCommand.ExpectPrefs(w[1], w[2] == ScriptCommand.ExpectPrefs.Absent ? null
                    : int.TryParse(w[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value
                    : throw new FormatException($"'{w[2]}' is neither a whole number nor {ScriptCommand.ExpectPrefs.Absent}"));
            case "value":
                // Only five words with "on" in fourth place name an object; any other shape leaves
                // this null and must then have exactly three words.
                var on = w.Length == 5 && w[3] == "on" ? Find(w[4]) : null;
                if (on is null) Count("expect", w, 3);
                var (type, member) = Member(w[1]);
                return new ScriptCommand.ExpectValue(type, member, w[2], on);
            case "errors":
                Count("expect", w, 2);
                return new ScriptCommand.ExpectErrors(int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var errors)
                    ? errors
                    : throw new FormatException($"'{w[1]}' is not a number of errors"));
            default:
                throw new FormatException($"'expect {w[0]}' is not a check");
        }
    }

    static (string Type, string Member) Member(string text)
    {
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        // The dot must be at index 2 or later to leave a type name after '#', which also rejects a
        // missing dot (-1). "#FaceSpa.state" has it at 8 and gives "FaceSpa" and "state"; a second
        // dot would stay in the member.
        if (!text.StartsWith('#') || dot < 2 || dot == text.Length - 1)
            throw new FormatException($"'{text}' is not of the form #Type.field");
        return (text[1..dot], text[(dot + 1)..]);
    }

    static Selector Find(string text) => Selector.Parse(text);

    static double Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0 && n <= MostSeconds
            ? n
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"'{text}' is not a number of seconds from 0 to {MostSeconds}"));

    static void Keyword(string command, string[] w, int word, string keyword)
    {
        if (w.Length <= word || w[word] != keyword) throw new FormatException($"'{command} S {keyword} S' expected");
    }

    static int Optional(string[] w, int word, string keyword, int fallback, int most)
    {
        if (w.Length <= word) return fallback;
        // Reading w[word + 1] relies on the caller having run Between first: with three or five
        // words, a keyword at index 3 has a word after it.
        if (w[word] != keyword || !int.TryParse(w[word + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > most)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"'{keyword} N' with a whole number from 1 to {most} expected"));
        return n;
    }

    static void Between(string command, string[] w, int least, int most)
    {
        if (w.Length != least && w.Length != most) throw new FormatException($"'{command}' takes {least} or {most} words after it");
    }

    static string[] Count(string command, string[] w, int words) => w.Length == words
        ? w
        : throw new FormatException($"'{command}' takes {words} word{(words == 1 ? "" : "s")} after it");

    // '#' also starts a type selector ("#FaceSpa"): a comment is a line that starts with '#', or a '#'
    // standing alone after the command.
    static string StripComment(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith('#')) return "";
        // Starts at 1 because the character before is examined. "click #FaceSpa # open" is cut at
        // the second '#', while "wait 2 #note" keeps its last word and then fails the word count.
        for (var i = 1; i < line.Length; i++)
        {
            if (line[i] == '#' && char.IsWhiteSpace(line[i - 1]) && (i + 1 == line.Length || char.IsWhiteSpace(line[i + 1])))
                return line[..i];
        }
        return line;
    }
}
