namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Whether the game can write where it was told to, found out before the work rather than after it, and
/// what stands in the way put in words: a file where a folder belongs, a folder that cannot be written.
/// A missing folder on the way is no problem: the writer makes it, and the file goes exactly where it was
/// named.
/// </summary>
public static class WritablePath
{
    /// <summary>What keeps the game from writing the file, or nothing when it can.</summary>
    public static string? FileProblem(string file)
    {
        if (Unusable(file, "file", out var full) is { } unusable) return unusable;
        if (Directory.Exists(full)) return $"{full} is a folder, not a file";
        // A file that is there already (or a device or a pipe such as /dev/stdout) is written as it is.
        if (File.Exists(full)) return null;
        return Path.GetDirectoryName(full) is { } folder ? FolderProblem(folder) : null;
    }

    /// <summary>
    /// What keeps the game from writing in the folder, or from making it where it is missing; nothing when it
    /// can. Nothing is made here: a command line that is only read leaves no folder behind.
    /// </summary>
    public static string? FolderProblem(string folder)
    {
        if (Unusable(folder, "folder", out var full) is { } unusable) return unusable;
        // The nearest folder on the way that is there: the writer makes the rest in it.
        var existing = full;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing)) return $"{existing} is a file, not a folder";
            if (Path.GetDirectoryName(existing) is not { } above) return $"no folder on the way to {full} is there";
            existing = above;
        }
        try
        {
            // Only a file made there shows that the folder takes one: its permissions, a read-only disk, a full one.
            using var probe = new FileStream(Path.Combine(existing, $".sparkle-salon-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var because = error is UnauthorizedAccessException ? "" : $": {Trimmed(error)}";
            return existing == full ? $"{full} cannot be written{because}" : $"{existing} cannot be written{because}, so {full} cannot be made";
        }
    }

    /// <summary>What keeps the text from naming a place at all, or nothing, with the place in full.</summary>
    static string? Unusable(string path, string kind, out string full)
    {
        full = "";
        if (path.Length == 0) return $"an empty path names no {kind}";
        try
        {
            full = Path.GetFullPath(path);
            return null;
        }
        catch (ArgumentException)
        {
            return $"'{path}' is not a path";
        }
    }

    /// <summary>Makes the folders on the way to a file that are missing, so that it goes where it was named.</summary>
    public static void MakeFolderOf(string file)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder) Directory.CreateDirectory(folder);
    }

    /// <summary>Makes the folder and those above it that are missing; says why when it cannot.</summary>
    public static string? MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Why(folder, error);
        }
    }

    /// <summary>Why a folder could not be made, in words about the folders on its way.</summary>
    static string Why(string folder, Exception error)
    {
        for (var part = Path.GetFullPath(folder); part is not null; part = Path.GetDirectoryName(part))
        {
            if (Directory.Exists(part))
                return error is UnauthorizedAccessException ? $"{part} cannot be written" : $"{folder} cannot be made: {Trimmed(error)}";
            if (File.Exists(part)) return $"{part} is a file, not a folder";
        }
        return $"{folder} cannot be made: {Trimmed(error)}";
    }

    static string Trimmed(Exception error) => error.Message.TrimEnd('.');
}
