namespace SparkleSalon.Game.Spa;

/// <summary>
/// Gives a let-go tool its resting place where its entrance tween brings it, and keeps it still while it
/// is off screen or on its way, so the tool controller's easing never fights the tween. Goes before the
/// tool controller on the tool.
/// </summary>
public sealed class ToolHome : Component
{
    public Game.Toolkit.ToolController? controller;

    Vector3 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        if (controller is null) return;
        var entrance = Owner.GetTween<PositionTween>();
        var arrived = entrance is null || (!entrance.IsPlaying && entrance.IsForward && entrance.Factor >= 1f);
        controller.startPos = entrance?.To ?? home;
        controller.BounceBack = arrived;
    }
}
