namespace SparkleSalon.Platform.Ads;

/// <summary>
/// What the network has done so far. Every load ends in exactly one of loaded, failed, never answered or
/// dropped (its ad destroyed or loaded again before the answer), or is still pending.
/// </summary>
public sealed record AdsNetworkStats
{
    public int Loads { get; init; }

    public int Loaded { get; init; }

    public int Failed { get; init; }

    public int NeverAnswered { get; init; }

    public int Dropped { get; init; }

    public int Pending { get; init; }

    public int Shown { get; init; }

    /// <summary>Shows asked for while another full-screen ad was up, or of an ad that was not loaded.</summary>
    public int Refused { get; init; }

    public int Closed { get; init; }

    public int Rewards { get; init; }

    /// <summary>Callbacks and events handed to the network's threads to be raised.</summary>
    public int Raised { get; init; }

    /// <summary>Callbacks and events that have finished running on the network's threads.</summary>
    public int Delivered { get; init; }
}
