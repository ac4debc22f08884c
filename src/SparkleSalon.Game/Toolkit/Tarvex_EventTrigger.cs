namespace SparkleSalon.Game.Toolkit;

/// <summary>Relays pointer down, up and click on its object to three designer-filled listener lists.</summary>
public sealed class Tarvex_EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public BindingList OnClick = [];
    public BindingList OnPress = [];
    public BindingList OnRelease = [];

    public void OnPointerClick(PointerEvent pointer) => OnClick.Invoke();

    public void OnPointerDown(PointerEvent pointer)
    {
        Log.Info("You pressed down on " + Owner.Name, this);
        OnPress.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Log.Info("You released on " + Owner.Name, this);
        OnRelease.Invoke();
    }
}
