namespace SparkleSalon.Engine.Logging;

/// <summary>One line of the developer log: what was said, how loudly, and about which object.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, long Frame)
{
    public override string ToString() =>
        Context is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Context})";
}
