namespace SparkleSalon.Desktop.Automation;

/// <summary>One command of an automation script, with its line number and the line as it was written.</summary>
public sealed record ScriptLine(int Number, ScriptCommand Command, string Text);
