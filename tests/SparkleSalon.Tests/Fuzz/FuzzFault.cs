namespace SparkleSalon.Tests.Fuzz;

/// <summary>A reader broke its promise on an input: what it read did not come back the same, or it refused without saying why.</summary>
public sealed class FuzzFault(string message) : Exception(message);
