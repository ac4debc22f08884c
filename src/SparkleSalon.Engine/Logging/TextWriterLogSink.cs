namespace SparkleSalon.Engine.Logging;

/// <summary>Writes lines at or above a level to a text writer, such as the console's error stream.</summary>
public sealed class TextWriterLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum) return;
        writer.WriteLine(entry.ToString());
        writer.Flush();
    }
}
