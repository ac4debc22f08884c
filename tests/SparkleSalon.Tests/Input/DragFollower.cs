using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Input;

/// <summary>Moves its object with the pointer while dragged, as the game's tools do.</summary>
sealed class DragFollower : Component, IDragHandler
{
    public int Drags { get; private set; }

    public void OnDrag(PointerEvent pointer)
    {
        Drags++;
        Transform.Position += new Vector3(pointer.WorldDelta, 0f);
    }
}
