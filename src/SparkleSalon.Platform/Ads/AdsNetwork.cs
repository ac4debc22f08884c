using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// The stand-in for the mobile ads SDK: it serves house ads. Each load is answered as the settings say for
/// its ad-unit id (fill, no fill, error, never) after a delay counted on the frame clock, so a headless run
/// is as repeatable as its seed. An answer that falls due in a frame is raised on one of the network's own
/// threads, as a phone's SDK does, at the end of the frame before, and those threads are waited for, so that
/// whatever their handlers hand to the main thread is queued before that frame drains it. Full-screen ads
/// hold the game while they are up and send it pause and resume; banners stay on screen until destroyed.
/// The network keeps what it was asked (requests, consent, test devices) for tests to read.
/// </summary>
public sealed class AdsNetwork : IMobileAds, IFrameSystem, IDisposable
{
    /// <summary>Seconds of the ad's own time before an interstitial's close button shows.</summary>
    public const float CloseButtonAfter = 2f;

    /// <summary>Seconds a rewarded ad plays before its reward (and then its close button).</summary>
    public const float RewardAfter = 5f;

    public static readonly Reward HouseReward = new("sparkles", 1);

    const double Tolerance = 1e-6;

    readonly World world;
    readonly AdsNetworkSettings settings;
    readonly IHouseAdPresenter presenter;
    readonly Random random;
    readonly CallbackWorkers workers;
    readonly HouseMediationAdapter mediation = new();
    readonly Lock gate = new();
    readonly PriorityQueue<Func<Action?>, (double Due, long Order)> pending = new();
    readonly List<AdRequestRecord> requests = [];
    readonly List<Action> raising = [];
    IReadOnlyList<string> testDeviceIds = [];
    FullScreenSession? showing;
    double elapsed;
    long countedFrame;
    long order;
    int initializeCalls;
    int bannersOnScreen;
    AdsNetworkStats stats = new();

    /// <param name="workers">How many threads raise the callbacks; more than one makes their order unpredictable.</param>
    /// <param name="seed">Seeds the picked outcomes and delays; the world's seed when left out.</param>
    public AdsNetwork(World world, AdsNetworkSettings settings, IHouseAdPresenter presenter, int workers = 1, int? seed = null)
    {
        this.world = world;
        this.settings = settings;
        this.presenter = presenter;
        seed ??= world.Random.Seed;
        random = seed is { } s ? new Random(s) : new Random();
        this.workers = new CallbackWorkers(workers, world.Log);
        countedFrame = world.Clock.FrameCount;
    }

    public AdsNetworkSettings Settings => settings;

    /// <summary>Seconds of the frame clock since the network started, this frame included.</summary>
    public double Time
    {
        get
        {
            lock (gate) return Now;
        }
    }

    public IMediationAdapter MediationAdapter => mediation;

    /// <summary>The consent answer the mediation adapter was last given, or nothing.</summary>
    public bool? HasUserConsent => mediation.HasUserConsent;

    public IReadOnlyList<bool> ConsentAnswers => mediation.Answers;

    public IReadOnlyList<AdRequestRecord> Requests
    {
        get
        {
            lock (gate) return [.. requests];
        }
    }

    public IReadOnlyList<string> TestDeviceIds
    {
        get
        {
            lock (gate) return testDeviceIds;
        }
    }

    public int InitializeCalls
    {
        get
        {
            lock (gate) return initializeCalls;
        }
    }

    public bool IsShowingFullScreenAd
    {
        get
        {
            lock (gate) return showing is not null;
        }
    }

    /// <summary>Whether the ad on screen shows its close button (false when none is up).</summary>
    public bool IsCloseButtonShown
    {
        get
        {
            lock (gate) return showing?.IsCloseButtonShown ?? false;
        }
    }

    public int BannersOnScreen
    {
        get
        {
            lock (gate) return bannersOnScreen;
        }
    }

    public AdsNetworkStats Stats
    {
        get
        {
            lock (gate) return stats with { Delivered = workers.Delivered };
        }
    }

    public int WorkerCount => workers.Count;

    // The frame clock, including the frame under way once the world has begun it.
    double Now => elapsed + (world.Clock.FrameCount > countedFrame ? world.Clock.FrameDuration : 0);

    bool OnMainThread => World.Current == world;

