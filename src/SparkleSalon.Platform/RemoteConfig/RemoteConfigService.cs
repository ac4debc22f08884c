/*
 * Keeps three sets of values: the game's defaults, the last fetched document and the active one.
 * FetchAsync first checks the cache age, then the throttle, and only then reads and parses the
 * source; ActivateAsync moves the result into use, and GetValue looks in the active values before
 * the defaults. A fetch therefore changes nothing that is read until it is activated. One lock
 * guards all of this state but is never held while the source is being read.
 */
using System.Globalization;

namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>
/// The stand-in remote configuration service. Defaults are given by the game; a fetch reads the document of
/// the source unless the last successful fetch is younger than the cache expiration; fetched values are
/// read only once activated. More than the allowed fetches within the window are throttled: the fetch fails
/// with the throttled reason until the oldest of them leaves the window. Safe to use from any thread.
/// </summary>
public sealed class RemoteConfigService(IRemoteConfigSource? source, TimeProvider time,
    int fetchLimit = RemoteConfigService.DefaultFetchLimit, TimeSpan? fetchWindow = null) : IRemoteConfig
{
    public const int DefaultFetchLimit = 5;

    public static readonly TimeSpan DefaultFetchWindow = TimeSpan.FromHours(1);

    readonly TimeSpan window = fetchWindow ?? DefaultFetchWindow;
    readonly Lock gate = new();
    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept beside the dictionary because a Dictionary promises no enumeration order.
    /// </summary>
    readonly List<string> defaultKeys = [];
    /// <summary>
    /// Start times of the fetches that passed both checks, oldest first; those that failed
    /// afterwards count too.
    /// </summary>
    readonly List<DateTime> attempts = [];
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    DateTime? lastSuccess;
    /// <summary>
    /// Failure together with Invalid stands for "nothing fetched yet"; both times start at the Unix
    /// epoch.
    /// </summary>
    ConfigInfo info = new(LastFetchStatus.Failure, FetchFailureReason.Invalid, DateTime.UnixEpoch, DateTime.UnixEpoch);
    int setDefaultsCalls;
    int sourceReads;
    int cachedFetches;

    public ConfigInfo Info
    {
        get
        {
            lock (gate) return info;
        }
    }

    /// <summary>The keys of the last defaults, in the order they were given.</summary>
    public IReadOnlyList<string> DefaultKeys
    {
        get
        {
            lock (gate) return [.. defaultKeys];
        }
    }

    public int SetDefaultsCalls
    {
        get
        {
            lock (gate) return setDefaultsCalls;
        }
    }

    /// <summary>Fetches that went to the source (not answered from the cache, not throttled).</summary>
    public int SourceReads
    {
        get
        {
            lock (gate) return sourceReads;
        }
    }

    public int CachedFetches
    {
        get
        {
            lock (gate) return cachedFetches;
        }
    }

    DateTime Now => time.GetUtcNow().UtcDateTime;

    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        lock (gate)
        {
            setDefaultsCalls++;
            // New defaults replace the earlier ones entirely, so a key missing from this call
            // loses its default.
            defaults.Clear();
            defaultKeys.Clear();
            foreach (var (key, value) in values)
            {
                defaults[key] = Text(value);
                defaultKeys.Add(key);
            }
        }
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = Now;
        lock (gate)
        {
            // With an expiration of zero, a fetch at or after the last success is never answered
            // from here. A cached answer uses up no attempt and leaves FetchTime as it was.
            if (lastSuccess is { } last && now - last < cacheExpiration)
            {
                cachedFetches++;
                info = info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.Invalid };
                return;
            }
            // With a limit of 5 and a window of one hour, fetches at 10:00, 10:10, 10:20, 10:30
            // and 10:40 make one at 10:50 fail until 11:00. At 11:00 exactly the first is dropped
            // and a fetch may pass again.
            attempts.RemoveAll(a => now - a >= window);
            if (attempts.Count >= fetchLimit)
            {
                // The list can be empty here when the limit is zero; the end is then counted from
                // now.
                var until = (attempts.Count > 0 ? attempts[0] : now) + window;
                info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = until };
                throw new RemoteConfigException($"fetching is throttled until {until.ToString("u", CultureInfo.InvariantCulture)}", FetchFailureReason.Throttled);
            }
            attempts.Add(now);
            sourceReads++;
            info = info with { LastFetchStatus = LastFetchStatus.Pending };
        }

        try
        {
            if (source is null) throw new RemoteConfigException("no remote configuration source is set up", FetchFailureReason.Error);
            // The lock is released during this wait, so values can still be read and activated
            // while a slow source answers.
            var values = RemoteConfigDocument.Parse(await source.ReadAsync(CancellationToken.None).ConfigureAwait(false));
            lock (gate)
            {
                fetched = values;
                // The cache age counts from the end of the read, whereas the throttle counts from
                // its start.
                lastSuccess = Now;
                info = info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.Invalid, FetchTime = lastSuccess.Value };
            }
        }
        catch (Exception)
        {
            // FetchTime, lastSuccess and any values still waiting for activation survive a failed
            // fetch. The caller sees the exception through the faulted task.
            lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            // Each fetched document is activated once: a second call without a new fetch in
            // between returns false.
            if (fetched is null) return Task.FromResult(false);
            // The whole set is swapped, not merged, so a key absent from the new document falls
            // back to its default.
            active = fetched;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue("", ValueSource.StaticValue);
        }
    }

    /// <summary>
    /// Defaults are stored in the form ConfigValue parses: 1.5 becomes "1.5" under any system
    /// culture, and flags are lower case, as in JSON.
    /// </summary>
    static string Text(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
