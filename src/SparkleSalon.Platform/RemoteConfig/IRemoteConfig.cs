namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>
/// The remote configuration service: defaults, fetching (kept for a cache expiration), activating what was
/// fetched, and values by key read as booleans, numbers or text.
/// </summary>
public interface IRemoteConfig
{
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches unless the last successful fetch is younger than the cache expiration; faults when the fetch fails.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones read; true when that changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The activated remote value, else the default, else an empty value.</summary>
    ConfigValue GetValue(string key);

    ConfigInfo Info { get; }
}
