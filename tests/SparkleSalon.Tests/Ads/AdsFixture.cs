using SparkleSalon.Content.Ads;
using SparkleSalon.Game.Ads;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.RemoteConfig;
using SparkleSalon.Tests.Platform;

namespace SparkleSalon.Tests.Ads;

/// <summary>
/// A fresh run of the ad layer: the ad manager with its loaders and countdown panel, and the remote values,
/// as the content builds them, over the stand-in network with the behaviours given per ad-unit id.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public AdsFixture(AdsNetworkSettings? ads = null, AdsDesign? design = null, int workers = 1, int seed = 1,
        IRemoteConfigSource? remoteConfig = null, int fetchLimit = RemoteConfigService.DefaultFetchLimit, float frameTime = HeadlessRunner.DefaultFrameTime)
    {
        Platform = new PlatformFixture(ads, workers, seed, remoteConfig, fetchLimit: fetchLimit, frameTime: frameTime);
        Design = design ?? new AdsDesign();
        Manager = AdsManagerBuilder.Build(Platform.Game.Scene, Design);
        Values = RemoteValues.Instance!;
    }

    public PlatformFixture Platform { get; }

    public AdsDesign Design { get; }

    public AdsManagerWrapper Manager { get; }

    public RemoteValues Values { get; }

    public AdsNetwork Network => Platform.Network;

    public World World => Platform.World;

    public MemoryLogSink Lines => Platform.Lines;

    public ManualClock Clock => Platform.Clock;

    public RewardedInterPanel Panel => Manager.RewardPanel;

    /// <summary>Answers the consent screen, as it does: the stored answer, then the ad manager's initialize; and waits for the first loads.</summary>
    public void Initialize(bool consent = true)
    {
        World.Prefs.SetInt("userConsent", consent ? 1 : 0);
        Manager.initialize(consent);
        Assert.True(Platform.FramesUntil(() => Manager.InitSucceded, 5), "the ad manager did not finish initializing");
    }

    public void Frames(int count = 1) => Platform.Frames(count);

    public void Seconds(double seconds) => Platform.Seconds(seconds);

    public bool FramesUntil(Func<bool> condition, double maxSeconds = 10) => Platform.FramesUntil(condition, maxSeconds);

    public IReadOnlyList<string> Requested(AdFormat format) =>
        [.. Network.Requests.Where(r => r.Format == format).Select(r => r.AdUnitId)];

    public int Logged(string text) => Lines.Entries.Count(e => e.Message == text);

    /// <summary>Waits for the house ad's close button and clicks it.</summary>
    public void CloseTheAd()
    {
        Assert.True(FramesUntil(() => Platform.CloseButton is not null, 10), "no close button came");
        Platform.ClickClose();
    }

    /// <summary>Every id of the format answers the same way.</summary>
    public static AdsNetworkSettings Every(AdsDesign design, AdFormat format, AdOutcome outcome, float delay = 0.25f) =>
        With(AdsNetworkSettings.Fill, IdsOf(design, format).Select(id => (id, AdUnitBehaviour.Always(outcome, delay))));

    public static AdsNetworkSettings With(AdsNetworkSettings settings, IEnumerable<(string Id, AdUnitBehaviour Behaviour)> units)
    {
        var all = new Dictionary<string, AdUnitBehaviour>(settings.Units);
        foreach (var (id, behaviour) in units) all[id] = behaviour;
        return settings with { Units = all };
    }

    public static IReadOnlyList<string> IdsOf(AdsDesign design, AdFormat format) => format switch
    {
        AdFormat.Interstitial => design.Interstitial,
        AdFormat.Rewarded => design.Rewarded,
        AdFormat.Banner => design.Banner,
        AdFormat.AppOpen => design.AppOpen,
        AdFormat.RewardedInterstitial => design.RewardedInterstitial,
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    public void Dispose()
    {
        Platform.Dispose();
    }
}
