namespace SparkleSalon.Platform.Ads;

/// <summary>A loaded app-open ad, shown once.</summary>
public interface IAppOpenAd
{
    void Show();
}
