namespace SparkleSalon.Platform.Ads;

/// <summary>How one mediation adapter came out of initialization.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
