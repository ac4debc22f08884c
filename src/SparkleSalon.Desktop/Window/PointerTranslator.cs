using System.Numerics;
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Turns SDL's mouse and finger events into the game's one pointer, the way a phone plays it: the left
/// button or the first finger down takes the pointer, and what else goes on meanwhile (a second finger,
/// the other device) is ignored until it lets go. SDL sends a mouse copy of every touch (and, when asked,
/// a touch copy of the mouse); the copies are left out, so a touch never presses twice. The mouse's back
/// button is the back key.
/// </summary>
public sealed class PointerTranslator
{
    /// <summary>The mouse SDL names for the mouse copy of a touch.</summary>
    public const uint TouchMouse = 0xFFFFFFFF;

    /// <summary>The touch device SDL names for the touch copy of the mouse.</summary>
    public const long MouseTouch = -1;

    const byte LeftButton = 1;
    const byte BackButton = 4;

    Holder holder;
    long heldTouch;
    long heldFinger;

    enum Holder { None, Mouse, Finger }

    /// <summary>Reports the event to the pointer; a finger's place is carried across a window of this size.</summary>
    public void Translate(in SdlPointerEvent e, Vector2 windowSize, PointerInput pointer)
    {
        switch (e.Kind)
        {
            case SdlPointerKind.MouseMotion when IsMouse(e) && holder != Holder.Finger:
                pointer.Move(new Vector2(e.X, e.Y));
                break;
            case SdlPointerKind.MouseButtonDown when IsMouse(e) && e.Button == BackButton:
                pointer.PressBack();
                break;
            case SdlPointerKind.MouseButtonDown when IsMouse(e) && e.Button == LeftButton && holder == Holder.None:
                holder = Holder.Mouse;
                pointer.Press(new Vector2(e.X, e.Y));
                break;
            case SdlPointerKind.MouseButtonUp when IsMouse(e) && e.Button == LeftButton && holder == Holder.Mouse:
                holder = Holder.None;
                pointer.Release(new Vector2(e.X, e.Y));
                break;
            case SdlPointerKind.FingerDown when IsTouch(e) && holder == Holder.None:
                holder = Holder.Finger;
                (heldTouch, heldFinger) = (e.Touch, e.Finger);
                pointer.Press(OnWindow(e, windowSize));
                break;
            case SdlPointerKind.FingerMotion when IsHeldFinger(e):
                pointer.Move(OnWindow(e, windowSize));
                break;
            case SdlPointerKind.FingerUp when IsHeldFinger(e):
                holder = Holder.None;
                pointer.Release(OnWindow(e, windowSize));
                break;
        }
    }

    static bool IsMouse(in SdlPointerEvent e) => e.Mouse != TouchMouse;

    static bool IsTouch(in SdlPointerEvent e) => e.Touch != MouseTouch;

    bool IsHeldFinger(in SdlPointerEvent e) => holder == Holder.Finger && e.Touch == heldTouch && e.Finger == heldFinger;

    static Vector2 OnWindow(in SdlPointerEvent e, Vector2 windowSize) =>
        new(Math.Clamp(e.X, 0f, 1f) * windowSize.X, Math.Clamp(e.Y, 0f, 1f) * windowSize.Y);
}
