using System.Runtime.Versioning;
using System.Text;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The built game started on broken folders, damaged saved games and bad command lines. Each gets one
/// clear line naming the file or option, what is wrong and what the game did; exit code 2 where it cannot
/// go on, a sound recovery where it can: never a stack trace, never a hang, never a lost value.
/// </summary>
[Collection(WindowCollection.Name)]
[SupportedOSPlatform("linux")]
public class HostilePathTests
{
    const int Played = 0;
    const int Refused = 2;
    const string Progress = """{"NailArt": 1, "makeUp": 1}""";
    const string ProgressCheck = "expect prefs NailArt 1\nexpect prefs makeUp 1\n";

    static string[] Shot(CaseFolder folder, params string[] more) => ["--data-dir", folder.At("run"), "--headless", "--screenshot", folder.At("out/shot.png"), .. more];

    static string[] ReadProgress(CaseFolder folder) => ["--data-dir", folder.At("run"), "--headless", "--script", folder.Write("out/check.txt", ProgressCheck)];

    static string[] WindowShot(CaseFolder folder, params string[] more) =>
        ["--data-dir", folder.At("run"), "--host-check", "--mute", "--screenshot", folder.At("out/shot.png"), "--after", "0.2", .. more];

    static readonly Dictionary<string, HostileCase> Cases = new()
    {
        // Folders it cannot keep its files in: it cannot go on.
        ["config folder is a file"] = new(
            f => f.Write("run/config", "in the way"), f => Shot(f), Refused, ["run/config is a file, not a folder; it did not start"]),
        ["data folder is a file"] = new(
            f => f.Write("run/data", "in the way"), f => Shot(f), Refused, ["run/data is a file, not a folder; it did not start"]),
        ["data folder under a parent that cannot be written"] = new(
            f => f.Locked("locked"), f => ["--data-dir", f.At("locked/game"), "--headless", "--screenshot", f.At("out/shot.png")],
            Refused, ["locked cannot be written; it did not start"])
        { Unprivileged = true },
        ["XDG_CONFIG_HOME is a file"] = new(
            f => f.Write("xdg-file", "in the way"), f => ["--headless", "--screenshot", f.At("out/shot.png")],
            Refused, ["(from XDG_CONFIG_HOME)", "xdg-file is a file, not a folder"])
        {
            Environment = f => new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = f.At("xdg-file") },
        },

        // A read-only config folder with a saved game it cannot read: it plays, and leaves the file alone.
        ["read-only config folder with an unreadable saved game"] = new(
            f =>
            {
                f.Write("run/config/prefs.json", Progress);
                f.Unreadable("run/config/prefs.json");
                f.Locked("run/config");
            },
            f => Shot(f), Played, ["could not be read", "nor moved aside", "leaves the file as it is"])
        {
            Unprivileged = true,
            Then = f => Assert.Equal(Progress, f.Read("run/config/prefs.json")),
        },

        // Empty paths.
        ["empty --data-dir"] = new(_ => { }, f => ["--data-dir", "", "--headless", "--screenshot", f.At("out/shot.png")], Refused, ["--data-dir takes a folder, not an empty path"]),
        ["empty --screenshot, headless"] = new(_ => { }, f => ["--data-dir", f.At("run"), "--headless", "--screenshot", ""], Refused, ["--screenshot takes a file, not an empty path"]),
        ["empty --frame-times"] = new(_ => { }, f => WindowShot(f, "--frame-times", ""), Refused, ["--frame-times takes a file, not an empty path"]),
        ["empty --gallery"] = new(_ => { }, f => ["--data-dir", f.At("run"), "--gallery", ""], Refused, ["--gallery takes a folder, not an empty path"]),
        ["empty --save-loop"] = new(_ => { }, _ => ["--save-loop", ""], Refused, ["--save-loop takes a folder, not an empty path"]),

        // In the window an empty screenshot path used to log an error and never end.
        ["empty --screenshot, in the window"] = new(_ => { }, f => ["--data-dir", f.At("run"), "--host-check", "--mute", "--screenshot", ""], Refused, ["--screenshot takes a file, not an empty path"]),

        // Output paths: tried before the work, written exactly where they were named.
        ["--frame-times in folders still to be made"] = new(
            _ => { }, f => WindowShot(f, "--frame-times", f.At("out/nonexistent/dir/f")), Played, ["Wrote the times of"])
        {
            Then = f => Assert.NotEmpty(File.ReadAllLines(f.At("out/nonexistent/dir/f"))),
        },
        ["--frame-times under a file"] = new(
            f => f.Write("out/a-file", "in the way"), f => WindowShot(f, "--frame-times", f.At("out/a-file/f")),
            Refused, ["--frame-times takes a file the game can write", "a-file is a file, not a folder"]),
        ["--gallery at a file"] = new(
            f => f.Write("out/a-file", "in the way"), f => ["--data-dir", f.At("run"), "--gallery", f.At("out/a-file")],
            Refused, ["--gallery takes a folder the game can write in", "a-file is a file, not a folder"]),
        ["--save-loop at a file"] = new(
            f => f.Write("out/a-file", "in the way"), f => ["--save-loop", f.At("out/a-file")],
            Refused, ["--save-loop takes a folder the game can write in", "a-file is a file, not a folder"]),

