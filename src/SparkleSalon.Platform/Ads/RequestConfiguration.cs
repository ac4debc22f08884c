namespace SparkleSalon.Platform.Ads;

/// <summary>Settings that apply to every later request: the devices that only ever get test ads.</summary>
public sealed record RequestConfiguration
{
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
