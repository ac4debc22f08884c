namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// The look of a tool in the hand: taken up, it grows a touch and tilts a few degrees about the point the
/// finger holds; let go or put away, it eases back to its own size and angle and settles there, never
/// swinging past. Only the drawing changes (<see cref="DrawPose"/>): the tool's transform, and with it its
/// colliders and their reach, stay exactly as the drag and the ease home leave them.
/// </summary>
public sealed class HeldTool : Component
{
    public float lift = 1.08f;
    public float tilt = -8f;

    // Seconds: a quick rise when taken up, a softer settle when let go.
    const float RiseTime = 0.05f;
    const float SettleTime = 0.09f;
    const float Settled = 0.002f;

    float held;
    DrawPose? pose;
    UIDragObject? drag;

    /// <summary>How far into the held look it is: 0 at rest, 1 fully held.</summary>
    public float Held => held;

    protected override void Start() => drag = Owner.GetComponent<UIDragObject>();

    protected override void Update()
    {
        var holding = drag is not { Enabled: false } && World.GetSystem<EventSystem>() is { } events && events.IsHolding(Owner);
        var target = holding ? 1f : 0f;
        if (held == target) return;

        // Each frame covers a share of the way left, so the look only ever closes in on where it goes.
        var share = 1f - MathF.Exp(-Clock.DeltaTime / (holding ? RiseTime : SettleTime));
        held += (target - held) * share;
        if (MathF.Abs(target - held) < Settled) held = target;

        pose ??= PressFeel.PoseOf(Owner);
        pose.Scale = 1f + (lift - 1f) * held;
        pose.Tilt = tilt * held;
        pose.Pivot = Grip();
    }

    // The point under the finger, in the tool's own space: the drag keeps the tool offset from the pointer.
    Vector2 Grip()
    {
        if (drag is not { UseOffset: true }) return Vector2.Zero;
        var local = Transform.InverseTransformPoint(Transform.Position - new Vector3(drag.offset, 0f));
        return new Vector2(local.X, local.Y);
    }

    protected override void OnDisable()
    {
        held = 0f;
        if (pose is null) return;
        pose.Scale = 1f;
        pose.Tilt = 0f;
    }
}
