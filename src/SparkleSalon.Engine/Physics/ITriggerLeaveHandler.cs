namespace SparkleSalon.Engine.Physics;

/// <summary>
/// Told when a contact of its object's collider with another ends by moving apart. A contact that ends
/// because a collider was disabled, deactivated or destroyed ends silently.
/// </summary>
public interface ITriggerLeaveHandler
{
    void OnTriggerLeave(BoxCollider other);
}
