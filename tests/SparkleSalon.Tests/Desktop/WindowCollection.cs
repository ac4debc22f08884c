namespace SparkleSalon.Tests.Desktop;

/// <summary>Tests that open a window, or start the game as a process, run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
