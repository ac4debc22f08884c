namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>Where the remote configuration document comes from.</summary>
public interface IRemoteConfigSource
{
    /// <summary>The document's text; faults when it cannot be had.</summary>
    Task<string> ReadAsync(CancellationToken cancellation);
}
