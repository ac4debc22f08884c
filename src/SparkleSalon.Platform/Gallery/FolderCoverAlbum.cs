using System.Text.RegularExpressions;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Gallery;

/// <summary>
/// The album as the desktop's gallery keeps it: "&lt;data&gt;/&lt;album&gt;/&lt;name&gt;_hh-mm-ss_dd-MM-yy.jpg" (a counter
/// after it when the second was taken), each copied to the pictures folder. Only files of that name are
/// ours: anything else in the folder (a link, a folder, a file the player put there, one too big to be a
/// screen) is left where it is and named once in the log at each read. The files are read anew each time,
/// so a cover deleted meanwhile or cut short is skipped when it is wanted, not trusted from before.
/// </summary>
public sealed class FolderCoverAlbum(World world, Func<string>? picturesFolder, IPictureReader? reader, Log log) : ICoverAlbum
{
    /// <summary>More than any screen's capture takes, even as PNG at 4K: a larger file is not one of ours.</summary>
    public const long MostBytes = 48L << 20;

    public IReadOnlyList<KeptCover> Read(string albumName, string fileName)
    {
        var folder = Path.Combine(world.App.PersistentDataPath, albumName);
        if (!Directory.Exists(folder)) return [];
        var ours = new Regex($@"^{Regex.Escape(fileName)}_\d\d-\d\d-\d\d_\d\d-\d\d-\d\d(_\d+)?\.(jpg|png)$", RegexOptions.CultureInvariant);
        List<FileSystemInfo> entries;
        try
        {
            entries = [.. new DirectoryInfo(folder).EnumerateFileSystemInfos()];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The album {folder} could not be read: {error.Message}");
            return [];
        }
        var covers = new List<KeptCover>();
        foreach (var entry in entries)
        {
            // A picture the gallery is still writing: it is renamed into its place when whole.
            if (entry.Name.StartsWith('.')) continue;
            var skipped = entry switch
            {
                { LinkTarget: not null } => "it is a link, not a picture of the album's own",
                DirectoryInfo => "it is a folder",
                _ when !ours.IsMatch(entry.Name) => "it is not one of the game's covers",
                FileInfo { Length: > MostBytes } file => $"at {file.Length >> 20} MiB it is too large to be a cover",
                _ => null,
            };
            // Someone else's file in the folder is no fault of the album's: it is named, not warned about.
            if (skipped is not null) log.Info($"The album skips {entry.Name}: {skipped}.");
            else covers.Add(new KeptCover(entry.FullName, entry.LastWriteTimeUtc));
        }
        // Newest first; of two kept in the same second the one with the counter came later.
        return [.. covers.OrderByDescending(c => c.KeptUtc).ThenByDescending(c => c.Name, StringComparer.Ordinal)];
    }

    public Texture? Load(KeptCover cover, int fitWidth, int fitHeight)
    {
        if (reader is null)
        {
            log.Warning($"The album cannot show {cover.Name}: nothing reads pictures in this world.");
            return null;
        }
        if (Bytes(cover.Path, out var problem) is not { } bytes)
        {
            log.Warning($"The album skips {cover.Name}: {problem}.");
            return null;
        }
        try
        {
            return reader.Read(bytes, fitWidth, fitHeight);
        }
        catch (InvalidDataException error)
        {
            log.Warning($"The album skips {cover.Name}: {error.Message}.");
            return null;
        }
    }

    public bool Delete(KeptCover cover)
    {
        if (!File.Exists(cover.Path) && new FileInfo(cover.Path).LinkTarget is null)
        {
            // Gone meanwhile: a copy in the pictures folder can no longer be told from another picture, so it stays.
            log.Info($"The cover {cover.Name} was gone already.");
            return true;
        }
        var picture = Bytes(cover.Path, out _);
        try
        {
            File.Delete(cover.Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The cover {cover.Name} could not be deleted: {error.Message}");
            return false;
        }
        var copy = picture is null ? null : CopyOf(cover, picture);
        if (copy is not null)
        {
            try
            {
                File.Delete(copy);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Error($"The copy {copy} of the deleted cover could not be deleted: {error.Message}");
                copy = null;
            }
        }
        log.Info(copy is null ? $"Deleted the cover {cover.Name}; the pictures folder held no copy of it." : $"Deleted the cover {cover.Name} and its copy {copy}.");
        return true;
    }

    /// <summary>
    /// The pictures folder's copy: the file of the same name, or of the name with a counter the gallery gave
    /// it there, that holds the very same picture. A different picture of that name is the player's and stays.
    /// </summary>
    string? CopyOf(KeptCover cover, byte[] picture)
    {
        if (picturesFolder is null) return null;
        try
        {
            var folder = picturesFolder();
            if (!Directory.Exists(folder)) return null;
            var stem = Path.GetFileNameWithoutExtension(cover.Name);
            var extension = Path.GetExtension(cover.Name);
            var candidates = new DirectoryInfo(folder).EnumerateFiles(stem + "*" + extension)
                .Where(f => f.LinkTarget is null && f.Length == picture.Length)
                .OrderBy(f => f.Name != cover.Name);
            foreach (var candidate in candidates)
                if (Bytes(candidate.FullName, out _) is { } bytes && bytes.AsSpan().SequenceEqual(picture)) return candidate.FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"The pictures folder could not be searched for the copy of {cover.Name}: {error.Message}");
        }
        return null;
    }

    /// <summary>The whole file, read only if it is a plain file of a cover's size; otherwise why not.</summary>
    static byte[]? Bytes(string path, out string? problem)
    {
        problem = null;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) problem = "it was deleted meanwhile";
            else if (file.LinkTarget is not null) problem = "it is a link, not a picture of the album's own";
            else if (file.Length > MostBytes) problem = $"at {file.Length >> 20} MiB it is too large to be a cover";
            else return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = "it was deleted meanwhile";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({error.Message})";
        }
        return null;
    }
}
