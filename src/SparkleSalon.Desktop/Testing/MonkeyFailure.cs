namespace SparkleSalon.Desktop.Testing;

/// <summary>Something the soak found wrong: an error in the log, or a check the player could not get out of.</summary>
public sealed class MonkeyFailure(string reason) : Exception(reason);
