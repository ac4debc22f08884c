namespace SparkleSalon.Platform.Ads;

/// <summary>One load the network was asked for: the format, the id, whether personalised, the frame, and a banner's size.</summary>
public sealed record AdRequestRecord(AdFormat Format, string AdUnitId, bool Personalized, long Frame, AdSize? BannerSize = null);
