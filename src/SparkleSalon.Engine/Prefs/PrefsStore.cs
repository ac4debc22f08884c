using System.Text.Json;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Engine.Prefs;

/// <summary>
/// Integers by string key, kept in one JSON file. A save writes a temporary file beside the store, flushes
/// it to disk and renames it over the old file, so a crash at any moment leaves either the old store or the
/// new one, never half of one. A store that cannot be read is moved aside (kept for inspection), reported,
/// and replaced by an empty one, so the game starts whatever happened to the file.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    readonly Log log;

    PrefsStore(string? path, Log log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The store's file, or nothing for a store kept in memory only.</summary>
    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public static PrefsStore InMemory(Log? log = null) => new(null, log ?? new Log());

    /// <summary>Opens the store in a folder (created when missing), reading what was saved there.</summary>
    public static PrefsStore Open(string folder, Log log)
    {
        Directory.CreateDirectory(folder);
        var store = new PrefsStore(Path.Combine(folder, FileName), log);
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

        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in values) writer.WriteNumber(key, value);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"The saved game could not be written to {FilePath}: {error.Message}");
            return false;
        }
    }

    void Load()
    {
        var path = FilePath!;
        DiscardUnfinishedSave(path + ".tmp");
        if (!File.Exists(path)) return;

        try
        {
            // Read with the plain reader: the store is one flat object, and the reader starts at once.
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value)) values[property.Name] = value;
                else log.Warning($"The saved game's key '{property.Name}' holds no whole number and was skipped.");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            log.Warning($"The saved game at {path} could not be read ({error.Message}); it was moved to {aside} and the game starts afresh.");
            values.Clear();
            try
            {
                File.Move(path, aside, overwrite: true);
            }
            catch (IOException moveError)
            {
                log.Error($"The unreadable saved game could not be moved aside: {moveError.Message}");
            }
        }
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
