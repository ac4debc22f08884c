namespace SparkleSalon.Desktop.Automation;

/// <summary>The window closed (or the game quit) while a script was still playing.</summary>
public sealed class GameClosedException() : Exception("the game quit");
