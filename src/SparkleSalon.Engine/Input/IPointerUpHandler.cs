namespace SparkleSalon.Engine.Input;

/// <summary>Told when the pointer that went down on its object is released, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
