using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>Passes every line on to another log, for what was made before the run's log was.</summary>
public sealed class ForwardingLogSink(Log to) : ILogSink
{
    public void Write(in LogEntry entry) => to.Write(entry.Level, entry.Message, entry.Context);
}