        // A pipe in place of the saved game used to hang the start.
        ["a FIFO in place of the saved game"] = new(
            f => f.Fifo("run/config/prefs.json"), f => Shot(f), Played, ["empty, or not a plain file", "it was moved to", "the game starts afresh"])
        {
            Then = f => Assert.Single(Directory.GetFileSystemEntries(f.At("run/config"), "prefs.json.unreadable-*")),
        },

        // No home: a folder of its own in the temporary folder, never the current folder.
        ["no home folder"] = new(
            _ => { }, f => ["--headless", "--screenshot", f.At("out/shot.png")], Played, ["No home folder was found", "in the temporary folder"])
        {
            Unprivileged = true,
            // An account whose home resolves to nothing (nobody's), or a HOME that names no full path.
            Environment = _ => new Dictionary<string, string?>
            {
                ["HOME"] = Unprivileged.AsNobody ? null : "not-a-full-path",
                ["XDG_CONFIG_HOME"] = null,
                ["XDG_DATA_HOME"] = null,
                ["XDG_CACHE_HOME"] = null,
            },
            Then = f =>
            {
                Assert.Single(Directory.GetFiles(f.At("tmp"), "prefs.json", SearchOption.AllDirectories));
                Assert.Empty(Directory.GetFileSystemEntries(f.At("elsewhere")));
            },
        },

        // Command lines the checks let through.
        ["--initial-state 99"] = new(_ => { }, f => Shot(f, "--initial-state", "99"), Refused, ["--initial-state takes the name of a panel's state", "not '99'"]),
        ["--initial-state -1"] = new(_ => { }, f => Shot(f, "--initial-state", "-1"), Refused, ["--initial-state takes the name of a panel's state", "not '-1'"]),
        ["--initial-state as flags"] = new(_ => { }, f => Shot(f, "--initial-state", "StartGameScene,FaceSpa"), Refused, ["not 'StartGameScene,FaceSpa'"]),
        ["--frame-times with --headless"] = new(_ => { }, f => Shot(f, "--frame-times", f.At("out/f")), Refused, ["--frame-times measures the window's frames: not with --headless"]),

        // Saved games in other forms are read; what a save cannot keep is kept in a copy.
        ["saved game with a byte order mark"] = new(
            f => f.Write("run/config/prefs.json", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Progress)]), ReadProgress, Played, ["Script passed"])
        {
            Then = f => Assert.Single(Directory.GetFiles(f.At("run/config"))),
        },
        ["saved game in UTF-16"] = new(
            f => f.Write("run/config/prefs.json", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Progress)).ToArray()), ReadProgress, Played, ["Script passed"])
        {
            Then = f => Assert.Single(Directory.GetFiles(f.At("run/config"))),
        },
        ["saved game with a comment"] = new(
            f => f.Write("run/config/prefs.json", "// the player's progress\n" + Progress), ReadProgress, Played, ["Script passed", "(a comment)", "the file as it was is kept at"])
        {
            Then = f => Assert.StartsWith("// the player's progress", File.ReadAllText(Assert.Single(Directory.GetFiles(f.At("run/config"), "prefs.json.kept-*")))),
        },
        ["saved game with an entry of the wrong type"] = new(
            f => f.Write("run/config/prefs.json", """{"NailArt": 1, "makeUp": 1, "odd": "seven"}"""), ReadProgress, Played,
            ["Script passed", "'odd' set to the text \"seven\"", "the file as it was is kept at"])
        {
            Then = f => Assert.Contains("\"odd\": \"seven\"", File.ReadAllText(Assert.Single(Directory.GetFiles(f.At("run/config"), "prefs.json.kept-*")))),
        },
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    // One row opens a window (frame times are the window's), so the table runs with a display.
    [WindowTheory]
    [MemberData(nameof(Names))]
    public void A_hostile_start_gets_a_clear_message_and_a_sound_end(string name)
    {
        var row = Cases[name];
        using var folder = new CaseFolder();
        row.Lay(folder);

        var (code, said) = GameProcess.Run(folder, row.Arguments(folder), row.Unprivileged, row.Environment(folder));

        Assert.DoesNotContain("Unhandled exception", said);
        Assert.True(code == row.ExitCode, $"exit code {code}, not {row.ExitCode}:\n{said}");
        foreach (var words in row.Said) Assert.Contains(words, said);
        row.Then(folder);
    }
}
