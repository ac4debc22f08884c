namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>A remote configuration document kept in a file (the data folder's "remote-config.json").</summary>
public sealed class FileRemoteConfigSource(string path) : IRemoteConfigSource
{
    public string Path { get; } = path;

    // Read at once, so that a run with a file is as repeatable as one without.
    public Task<string> ReadAsync(CancellationToken cancellation)
    {
        try
        {
            return Task.FromResult(File.ReadAllText(Path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Task.FromException<string>(new RemoteConfigException($"the configuration file {Path} could not be read: {error.Message}", FetchFailureReason.Error, error));
        }
    }
}
