using System.Numerics;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is, on screen and in the world, and on what.</summary>
public sealed class PointerEvent(Vector2 screenPosition, Vector2 worldPosition, Vector2 worldDelta, SceneObject target, SceneObject? pressed = null)
{
    /// <summary>Window pixels, from the top left.</summary>
    public Vector2 ScreenPosition { get; } = screenPosition;

    /// <summary>
    /// World units, through the camera that draws the target: the reference camera under a screen-space
    /// canvas, the main camera otherwise.
    /// </summary>
    public Vector2 WorldPosition { get; } = worldPosition;

    /// <summary>How far the pointer moved in world units since the last event of this press.</summary>
    public Vector2 WorldDelta { get; } = worldDelta;

    /// <summary>The object the event is about (the pressed object, the dragged object).</summary>
    public SceneObject Target { get; } = target;

    /// <summary>
    /// The topmost object the press went down on: the target itself, or a child of it that has no handler of
    /// its own (a relay on a parent learns which child was touched).
    /// </summary>
    public SceneObject Pressed { get; } = pressed ?? target;
}
