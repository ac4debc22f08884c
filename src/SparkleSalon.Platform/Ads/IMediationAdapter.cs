namespace SparkleSalon.Platform.Ads;

/// <summary>The mediation adapter's consent setting.</summary>
public interface IMediationAdapter
{
    void SetHasUserConsent(bool hasUserConsent);
}
