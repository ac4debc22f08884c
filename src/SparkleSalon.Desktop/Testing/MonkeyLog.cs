using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The soak's view of the developer log: the first error, counts, and the last lines before it (to show
/// with a failure), without keeping the millions of lines a long soak says. Every error counts: one that
/// names a panel the game cannot show is a way the player gets stuck, as much as any other.
/// </summary>
public sealed class MonkeyLog : ILogSink
{
    const int Kept = 12;

    readonly Lock gate = new();
    readonly Queue<string> recent = new();
    LogEntry? firstError;

    public int Lines { get; private set; }

    public int Warnings { get; private set; }

    public LogEntry? FirstError
    {
        get
        {
            lock (gate) return firstError;
        }
    }

    public IReadOnlyList<string> Recent
    {
        get
        {
            lock (gate) return [.. recent];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            Lines++;
            if (recent.Count == Kept) recent.Dequeue();
            recent.Enqueue($"frame {entry.Frame}: {entry}");
            if (entry.Level == LogLevel.Warning) Warnings++;
            if (entry.Level == LogLevel.Error) firstError ??= entry;
        }
    }
}
