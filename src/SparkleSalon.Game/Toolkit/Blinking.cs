namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Makes a girl blink on her own: her closed lids show for a moment every few seconds. It sits on an object
/// that stays active (the face), since the lids themselves are hidden between blinks.
/// </summary>
public sealed class Blinking : Component
{
    public SceneObject? lids;
    public float firstAfter = 0.5f;
    public float closedFor = 0.5f;
    public float openFor = 2.5f;

    float untilNext;

    protected override void Start() => untilNext = firstAfter;

    protected override void Update()
    {
        if (lids is null) return;
        untilNext -= Clock.DeltaTime;
        if (untilNext > 0f) return;
        var closing = !lids.ActiveSelf;
        lids.SetActive(closing);
        untilNext = closing ? closedFor : openFor;
    }
}
