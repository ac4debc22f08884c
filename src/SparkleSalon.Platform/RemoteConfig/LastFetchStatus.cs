/*
 * Tells whether the latest fetch succeeded, failed or is still reading.
 */
namespace SparkleSalon.Platform.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
