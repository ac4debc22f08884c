namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Pulls a let-go tool back to its resting place: each frame it covers 8 % of the way left in x and y. The
/// resting place is where the tool starts, or where it is <see cref="Delay_Timer"/> seconds later. A tool
/// in the player's hand stays where the hand has it, even held still.
/// </summary>
public sealed class ToolController : Component
{
    const float Pull = 0.08f;

    public Vector3 startPos;
    public bool BounceBack;
    public bool Delayed_Position;
    public float Delay_Timer;

    protected override void Start()
    {
        if (!Delayed_Position)
        {
            SetStartPosition();
            return;
        }
        BounceBack = false;
        Schedule(nameof(SetStartPosition), Delay_Timer);
    }

    public void SetStartPosition()
    {
        BounceBack = true;
        startPos = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (!BounceBack || IsHeld()) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Lerp(p.X, startPos.X), Lerp(p.Y, startPos.Y), p.Z);
    }

    bool IsHeld() => World.GetSystem<EventSystem>() is { } events && events.IsHolding(Owner);

    static float Lerp(float a, float b) => a + (b - a) * Pull;
}
