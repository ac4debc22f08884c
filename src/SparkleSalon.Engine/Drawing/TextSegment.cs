namespace SparkleSalon.Engine.Drawing;

/// <summary>A stretch of text with the link it belongs to, if any, as parsed from rich text.</summary>
public readonly record struct TextSegment(string Text, string? Link);
