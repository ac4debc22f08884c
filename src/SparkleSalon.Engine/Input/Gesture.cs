using System.Numerics;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// A press under way: the object it went down on, the objects chosen then to hear its release, click and
/// drags, and where the pointer was at its latest event.
/// </summary>
internal readonly record struct Gesture(
    bool IsActive, SceneObject? Hit, SceneObject? Up, SceneObject? Click, SceneObject? Drag, Vector2 LastWindow);
