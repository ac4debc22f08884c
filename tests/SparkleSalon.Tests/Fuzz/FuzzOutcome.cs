namespace SparkleSalon.Tests.Fuzz;

/// <summary>What a reader made of one input: read it, or refused it with its own message.</summary>
public enum FuzzOutcome
{
    Read,
    Refused,
}
