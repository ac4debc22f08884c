namespace SparkleSalon.Platform.Ads;

/// <summary>What initialization reports: each adapter by name, with its state.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; } = adapters;
}
