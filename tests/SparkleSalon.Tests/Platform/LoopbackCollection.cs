namespace SparkleSalon.Tests.Platform;

/// <summary>
/// The tests that serve the remote configuration over loopback HTTP take turns with each other (and only
/// with each other): a port found free for one server could be given to another's before it binds.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LoopbackCollection
{
    public const string Name = "Loopback";
}