    public void Initialize(Action<InitializationStatus> initCompleteAction)
    {
        var status = new InitializationStatus(settings.Adapters.ToDictionary(
            a => a.Key, a => new AdapterStatus(a.Value, a.Value == AdapterState.Ready ? "Ready." : "Not ready.")));
        lock (gate)
        {
            initializeCalls++;
            Schedule(Now + settings.InitializationDelay, () => () => initCompleteAction(status));
        }
    }

    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
        lock (gate) testDeviceIds = [.. configuration.TestDeviceIds];
    }

    public AdSize LandscapeAnchoredAdaptiveBannerSize(int width)
    {
        if (width <= 0 && width != AdSize.FullWidth) throw new ArgumentOutOfRangeException(nameof(width), width, "A banner needs a width.");
        return new AdSize(width, AdSize.StripHeight, AdSizeKind.Adaptive);
    }

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new HouseInterstitialAd(this, adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedAd(this, adUnitId);

    public IBannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerView(this, adUnitId, size, position);

    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> completion) =>
        Load(new HouseAppOpenAd(this, adUnitId, completion), request);

    public void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> completion) =>
        Load(new HouseRewardedInterstitialAd(this, adUnitId, completion), request);

    /// <summary>
    /// The end of a frame (the world's draw phase, which runs while the game is held too): the frame clock
    /// moves on, the ad on screen counts its time, and every answer due by the next frame is raised.
    /// </summary>
    public void RunFrame(World world)
    {
        double now;
        double horizon;
        FullScreenSession? session;
        lock (gate)
        {
            if (world.Clock.FrameCount > countedFrame)
            {
                elapsed += world.Clock.FrameDuration;
                countedFrame = world.Clock.FrameCount;
            }
            now = elapsed;
            horizon = now + world.Clock.FrameDuration + Tolerance;
            session = showing;
        }
        session?.Advance(now);

        raising.Clear();
        while (TakeDue(horizon) is { } settle)
        {
            if (settle() is { } raise) raising.Add(raise);
        }
        if (raising.Count == 0) return;
        lock (gate) stats = stats with { Raised = stats.Raised + raising.Count };
        workers.RaiseAll(raising);
    }

    Func<Action?>? TakeDue(double horizon)
    {
        lock (gate)
        {
            return pending.TryPeek(out _, out var key) && key.Due <= horizon ? pending.Dequeue() : null;
        }
    }

    // Callers hold the lock.
    void Schedule(double due, Func<Action?> settle) => pending.Enqueue(settle, (due, order++));

    internal void Load(NetworkAd ad, AdRequest request)
    {
        lock (gate)
        {
            if (ad.State == AdState.Destroyed) return;
            ad.Ticket++;
            ad.State = AdState.Loading;
            requests.Add(new AdRequestRecord(ad.Format, ad.AdUnitId, !request.NonPersonalized, world.Clock.FrameCount, (ad as HouseBannerView)?.Size));
            var behaviour = settings.For(ad.AdUnitId);
            var outcome = behaviour.PickOutcome(random);
            var delay = behaviour.PickDelay(random);
            if (outcome == AdOutcome.NeverAnswers)
            {
                stats = stats with { Loads = stats.Loads + 1, NeverAnswered = stats.NeverAnswered + 1 };
                return;
            }
            stats = stats with { Loads = stats.Loads + 1, Pending = stats.Pending + 1 };
            var ticket = ad.Ticket;
            Schedule(Now + delay, () => Answer(ad, ticket, outcome));
        }
    }

    // On the main thread, at the end of the frame before the answer is due.
    Action? Answer(NetworkAd ad, long ticket, AdOutcome outcome)
    {
        lock (gate)
        {
            stats = stats with { Pending = stats.Pending - 1 };
            if (ad.Ticket != ticket || ad.State != AdState.Loading)
            {
                stats = stats with { Dropped = stats.Dropped + 1 };
                return null;
            }
            ad.State = outcome == AdOutcome.Fill ? AdState.Loaded : AdState.Failed;
            stats = outcome == AdOutcome.Fill ? stats with { Loaded = stats.Loaded + 1 } : stats with { Failed = stats.Failed + 1 };
        }
        return outcome == AdOutcome.Fill ? ad.Loaded() : ad.Failed(outcome == AdOutcome.NoFill ? AdError.NoFill : AdError.Internal);
    }

    internal bool IsLoaded(NetworkAd ad)
    {
        lock (gate) return ad.State == AdState.Loaded;
    }

    internal void Destroy(NetworkAd ad)
    {
        lock (gate)
        {
            if (ad.State == AdState.Destroyed) return;
            ad.State = AdState.Destroyed;
        }
        OnMain(ad.Removed);
    }

    internal void Show(NetworkAd ad)
    {
        if (!OnMainThread)
        {
            world.Post(() => Show(ad));
            return;
        }
        FullScreenSession session;
        lock (gate)
        {
            var refusal = ad.State != AdState.Loaded ? "it is not loaded" : showing is not null ? "another ad is on screen" : null;
            if (refusal is not null)
            {
                stats = stats with { Refused = stats.Refused + 1 };
                world.Log.Warning($"The house ad {ad} was not shown: {refusal}.");
                return;
            }
            ad.State = AdState.Shown;
            stats = stats with { Shown = stats.Shown + 1 };
            showing = session = new FullScreenSession(this, world, ad, Now);
        }
        session.Open(presenter);
    }

    internal void EarnReward(NetworkAd ad)
    {
        lock (gate)
        {
            stats = stats with { Rewards = stats.Rewards + 1 };
            Schedule(Now, () => ad.RewardEarned(HouseReward));
        }
    }

    internal void EndSession(FullScreenSession session)
    {
        lock (gate)
        {
            if (showing == session) showing = null;
            stats = stats with { Closed = stats.Closed + 1 };
            Schedule(Now, session.Ad.Closed);
        }
    }

    internal IBannerAdView ShowStrip(HouseBannerView banner)
    {
        var strip = presenter.ShowBanner(world, banner.Size, banner.Position);
        lock (gate) bannersOnScreen++;
        return new CountedStrip(strip, this);
    }

    void StripRemoved()
    {
        lock (gate) bannersOnScreen--;
    }

    void OnMain(Action action)
    {
        if (OnMainThread) action();
        else world.Post(action);
    }

    public void Dispose() => workers.Dispose();

    sealed class CountedStrip(IBannerAdView strip, AdsNetwork network) : IBannerAdView
    {
        bool removed;

        public void Remove()
        {
            if (removed) return;
            removed = true;
            strip.Remove();
            network.StripRemoved();
        }
    }
}
