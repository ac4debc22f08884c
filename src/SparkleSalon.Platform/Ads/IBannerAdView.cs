namespace SparkleSalon.Platform.Ads;

/// <summary>A banner strip on screen.</summary>
public interface IBannerAdView
{
    void Remove();
}
