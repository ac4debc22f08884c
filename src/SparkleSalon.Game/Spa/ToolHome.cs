using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Gives a let-go tool its resting place where its entrance tween brings it, and keeps it still while it
/// is off screen or on its way, so the tool controller's easing never fights the tween. A tool on its way
/// in or out cannot be taken up either: a finished tool caught as it leaves would be left wherever it was
/// dropped. Goes before the tool controller on the tool.
/// </summary>
public sealed class ToolHome : Component
{
    public ToolController? controller;

    Vector3 home;
    UIDragObject? drag;

    protected override void Start()
    {
        home = Transform.LocalPosition;
        drag = Owner.GetComponent<UIDragObject>();
    }

    protected override void Update()
    {
        if (controller is null) return;
        var entrance = Owner.GetTween<PositionTween>();
        var arrived = entrance is null || (!entrance.IsPlaying && entrance.IsForward && entrance.Factor >= 1f);
        controller.startPos = entrance?.To ?? home;
        controller.BounceBack = arrived;
        if (drag is not null) drag.Enabled = arrived;
    }
}
