namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>How the last fetch went: its status, why it failed, when the last successful one was, and until when fetching is throttled.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
