namespace SparkleSalon.Tests.Road;

/// <summary>
/// The playthrough scripts of tests/scripts: the whole run of two rounds, the restart that follows it, and
/// the first round cut out of the whole run for the window, its screenshots sent into a folder of the test.
/// </summary>
static class PlaythroughScript
{
    public const string Whole = "playthrough.txt";
    public const string Restart = "playthrough-restart.txt";

    /// <summary>The way back into the first round at the hand spa, on the saved game the face spa leaves.</summary>
    public const string Return = "playthrough-return.txt";

    /// <summary>The line where the first round's hand spa begins: the first half ends with it, the second goes on after it.</summary>
    const string HandSpaReached = "expect state HandSpa";

    /// <summary>The comment that opens the second round in the whole run; the first round ends above it.</summary>
    public const string SecondRound = "# ---- Round two";

    const string Shot = "shot ";

    public static string PathOf(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, "tests", "scripts", name);
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException($"No tests/scripts/{name} above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// The whole run's lines above the second round, each screenshot written into <paramref name="shots"/>
    /// under its own file name (a script word holds no spaces, and neither do the test folders).
    /// </summary>
    public static string FirstRound(string shots)
    {
        var lines = File.ReadAllLines(PathOf(Whole));
        var end = Array.IndexOf(lines, SecondRound);
        if (end < 0) throw new InvalidDataException($"{Whole} has no line '{SecondRound}'.");
        return string.Join('\n', lines[..end].Select(line => line.StartsWith(Shot, StringComparison.Ordinal)
            ? Shot + Path.Combine(shots, Path.GetFileName(line[Shot.Length..].Trim()))
            : line));
    }

    /// <summary>
    /// The first round cut in two at the hand spa, for two windows at once: the front end and the face spa
    /// into the hand spa; and the way back in on the saved game the face spa leaves, followed by the rest of
    /// the round. Screenshots go into <paramref name="shots"/> as in <see cref="FirstRound"/>.
    /// </summary>
    public static (string First, string Second) FirstRoundHalves(string shots)
    {
        var round = FirstRound(shots).Split('\n');
        var cut = Array.IndexOf(round, HandSpaReached) + 1;
        if (cut == 0) throw new InvalidDataException($"{Whole} has no line '{HandSpaReached}' in its first round.");
        return (string.Join('\n', round[..cut]), File.ReadAllText(PathOf(Return)) + "\n" + string.Join('\n', round[cut..]));
    }

    /// <summary>The file names of a script's screenshots, in the order they are taken.</summary>
    public static IReadOnlyList<string> ShotsOf(string script) =>
        [.. script.Split('\n').Where(line => line.StartsWith(Shot, StringComparison.Ordinal)).Select(line => Path.GetFileName(line[Shot.Length..].Trim()))];
}
