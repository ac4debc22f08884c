namespace SparkleSalon.Game.Toolkit;

/// <summary>Shows the "videoLock" badge of a grid item for as long as the item is locked behind a video.</summary>
public sealed class LockItem : Component
{
    public const string BadgeName = "videoLock";

    public bool isRewarded;
    public SceneObject? lockItem;

    protected override void Start()
    {
        lockItem = Owner.FindChild(BadgeName);
        lockItem!.SetActive(isRewarded);
    }

    protected override void Update() => lockItem!.SetActive(isRewarded);
}
