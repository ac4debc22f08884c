using SparkleSalon.Engine.Physics;

namespace SparkleSalon.Tests.Physics;

/// <summary>Writes "Name+Other" on enter and "Name-Other" on leave to a journal.</summary>
sealed class TriggerProbe : Component, ITriggerEnterHandler, ITriggerLeaveHandler
{
    public List<string> journal = [];

    public void OnTriggerEnter(BoxCollider other) => journal.Add($"{Name}+{other.Name}");

    public void OnTriggerLeave(BoxCollider other) => journal.Add($"{Name}-{other.Name}");
}
