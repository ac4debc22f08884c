using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// What the five ad loaders share: the current ad, the ad-unit ids tried in order, the index of the id
/// being loaded, the consent flag and the loading flag, and the walk over the ids when a load fails. The
/// network answers on its own threads; a loader hands every answer to the main thread and heeds it only
/// when it is about its current ad.
/// </summary>
public abstract class AdLoader<TAd> : Component where TAd : class
{
    public TAd? AdView;
    public List<string> AdUnitID = [];
    public int AdCount;
    public bool Consent = true;
    public bool AdLoading;

    World? home;
    int loads;

    public abstract void LoadAd();

    protected IMobileAds Ads => PlatformServices.Of(World).Ads;

    /// <summary>Whether the player agreed to personalised ads, as the consent screen stored it.</summary>
    protected void CopyConsent() => Consent = World.Prefs.GetInt(PrefsKeys.UserConsent) != 0;

    protected AdRequest Request() => new() { NonPersonalized = !Consent };

    /// <summary>The id to load now; with none (an empty list) the loader logs it and stays idle instead of failing half-way.</summary>
    protected string? IdToLoad()
    {
        home = World;
        if (AdCount >= 0 && AdCount < AdUnitID.Count) return AdUnitID[AdCount];
        Log.Error($"{Name} has no ad-unit id number {AdCount} to load ({AdUnitID.Count} ids).", this);
        AdCount = 0;
        AdLoading = false;
        return null;
    }

    /// <summary>The next id after a failed load: true when there is one and its load has started.</summary>
    protected bool TryNextId()
    {
        if (AdCount >= AdUnitID.Count - 1) return false;
        AdCount++;
        LoadAd();
        return true;
    }

    protected void GiveUp(string failedText)
    {
        Report(failedText);
        AdCount = 0;
        AdLoading = false;
    }

    /// <summary>The ad manager's developer log.</summary>
    protected void Report(string text)
    {
        if (GameServices.Of(World).Ads is { } manager) manager.Log(text);
        else Log.Info(text);
    }

    protected void MarkAdShown()
    {
        if (GameServices.Of(World).Ads is { } manager) manager.AdShown = true;
    }

    /// <summary>Hands an event of the network (any thread) to the main thread, where it runs if it is about the current ad.</summary>
    protected void OnMainThread(object? ad, Action handler) =>
        home?.Post(() =>
        {
            if (!IsDestroyed && ReferenceEquals(ad, AdView)) handler();
        });

    /// <summary>Hands a load callback to the main thread, where it runs if no later load has started meanwhile.</summary>
    protected Action<TLoaded?, AdError?> OnMainThread<TLoaded>(Action<TLoaded?, AdError?> callback) where TLoaded : class
    {
        var load = ++loads;
        var world = home;
        return (ad, error) => world?.Post(() =>
        {
            if (!IsDestroyed && load == loads) callback(ad, error);
        });
    }
}
