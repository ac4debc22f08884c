namespace SparkleSalon.Engine.Physics;

/// <summary>Told when a collider of its object starts overlapping another, where one of the two is a trigger.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(BoxCollider other);
}
