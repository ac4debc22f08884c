using System.Text.Json;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Engine.Prefs;

/// <summary>
/// Integers by string key, kept in one JSON file. A save writes a temporary file beside the store, flushes
/// it to disk and renames it over the old file, so a crash at any moment leaves either the old store or the
/// new one, never half of one. A store that cannot be read is moved aside (kept for inspection), reported,
/// and replaced by an empty one, so the game starts whatever happened to the file; one it can read only in
/// part gives the values it can, and a copy of it as it was is kept beside it.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    readonly Log log;

    /// <summary>What the store holds, in the words of the log's lines ("saved game", "settings file").</summary>
    readonly string called;

    PrefsStore(string? path, Log log, string called = "saved game")
    {
        FilePath = path;
        this.log = log;
        this.called = called;
    }

    /// <summary>The store's file, or nothing for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public static PrefsStore InMemory(Log? log = null) => new(null, log ?? new Log());

    /// <summary>Opens the store in a folder (created when missing), reading what was saved there.</summary>
    public static PrefsStore Open(string folder, Log log) => Open(folder, log, FileName, "saved game");

    /// <summary>
    /// Opens a store of other values in a file of its own (the player's settings), read and written as
    /// carefully as the saved game; <paramref name="called"/> names it in the log's lines.
    /// </summary>
    public static PrefsStore Open(string folder, Log log, string fileName, string called)
    {
        Directory.CreateDirectory(folder);
        var store = new PrefsStore(Path.Combine(folder, fileName), log, called);
        store.Load();
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The value of a key; 0 when the key is absent.</summary>
    public int GetInt(string key) => values.TryGetValue(key, out var value) ? value : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    /// <summary>Writes the store to its file atomically; returns whether it is safely on disk.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }

        try
        {
            // The temporary file keeps its known name: opening the store discards one that a crash left.
            OwnFile.Write(FilePath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                foreach (var (key, value) in values) writer.WriteNumber(key, value);
                writer.WriteEndObject();
            }, log, temporary: FilePath + ".tmp");
            IsDirty = false;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The {called} could not be written to {FilePath}: {error.Message}");
            return false;
        }
    }

    /// <summary>A saved game holds a few dozen values: a file far larger than that is not one.</summary>
    const long LargestFile = 1 << 20;

    void Load()
    {
        var path = FilePath!;
        DiscardUnfinishedSave(path + ".tmp");
        if (Directory.Exists(path))
        {
            SetAside(path, "it is a folder");
            return;
        }
        if (!File.Exists(path)) return;

        byte[] bytes;
        PrefsFileContent content;
        try
        {
            bytes = ReadFile(path);
            content = PrefsFileReader.Read(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, Reason(error));
            return;
        }
        if (content.Values.Count == 0 && content.NotUsed.Count > 0)
        {
            SetAside(path, $"it holds nothing the game can use: {Listed(content.NotUsed)}");
            return;
        }
        foreach (var (key, value) in content.Values) values[key] = value;
        if (content.NotUsed.Count > 0) KeepCopy(path, bytes, content);
    }

    byte[] ReadFile(string path)
    {
        // A pipe or a device shows no length, and opening one could wait for ever: only a file with something
        // in it is opened.
        var length = new FileInfo(path).Length;
        if (length == 0) throw new InvalidDataException("it is empty, or not a plain file");
        if (length > LargestFile) throw new InvalidDataException($"at {length} bytes it is far larger than a {called}");
        return File.ReadAllBytes(path);
    }

    /// <summary>Moves a saved game that cannot be read out of the way, under a name of its own, and says so.</summary>
    void SetAside(string path, string reason)
    {
        var aside = FreeName(path, "unreadable");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What keeps the file from being moved (a folder that cannot be written) keeps a save from
            // replacing it too.
            log.Warning($"The {called} at {path} could not be read ({reason}) nor moved aside ({Reason(error)}): the game starts afresh and leaves the file as it is.");
            return;
        }
        log.Warning($"The {called} at {path} could not be read ({reason}): it was moved to {aside} and the game starts afresh.");
    }

    /// <summary>
    /// Keeps a copy of a saved game that the store could read only in part, beside it, before a save drops
    /// what the store cannot hold: no value the file held is lost.
    /// </summary>
    void KeepCopy(string path, byte[] bytes, PrefsFileContent content)
    {
        var copy = FreeName(path, "kept");
        var used = $"The {called} at {path} could not be read in full ({Listed(content.NotUsed)}): its {content.Values.Count} whole numbers are used";
        try
        {
            using var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{used}, and no copy of the file could be kept ({Reason(error)}): the next save leaves out what was not used.");
            return;
        }
        log.Warning($"{used}, and the file as it was is kept at {copy}.");
    }

    // A file damaged at random can hold thousands of things the store cannot use: the line names a few.
    static string Listed(IReadOnlyList<string> notUsed) =>
        notUsed.Count <= 6 ? string.Join(", ", notUsed) : $"{string.Join(", ", notUsed.Take(5))} and {notUsed.Count - 5} more";

    // The path is in the message already: a refusal of access needs no more words.
    static string Reason(Exception error) => error is UnauthorizedAccessException ? "permission denied" : error.Message.TrimEnd('.');

    /// <summary>A name beside the store's file that nothing holds yet, so that no earlier copy is replaced.</summary>
    static string FreeName(string path, string kind)
    {
        var stamp = $"{path}.{kind}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var name = stamp;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stamp}-{n}";
        return name;
    }

    void DiscardUnfinishedSave(string temporary)
    {
        if (!File.Exists(temporary)) return;
        log.Info("A save that was cut short was found and discarded; the last completed save is kept.");
        try
        {
            File.Delete(temporary);
        }
        catch (IOException)
        {
        }
    }
}
