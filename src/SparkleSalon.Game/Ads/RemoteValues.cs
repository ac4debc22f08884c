using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.RemoteConfig;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// The game's reader of the remote configuration: built-in defaults for five keys, one fetch with a minute's
/// cache expiration, and typed answers, which fall back to built-in ones until <see cref="iniliaze"/> has run.
/// </summary>
public sealed class RemoteValues : Component
{
    const string FloorID = "FloorID";
    const string OpenAd = "OpenAd";
    const string AdDelay = "AdDelay";
    const string AdIdsKey = "AdIds";
    const string ModeNumberPosKey = "ModeNumberPos";
    const string LogPrefix = "RemoteConfig::";
    static readonly TimeSpan CacheExpiration = TimeSpan.FromMinutes(1);

    /// <summary>The remote values of the world whose frames run on this thread.</summary>
    public static RemoteValues? Instance => GameServices.Current?.RemoteValues;

    public bool is_initialized;
    public Dictionary<string, object>? defaults;

    /// <summary>When the remote ad delay last elapsed (UTC), in the world whose frames run on this thread.</summary>
    public static DateTime Time1ForAds => GameServices.Current?.AdDelayPassed ?? DateTime.MinValue;

    /// <summary>The built-in ad-unit id text, in the form <see cref="AdsUnitModel"/> reads.</summary>
    public string AdIds = "";

    IRemoteConfig Service => PlatformServices.Of(World).RemoteConfig;

    DateTime UtcNow => PlatformServices.Of(World).UtcNow;

    protected override void Awake()
    {
        GameServices.Of(World).RemoteValues = this;
        Owner.SurviveSceneLoads();
    }

    public void iniliaze()
    {
        if (is_initialized) return;
        defaults = new Dictionary<string, object>
        {
            [FloorID] = true,
            [OpenAd] = true,
            [AdDelay] = 60,
            [AdIdsKey] = AdIds,
            [ModeNumberPosKey] = 0,
        };
        _ = Service.SetDefaultsAsync(defaults);
        _ = FetchDataAsync();
        is_initialized = true;
    }

    public Task FetchDataAsync()
    {
        Report("Fetching data...");
        return Service.FetchAsync(CacheExpiration).ContinueWith(FetchComplete, new MainThreadScheduler(World));
    }

    public void FetchComplete(Task task)
    {
        if (task.IsCanceled) Report("Fetch canceled.");
        else if (task.IsFaulted) Report("Fetch encountered an error.");
        else if (task.IsCompleted) Report("Fetch completed successfully!");

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _ = Service.ActivateAsync();
                Report(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Report("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                Report("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Report("Latest Fetch call still pending.");
                break;
        }
    }

    public ConfigValue getRemoteValue(string key)
    {
        var value = Service.GetValue(key);
        Report("Getting Remote Value for Key: " + key + " Value:" + value.StringValue);
        return value;
    }

    public bool isFloorIDEnabled() => !is_initialized || getRemoteValue(FloorID).BooleanValue;

    public bool isOpenAdEnabled() => !is_initialized || getRemoteValue(OpenAd).BooleanValue;

    public double ModeNumberPos() => is_initialized ? getRemoteValue(ModeNumberPosKey).DoubleValue : 0d;

    public string ReturnAdIds() => is_initialized ? getRemoteValue(AdIdsKey).StringValue : AdIds;

    /// <summary>True once more than "AdDelay" seconds have passed since it was last true (the first question after start is true).</summary>
    public bool isDealayCompleteForAds()
    {
        if (!is_initialized) return false;
        var seconds = (UtcNow - GameServices.Of(World).AdDelayPassed).TotalSeconds;
        Report("Value for Ad Delay is:" + getRemoteValue(AdDelay).DoubleValue);
        Report("Value for SecondsPassed is: " + seconds);
        if (!(getRemoteValue(AdDelay).DoubleValue < seconds)) return false;
        setTime1ForAds();
        return true;
    }

    public void setTime1ForAds() => GameServices.Of(World).AdDelayPassed = UtcNow;

    /// <summary>A developer log line with the remote configuration's prefix, in the world whose frames run on this thread.</summary>
    public static void log(string msg) => World.Current?.Log.Info(LogPrefix + msg);

    void Report(string msg) => World.Log.Info(LogPrefix + msg);
}
