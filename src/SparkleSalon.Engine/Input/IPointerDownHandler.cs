namespace SparkleSalon.Engine.Input;

/// <summary>Told when the pointer goes down on its object (the topmost hit).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
