namespace SparkleSalon.Platform.Ads;

/// <summary>
/// An ad object of the stand-in network. Its state belongs to the network (guarded by its lock); the
/// ticket tells a load's answer from that of a load started after it.
/// </summary>
internal abstract class NetworkAd(AdsNetwork network, AdFormat format, string adUnitId)
{
    public AdFormat Format { get; } = format;

    public string AdUnitId { get; } = adUnitId;

    internal AdState State { get; set; }

    internal long Ticket { get; set; }

    protected AdsNetwork Network { get; } = network;

    /// <summary>Runs on the main thread when a load fills; gives what to raise on the network's thread.</summary>
    internal abstract Action? Loaded();

    internal abstract Action? Failed(AdError error);

    internal virtual Action? RewardEarned(Reward reward) => null;

    internal virtual Action? Closed() => null;

    /// <summary>Runs on the main thread when the ad is destroyed.</summary>
    internal virtual void Removed() { }

    public override string ToString() => $"{Format} '{AdUnitId}'";
}
