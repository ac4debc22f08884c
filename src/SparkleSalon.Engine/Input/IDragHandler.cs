namespace SparkleSalon.Engine.Input;

/// <summary>Told every frame the pointer moves while held, when its object is the nearest with a drag handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
