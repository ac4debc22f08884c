using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Engine.Files;

/// <summary>
/// Writes the files the game keeps in its own folders (the saved game, the log, analytics, pictures, the
/// art cache). It lives in the engine because every project that writes one of them builds on the engine.
/// <para>
/// A file is never written where it stands: the bytes go to a temporary file beside it, made new (a name
/// that is taken, even by a link, is never opened), and that file is renamed over the old one. So a write
/// cut short leaves the old file whole, and whatever was planted at the file's name — a link, a pipe, a
/// second name of another file — is replaced as an entry of the folder: what it points to is never opened.
/// A folder in the file's place is refused. Paths the player names on the command line are not written
/// through here: those go where the player says.
/// </para>
/// </summary>
public static class OwnFile
{
    /// <summary>Writes <paramref name="bytes"/> as the whole file.</summary>
    public static void Write(string path, byte[] bytes, Log log, bool flushToDisk = true) =>
        Write(path, stream => stream.Write(bytes), log, flushToDisk);

    /// <summary>
    /// Writes the file whole from what <paramref name="write"/> puts in the stream; when it throws, the old
    /// file is kept and the exception goes on to the caller. <paramref name="temporary"/> names the file
    /// written first when something else looks for it there (a save cut short); by default a fresh name.
    /// </summary>
    public static void Write(string path, Action<Stream> write, Log log, bool flushToDisk = true, string? temporary = null)
    {
        Refuse(path);
        temporary ??= TemporaryBeside(path);
        var stream = CreateTemporary(temporary);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        MoveIntoPlace(temporary, path, log);
    }

    /// <summary>
    /// A new, empty file at <paramref name="path"/>, open for writing (a log written afresh each run).
    /// </summary>
    public static FileStream Create(string path, Log log) => Open(path, log, keepLines: false);

    /// <summary>
    /// The file at <paramref name="path"/> open for adding to its end (lines kept from run to run). What it
    /// held is copied into a new file that is renamed into its place, so only the game's own file is ever
    /// written: a plain file's lines are kept, while a link, a pipe or a device (which show no length) is
    /// neither read through nor kept. A plain file that is also a second name of another one is copied too,
    /// and that other file is left alone.
    /// </summary>
    public static FileStream OpenToAppend(string path, Log log) => Open(path, log, keepLines: true);

    /// <summary>
    /// Makes the file under a temporary name, with the old lines when they are kept, and renames it into
    /// place before handing it over: nothing at the path is ever opened for writing.
    /// </summary>
    static FileStream Open(string path, Log log, bool keepLines)
    {
        Refuse(path);
        var temporary = TemporaryBeside(path);
        var stream = CreateTemporary(temporary);
        try
        {
            var entry = new FileInfo(path);
            if (keepLines && entry.Exists && entry.LinkTarget is null && entry.Length > 0)
            {
                using var old = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                old.CopyTo(stream);
            }
            MoveIntoPlace(temporary, path, log);
            return stream;
        }
        catch
        {
            stream.Dispose();
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Throws when a folder (not a link to one) stands where the file goes: that is never replaced.</summary>
    static void Refuse(string path)
    {
        var entry = new FileInfo(path);
        if (IsTaken(entry) && entry.Attributes.HasFlag(FileAttributes.Directory) && entry.LinkTarget is null)
            throw new IOException($"{path} is a folder, not a file, and is left as it is");
    }

    /// <summary>Whether anything stands at the name, a dangling link too (a missing entry has no attributes).</summary>
    static bool IsTaken(FileInfo entry) => (int)entry.Attributes != -1;

    static string TemporaryBeside(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");

    /// <summary>Opens a temporary file that did not exist; a leftover of that name (or a link) is removed first.</summary>
    static FileStream CreateTemporary(string temporary)
    {
        if (IsTaken(new FileInfo(temporary))) File.Delete(temporary);
        // New only: a name that appears meanwhile, even as a link, makes this fail rather than be followed.
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete);
    }

    static void MoveIntoPlace(string temporary, string path, Log log)
    {
        var planted = new FileInfo(path).LinkTarget;
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (planted is not null) log.Warning($"{path} was a link to {planted}; the game's own file replaced the link and left {planted} untouched.");
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
