namespace SparkleSalon.Platform.RemoteConfig;

public enum FetchFailureReason
{
    /// <summary>No failure to speak of: nothing fetched yet, or the last fetch did not fail.</summary>
    Invalid,

    /// <summary>Too many fetches in a short time.</summary>
    Throttled,

    /// <summary>The source could not be read or did not hold a configuration.</summary>
    Error,
}
