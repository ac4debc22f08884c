namespace SparkleSalon.Desktop.Automation;

/// <summary>A script line that does not read as a command, found before anything is played.</summary>
public sealed class ScriptParseException(int line, string reason, string text) : FormatException($"line {line}: {reason} ('{text}')")
{
    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
