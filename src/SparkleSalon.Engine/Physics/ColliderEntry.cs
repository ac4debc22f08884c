using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Physics;

/// <summary>A collider as the trigger pass sees it this frame: its box in the world, taken once.</summary>
internal readonly record struct ColliderEntry(BoxCollider Collider, SceneObject Owner, BoxBounds Bounds, bool IsTrigger);
