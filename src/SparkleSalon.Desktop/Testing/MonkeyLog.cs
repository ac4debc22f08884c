using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The soak's view of the developer log: the first error, counts, and the last lines before it (to show
/// with a failure), without keeping the millions of lines a long soak says. Lines known to mark content
/// still being built (a panel not wired yet) count as warnings.
/// </summary>
public sealed class MonkeyLog : ILogSink
{
    const int Kept = 12;

    static readonly string[] NotYetBuilt = ["There is no panel for "];

    readonly Lock gate = new();
    readonly Queue<string> recent = new();
    LogEntry? firstError;

    public int Lines { get; private set; }

    public int Warnings { get; private set; }

    public int Unbuilt { get; private set; }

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
            if (entry.Level != LogLevel.Error) return;
            var message = entry.Message;
            if (NotYetBuilt.Any(m => message.StartsWith(m, StringComparison.Ordinal)))
            {
                Unbuilt++;
                Warnings++;
                return;
            }
            firstError ??= entry;
        }
    }
}
