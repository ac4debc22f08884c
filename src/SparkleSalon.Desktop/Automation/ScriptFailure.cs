namespace SparkleSalon.Desktop.Automation;

/// <summary>A script line that could not be carried out, or whose check did not hold.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
