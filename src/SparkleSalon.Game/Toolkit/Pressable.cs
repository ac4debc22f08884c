namespace SparkleSalon.Game.Toolkit;

/// <summary>The press feel of <see cref="PressFeel"/> for a pressable thing that is no sprite button.</summary>
public sealed class Pressable : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEvent pointer) => PressFeel.Press(this);

    public void OnPointerUp(PointerEvent pointer) => PressFeel.Release(this);

    // Hidden while held, it hears no release: it comes back at its own size.
    protected override void OnDisable() => PressFeel.Release(this);
}
