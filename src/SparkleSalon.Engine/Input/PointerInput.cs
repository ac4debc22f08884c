using System.Numerics;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// The pointer and the back key as the host (or the test driver) reports them, and as the frame sees them.
/// The host calls <see cref="SetPointer"/> and <see cref="PressBack"/> between frames; at the start of the
/// input phase the reports become this frame's state, which stays the same for the whole frame. A press and
/// release that both happen between two frames still count as one of each.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    Vector2 reportedPosition;
    bool reportedDown;
    bool pressedSinceFrame;
    bool releasedSinceFrame;
    bool backPressed;

    /// <summary>Window pixels from the top left, this frame.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Window pixels moved since the previous frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The pointer went down since the previous frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>The pointer was released since the previous frame.</summary>
    public bool WentUp { get; private set; }

    public bool Moved => Delta != Vector2.Zero;

    /// <summary>The back key (Escape) went down since the previous frame: true for exactly one frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>Reports where the pointer is in the window and whether it is held.</summary>
    public void SetPointer(Vector2 windowPosition, bool isDown)
    {
        reportedPosition = windowPosition;
        if (isDown && !reportedDown) pressedSinceFrame = true;
        if (!isDown && reportedDown) releasedSinceFrame = true;
        reportedDown = isDown;
    }

    /// <summary>Reports a move of the pointer without a change of its button.</summary>
    public void MovePointer(Vector2 windowPosition) => SetPointer(windowPosition, reportedDown);

    /// <summary>Reports the back key (Escape) going down.</summary>
    public void PressBack() => backPressed = true;

    void IFrameSystem.RunFrame(World world) => BeginFrame();

    /// <summary>Makes the reports since the previous frame this frame's state.</summary>
    internal void BeginFrame()
    {
        Delta = reportedPosition - Position;
        Position = reportedPosition;
        IsDown = reportedDown;
        WentDown = pressedSinceFrame;
        WentUp = releasedSinceFrame;
        BackKeyDown = backPressed;
        pressedSinceFrame = releasedSinceFrame = backPressed = false;
    }
}
