namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// Tests that play on the shared screen (real input from outside, the sound a window makes) or time a
/// process closely run one at a time; a window on a virtual screen of its own (<see cref="DesktopProcess"/>
/// with its own screen) needs no such turn.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
