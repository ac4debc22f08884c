using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.RemoteConfig;

namespace SparkleSalon.Platform;

/// <summary>How the platform stand-ins of a world are made. Left as it is: in memory, ads filling, no remote values.</summary>
public sealed record PlatformSetup
{
    public const string RemoteConfigFileName = "remote-config.json";
    public const string AnalyticsFileName = "analytics.jsonl";

    public AdsNetworkSettings Ads { get; init; } = AdsNetworkSettings.Fill;

    /// <summary>What draws the house ads; plain boxes when left out.</summary>
    public IHouseAdPresenter? Presenter { get; init; }

    /// <summary>Threads the ads network raises its callbacks on.</summary>
    public int AdWorkers { get; init; } = 1;

    /// <summary>Seeds the ads network; the world's seed when left out.</summary>
    public int? Seed { get; init; }

    /// <summary>Where remote values are fetched from; with none, every fetch fails and the defaults stay.</summary>
    public IRemoteConfigSource? RemoteConfig { get; init; }

    /// <summary>How many fetches the remote configuration allows in <see cref="FetchWindow"/> before it throttles.</summary>
    public int FetchLimit { get; init; } = RemoteConfigService.DefaultFetchLimit;

    public TimeSpan FetchWindow { get; init; } = RemoteConfigService.DefaultFetchWindow;

    /// <summary>The JSON-lines file analytics events are appended to; kept in memory only when left out.</summary>
    public string? AnalyticsFile { get; init; }

    /// <summary>The folder each gallery picture is copied to (looked up on the first capture); no copies when left out.</summary>
    public Func<string>? PicturesFolder { get; init; }

    /// <summary>
    /// Encodes and writes gallery pictures on a worker, so that a capture costs the frame only its read-back
    /// (the window); when left off they are stored before the capture's frame ends (headless runs and tests).
    /// </summary>
    public bool StoreCapturesInBackground { get; init; }

    /// <summary>What reads the album's pictures back; without one the album lists its covers but shows none.</summary>
    public Gallery.IPictureReader? PictureReader { get; init; }

    /// <summary>The wall clock (UTC) of the platform: remote fetch times, the ad layer's delays; its local time names gallery pictures.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Remote values from the data folder's "remote-config.json", analytics to its "analytics.jsonl".</summary>
    public static PlatformSetup InDataFolder(string folder) => new()
    {
        RemoteConfig = new FileRemoteConfigSource(Path.Combine(folder, RemoteConfigFileName)),
        AnalyticsFile = Path.Combine(folder, AnalyticsFileName),
    };
}
