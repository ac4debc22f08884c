namespace SparkleSalon.Tests.Road;

/// <summary>
/// The playthrough scripts of tests/scripts: the whole run of two rounds, the restart that follows it, and
/// the first round cut out of the whole run for the window, its screenshots sent into a folder of the test.
/// </summary>
static class PlaythroughScript
{
    public const string Whole = "playthrough.txt";
    public const string Restart = "playthrough-restart.txt";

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

    /// <summary>The file names of a script's screenshots, in the order they are taken.</summary>
    public static IReadOnlyList<string> ShotsOf(string script) =>
        [.. script.Split('\n').Where(line => line.StartsWith(Shot, StringComparison.Ordinal)).Select(line => Path.GetFileName(line[Shot.Length..].Trim()))];
}
