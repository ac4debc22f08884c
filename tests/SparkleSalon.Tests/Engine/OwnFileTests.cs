/*
 * Checks what OwnFile does when a plain file, a folder, a link, a pipe or a leftover temporary
 * file already sits where it is to write. Each test builds its scene in a TempFolder of its own,
 * calls OwnFile and reads the disk back. In the planting theory, Plant returns the path that must
 * stay as it was, and AssertUntouched chooses its check from that path alone, so the names used by
 * Outside and Plant must keep matching what it looks for.
 */
using System.Diagnostics;
using System.Text;
using SparkleSalon.Engine.Files;

namespace SparkleSalon.Tests.Engine;

/// <summary>The game's own files: written whole, and never through whatever was planted in their place.</summary>
public class OwnFileTests
{
    /// <summary>A file outside the game's folder, with what it held before the game ran.</summary>
    sealed class Outside(string path)
    {
        /// <summary>
        /// Has no line break at its end, so a line appended to a copy of it follows directly on the
        /// last word.
        /// </summary>
        public const string Kept = "the player's own file";

        public string Path { get; } = path;

        /// <summary>
        /// The name keep.txt matters: AssertUntouched knows by it that the contents must still
        /// equal Kept.
        /// </summary>
        public static Outside In(TempFolder folder)
        {
            Directory.CreateDirectory(folder.File("elsewhere"));
            var outside = new Outside(System.IO.Path.Combine(folder.File("elsewhere"), "keep.txt"));
            File.WriteAllText(outside.Path, Kept);
            return outside;
        }
    }

