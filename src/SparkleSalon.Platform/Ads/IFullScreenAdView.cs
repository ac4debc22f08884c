using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Platform.Ads;

/// <summary>A full-screen house ad on screen.</summary>
public interface IFullScreenAdView
{
    /// <summary>The close button, named <see cref="CloseAdButton.ObjectName"/>; inactive until the network shows it.</summary>
    SceneObject CloseButton { get; }

    /// <summary>A rewarded ad's progress: the part watched (0 to 1) and the seconds still to go.</summary>
    void ShowProgress(float watched, float secondsLeft);

    void ShowRewardEarned();

    /// <summary>Takes the ad off the screen at once.</summary>
    void Remove();
}
