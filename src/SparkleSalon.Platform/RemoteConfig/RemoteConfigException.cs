namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>A fetch that failed, and why.</summary>
public sealed class RemoteConfigException(string message, FetchFailureReason reason, Exception? inner = null) : Exception(message, inner)
{
    public FetchFailureReason Reason { get; } = reason;
}
