namespace SparkleSalon.Game.Makeover;

/// <summary>A panel whose locked items a watched rewarded video unlocks: what its popup's watch button needs of it.</summary>
public interface IUnlocksWithVideo
{
    /// <summary>The popup's line saying that no video is ready.</summary>
    SceneObject NoVideoLabel { get; }

    void RewardedVideoPopOff();

    /// <summary>The reward: unlocks the item the popup was opened for.</summary>
    void OnGiveReward();
}
