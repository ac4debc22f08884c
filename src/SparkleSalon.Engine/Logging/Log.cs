namespace SparkleSalon.Engine.Logging;

/// <summary>
/// The developer log. Lines go to every attached sink; the log counts errors so that a run can tell
/// whether anything went wrong. Safe to call from any thread (the ad network's workers log too).
/// </summary>
public sealed class Log
{
    readonly List<ILogSink> sinks = [];
    readonly Lock gate = new();
    int errorCount;
    int warningCount;

    /// <summary>The frame number stamped on each line; the world keeps it current.</summary>
    public long Frame { get; set; }

    public int ErrorCount => Volatile.Read(ref errorCount);

    public int WarningCount => Volatile.Read(ref warningCount);

    public void Attach(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void Detach(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public void Write(LogLevel level, string message, object? context = null)
    {
        if (level == LogLevel.Error) Interlocked.Increment(ref errorCount);
        if (level == LogLevel.Warning) Interlocked.Increment(ref warningCount);
        var entry = new LogEntry(level, message, context?.ToString(), Frame);
        lock (gate)
        {
            foreach (var sink in sinks) sink.Write(entry);
        }
    }
}
