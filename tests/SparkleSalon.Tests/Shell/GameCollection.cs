namespace SparkleSalon.Tests.Shell;

/// <summary>Tests that use the game's statics (the singletons, panels' instances) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game statics";
}
