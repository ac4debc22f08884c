namespace SparkleSalon.Platform.Analytics;

/// <summary>The analytics service's standard events, with the arguments the game sends.</summary>
public interface IAnalytics
{
    void ScreenVisit(string screenName);

    void LevelComplete(string levelName);

    void LevelQuit(string levelName);

    /// <summary>An ad was watched to its end; network and placement are left out when not given.</summary>
    void AdComplete(bool rewarded, string? network = null, string? placement = null);

    /// <summary>What the player did after an ad.</summary>
    void PostAdAction(bool rewarded, string? network = null, string? placement = null);
}
