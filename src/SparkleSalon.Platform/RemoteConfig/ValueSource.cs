namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor given a default: an empty value.</summary>
    StaticValue,

    DefaultValue,

    RemoteValue,
}
