namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// One kill of the save loop: when it came after the start, how many saves that run printed, the last round
/// printed (this run's or, with none, what the store held before), the round the store held afterwards,
/// and what was wrong, if anything.
/// </summary>
public sealed record SaveKill(int Number, TimeSpan After, int Saves, int Printed, int? Held, string? Problem)
{
    public bool Passed => Problem is null;
}
