/*
 * Collects entries in a list under its own lock, and answers the filters and text search from a
 * snapshot.
 */
namespace SparkleSalon.Engine.Logging;

/// <summary>Keeps every line, for tests and for scripts that check the log.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> entries = [];
    readonly Lock gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        // Copied so that callers can enumerate without the lock while other threads write or
        // clear.
        get { lock (gate) return entries.ToArray(); }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>
    /// Case-sensitive, and looks at Message only, not Context.
    /// </summary>
    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Write(in LogEntry entry)
    {
        lock (gate) entries.Add(entry);
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
