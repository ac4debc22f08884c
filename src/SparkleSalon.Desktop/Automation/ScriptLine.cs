namespace SparkleSalon.Desktop.Automation;

/// <summary>One command of an automation script, with its line number and its words.</summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<string> Words, string Text);