    /// <summary>Puts <paramref name="what"/> at <paramref name="path"/>; what must stay untouched, if anything.</summary>
    static string? Plant(string what, string path, TempFolder folder)
    {
        switch (what)
        {
            case "link to a file":
                var outside = Outside.In(folder);
                File.CreateSymbolicLink(path, outside.Path);
                return outside.Path;
            case "link to nowhere yet":
                // The target is deliberately not made. A write that followed the link would create
                // it, and AssertUntouched fails if it exists.
                var missing = folder.File("elsewhere-made.txt");
                File.CreateSymbolicLink(path, missing);
                return missing;
            case "link to a folder":
                Directory.CreateDirectory(folder.File("elsewhere-folder"));
                File.CreateSymbolicLink(path, folder.File("elsewhere-folder"));
                return folder.File("elsewhere-folder");
            case "second name of a file":
                var other = Outside.In(folder);
                // Without -s, ln makes a hard link: both names share one set of bytes and neither
                // shows a LinkTarget, so writing in place would change the outside file too.
                Run("ln", other.Path, path);
                return other.Path;
            case "pipe":
                // Opening a pipe for writing normally waits for a reader, so a call that opened it
                // in place could hang here instead of failing. It leads to no outside file, hence
                // the null.
                Run("mkfifo", path);
                return null;
            default:
                throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// Waits for the tool to end, so the planted thing exists before OwnFile is called; a non-zero
    /// exit code fails the test during its setup.
    /// </summary>
    static void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(tool, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    static void AssertUntouched(string? target)
    {
        if (target is null) return;
        // A linked folder must still be empty, keep.txt must hold its old text, and any other
        // target must not exist.
        if (Directory.Exists(target)) Assert.Empty(Directory.EnumerateFileSystemEntries(target));
        else if (target.EndsWith("keep.txt", StringComparison.Ordinal)) Assert.Equal(Outside.Kept, File.ReadAllText(target));
        else Assert.False(File.Exists(target), $"{target} was made through the link");
    }

    /// <summary>
    /// Five plantings times three calls give 15 cases. Plant throws on a name it doesn't know, but
    /// the test's switch treats any unknown call as an append.
    /// </summary>
    public static TheoryData<string, string> Plantings()
    {
        var data = new TheoryData<string, string>();
        foreach (var what in new[] { "link to a file", "link to nowhere yet", "link to a folder", "second name of a file", "pipe" })
            foreach (var how in new[] { "write", "create", "append" })
                data.Add(what, how);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plantings))]
    public void What_is_planted_in_a_files_place_is_replaced_and_what_it_points_to_is_left_alone(string what, string how)
    {
        using var folder = new TempFolder();
        var log = new Log();
        var lines = new MemoryLogSink();
        log.Attach(lines);
        var path = folder.File("game.txt");
        var target = Plant(what, path, folder);

        var bytes = Encoding.UTF8.GetBytes("the game's line\n");
        switch (how)
        {
            case "write":
                OwnFile.Write(path, bytes, log);
                break;
            case "create":
                // Disposed at once, so the checks below see the finished file.
                using (var stream = OwnFile.Create(path, log)) stream.Write(bytes);
                break;
            default:
                using (var stream = OwnFile.OpenToAppend(path, log)) stream.Write(bytes);
                break;
        }

        AssertUntouched(target);
        // Asked separately because ReadAllText follows links and would find the right text through
        // one.
        Assert.Null(new FileInfo(path).LinkTarget);
        // A second name is a plain file: appending keeps its lines, in a file of the game's own.
        var kept = how == "append" && what == "second name of a file" ? Outside.Kept : "";
        // Appending to the second name gives "the player's own filethe game's line\n"; the other
        // 14 cases give the game's line alone.
        Assert.Equal(kept + "the game's line\n", File.ReadAllText(path));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(folder.Path), entry => entry.EndsWith(".tmp", StringComparison.Ordinal));
        // Covers the three link plantings; for the pipe and the second name no warning is checked.
        if (what.StartsWith("link", StringComparison.Ordinal)) Assert.Contains(lines.Warnings, line => line.Message.Contains(path, StringComparison.Ordinal) && line.Message.Contains("link", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_file_with_lines_in_it_is_appended_to()
    {
        using var folder = new TempFolder();
        var path = folder.File("events.jsonl");
        File.WriteAllText(path, "first\n");

        using (var stream = OwnFile.OpenToAppend(path, new Log()))
        {
            stream.Write("second\n"u8);
            stream.Flush();
            // Read while the stream is still open, so this needs both the flush to reach the file
            // and the stream to let others read it.
            Assert.Equal("first\nsecond\n", File.ReadAllText(path));
            stream.Write("third\n"u8);
        }

        Assert.Equal("first\nsecond\nthird\n", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("write")]
    [InlineData("create")]
    [InlineData("append")]
    public void A_folder_in_a_files_place_is_refused_and_kept(string how)
    {
        using var folder = new TempFolder();
        var path = folder.File("game.txt");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");

        // Assert.Throws wants exactly IOException; a derived type would fail the test.
        var refused = Assert.Throws<IOException>(() =>
        {
            if (how == "write") OwnFile.Write(path, [1, 2, 3], new Log());
            else if (how == "create") OwnFile.Create(path, new Log()).Dispose();
            else OwnFile.OpenToAppend(path, new Log()).Dispose();
        });

        Assert.Contains("is a folder", refused.Message, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside.txt")));
        // The folder is still the only entry, so the refusal left no temporary file beside it.
        Assert.Equal(["game.txt"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A failing write is tried with no leftover, a half-written one and a link; a write that
    /// succeeds is tried with the two leftovers.
    /// </summary>
    [Theory]
    [InlineData("the stream fails half way", null)]
    [InlineData("the stream fails half way", "garbage")]
    [InlineData("the stream fails half way", "link")]
    [InlineData("nothing fails", "garbage")]
    [InlineData("nothing fails", "link")]
    public void A_write_cut_short_leaves_the_old_file_whole_and_a_leftover_temporary_file_changes_nothing(string failure, string? leftover)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var temporary = path + ".tmp";
        File.WriteAllText(path, "the old file");
        // Made in every case, not just for the link, so the final listing can always expect
        // "elsewhere".
        var outside = Outside.In(folder);
        if (leftover == "garbage") File.WriteAllText(temporary, "{\"half");
        if (leftover == "link") File.CreateSymbolicLink(temporary, outside.Path);
        var fails = failure != "nothing fails";

        void Write(Stream stream)
        {
            stream.Write("the new "u8);
            // By now "the new " has been written, so a write straight into prefs.json would have
            // lost the old text.
            if (fails) throw new IOException("the disk is full");
            stream.Write("file"u8);
        }

        // The temporary name is passed in so that the leftover planted above lies exactly where
        // this write will work.
        if (fails) Assert.Throws<IOException>(() => OwnFile.Write(path, Write, new Log(), temporary: temporary));
        else OwnFile.Write(path, Write, new Log(), temporary: temporary);

        Assert.Equal(fails ? "the old file" : "the new file", File.ReadAllText(path));
        Assert.Equal(Outside.Kept, File.ReadAllText(outside.Path));
        // LinkTarget is asked too, so a link left under that name counts whatever it points to.
        Assert.False(File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null, "the temporary file was left behind");
        Assert.Equal(["elsewhere", "prefs.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
    }
}
