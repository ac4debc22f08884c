using Microsoft.Xna.Framework.Input;
using SparkleSalon.Engine.Input;
using Vector2 = System.Numerics.Vector2;

namespace SparkleSalon.Desktop.Input;

/// <summary>
/// The pointer as a gamepad or the keys play it: the left stick, the d-pad or the arrow keys move it, A,
/// Space or Enter press and hold it, B is the back key. It reports to the same pointer the mouse does, so
/// every tap, drag and rub works the same way. It starts slowly, for a child to reach a nail, and speeds up
/// while the push goes on, to cross the picture in about a second; a tap of an arrow key moves it a few
/// pixels. It shows from the first push and hides when the mouse or a finger is used.
/// </summary>
public sealed class PadPointer
{
    /// <summary>Picture pixels a second at the start of a full push, and at its full pace.</summary>
    public const float SlowSpeed = 300f, FastSpeed = 1600f;

    /// <summary>How long a push stays slow before it speeds up, and how long it takes to reach its full pace.</summary>
    public const float SlowSeconds = 0.15f, RampSeconds = 0.5f;

    /// <summary>Picture pixels an arrow key tapped shorter than a frame moves the pointer.</summary>
    public const float Nudge = 6f;

    readonly HashSet<Keys> keysHeld = [];
    readonly HashSet<Keys> keysFresh = [];
    readonly List<Keys> keysTapped = [];
    Vector2 lastPush;
    float pushSeconds;
    bool held;
    bool backHeld;
    bool everShown;

    /// <summary>Where the pointer is, in window pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the pad's pointer is drawn: it was moved or pressed since the mouse or a finger was last used.</summary>
    public bool Visible { get; private set; }

    bool changed;

    /// <summary>Whether the pad (or a key) holds the pointer down.</summary>
    public bool Pressed => held;

    /// <summary>Whether the pointer moved, showed or hid since the last call: its picture must be drawn again.</summary>
    public bool TakeChanged()
    {
        var was = changed;
        changed = false;
        return was;
    }

    /// <summary>A key went down or up: the window's buffered key events hear presses shorter than a frame.</summary>
    public void OnKey(Keys key, bool down)
    {
        if (!IsPointerKey(key)) return;
        if (down)
        {
            if (keysHeld.Add(key)) keysFresh.Add(key);
            return;
        }
        keysHeld.Remove(key);
        // Down and up again between two frames: a tap, which the frame would not see held.
        if (keysFresh.Remove(key)) keysTapped.Add(key);
    }

    /// <summary>The mouse or a finger was used: the pad's pointer hides until the pad moves it again.</summary>
    public void OnMouse()
    {
        if (!Visible) return;
        Visible = false;
        changed = true;
        // A press held by the pad is let go by the mouse's own press: it is not the pad's any more.
        held = false;
    }

    /// <summary>
    /// Reads the pad and the keys once a frame, before the world steps, and reports what they did to the
    /// pointer. <paramref name="seconds"/> is the time since the last read; <paramref name="scale"/> the
    /// window pixels to a picture pixel.
    /// </summary>
    public void Read(GamePadState pad, double seconds, Vector2 windowSize, float scale, PointerInput pointer)
    {
        // Loops rather than queries: a frame of play allocates nothing.
        var pressHeld = false;
        foreach (var key in keysHeld) pressHeld |= IsPressKey(key);
        var keysDown = pressHeld;
        foreach (var key in keysTapped) keysDown |= IsPressKey(key);
        var push = Push(pad);
        var nudge = Vector2.Zero;
        foreach (var key in keysTapped) nudge += Direction(key);
        var pressed = pad.Buttons.A == ButtonState.Pressed || keysDown;
        var tappedOnly = keysDown && !pressHeld && pad.Buttons.A != ButtonState.Pressed;
        keysTapped.Clear();
        keysFresh.Clear();

        if (push != Vector2.Zero || nudge != Vector2.Zero || pressed) Show(pointer, windowSize);
        if (Visible) Move(push, nudge, (float)Math.Clamp(seconds, 0, 0.1), windowSize, scale, pointer);
        else pushSeconds = 0;

        if (pressed && !held && Visible)
        {
            pointer.Press(Position);
            held = true;
            changed = true;
        }
        if (held && (!pressed || tappedOnly))
        {
            pointer.Release(Position);
            held = false;
            changed = true;
        }
        var back = pad.Buttons.B == ButtonState.Pressed;
        if (back && !backHeld) pointer.PressBack();
        backHeld = back;
    }

    void Show(PointerInput pointer, Vector2 windowSize)
    {
        if (Visible) return;
        // The pad takes over from where the mouse left the pointer; the first time, from the middle.
        Position = everShown || pointer.Position != Vector2.Zero ? pointer.Position : windowSize / 2f;
        Visible = everShown = true;
        changed = true;
    }

    void Move(Vector2 push, Vector2 nudge, float seconds, Vector2 windowSize, float scale, PointerInput pointer)
    {
        // A push that turns back, or stops, starts slowly again: it is aiming anew.
        if (push == Vector2.Zero || Vector2.Dot(push, lastPush) <= 0f) pushSeconds = 0;
        else pushSeconds += seconds;
        lastPush = push;
        var ramp = Math.Clamp((pushSeconds - SlowSeconds) / RampSeconds, 0f, 1f);
        var pace = SlowSpeed + (FastSpeed - SlowSpeed) * ramp * ramp * (3f - 2f * ramp);
        // The stick's lean squared: a light touch creeps, for the small things.
        var velocity = push * push.Length() * pace * scale;
        var next = Position + velocity * seconds + nudge * Nudge * scale;
        next = Vector2.Clamp(next, Vector2.Zero, windowSize - Vector2.One);
        if (next == Position) return;
        Position = next;
        changed = true;
        pointer.Move(Position);
    }

    /// <summary>Where the stick, the d-pad and the arrow keys lean together, at most a full push; down is +Y.</summary>
    Vector2 Push(GamePadState pad)
    {
        var stick = new Vector2(pad.ThumbSticks.Left.X, -pad.ThumbSticks.Left.Y);
        var pads = pad.DPad;
        if (pads.Left == ButtonState.Pressed) stick.X -= 1;
        if (pads.Right == ButtonState.Pressed) stick.X += 1;
        if (pads.Up == ButtonState.Pressed) stick.Y -= 1;
        if (pads.Down == ButtonState.Pressed) stick.Y += 1;
        foreach (var key in keysHeld) stick += Direction(key);
        return stick.Length() > 1f ? Vector2.Normalize(stick) : stick;
    }

    static Vector2 Direction(Keys key) => key switch
    {
        Keys.Left => -Vector2.UnitX,
        Keys.Right => Vector2.UnitX,
        Keys.Up => -Vector2.UnitY,
        Keys.Down => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    static bool IsPressKey(Keys key) => key is Keys.Space or Keys.Enter;

    static bool IsPointerKey(Keys key) => IsPressKey(key) || Direction(key) != Vector2.Zero;
}
