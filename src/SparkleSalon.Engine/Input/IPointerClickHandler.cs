namespace SparkleSalon.Engine.Input;

/// <summary>Told when the pointer is released over the same object it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
