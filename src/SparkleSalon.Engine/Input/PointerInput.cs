using System.Numerics;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// The pointer and the back key as the host (or the test driver) reports them, and as the frame sees them.
/// The host reports presses, releases and moves between frames, in the order they happened; at the start
/// of the input phase they become this frame's reports, which the event system plays in order, so two taps
/// between two frames are two taps and a drag's path between them is followed point by point. The summary
/// (where the pointer ended, whether it is held) stays the same for the whole frame.
/// </summary>
public sealed class PointerInput : IFrameSystem
{
    List<PointerReport> pending = [];
    List<PointerReport> reports = [];
    Vector2 reportedPosition;
    bool reportedDown;
    bool backPressed;

    /// <summary>What the pointer did since the previous frame, in order.</summary>
    public IReadOnlyList<PointerReport> Reports => reports;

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

    /// <summary>Reports the pointer going down at a window point (a move there first, if it was elsewhere).</summary>
    public void Press(Vector2 windowPosition)
    {
        Move(windowPosition);
        if (reportedDown) return;
        reportedDown = true;
        pending.Add(new PointerReport(PointerAction.Down, windowPosition));
    }

    /// <summary>Reports the pointer being let go at a window point (a move there first, if it was elsewhere).</summary>
    public void Release(Vector2 windowPosition)
    {
        Move(windowPosition);
        if (!reportedDown) return;
        reportedDown = false;
        pending.Add(new PointerReport(PointerAction.Up, windowPosition));
    }

    /// <summary>Reports a move of the pointer, held or not.</summary>
    public void Move(Vector2 windowPosition)
    {
        if (windowPosition == reportedPosition) return;
        reportedPosition = windowPosition;
        pending.Add(new PointerReport(PointerAction.Move, windowPosition));
    }

    /// <summary>Reports where the pointer is and whether it is held: a move, then a press or release if that changed.</summary>
    public void SetPointer(Vector2 windowPosition, bool isDown)
    {
        if (isDown) Press(windowPosition);
        else Release(windowPosition);
    }

    /// <summary>Reports the back key (Escape) going down.</summary>
    public void PressBack() => backPressed = true;

    void IFrameSystem.RunFrame(World world) => BeginFrame();

    /// <summary>Makes the reports since the previous frame this frame's.</summary>
    internal void BeginFrame()
    {
        // The two lists swap, so reporting and playing never allocate once they have grown.
        (reports, pending) = (pending, reports);
        pending.Clear();
        WentDown = WentUp = false;
        foreach (var report in reports)
        {
            WentDown |= report.Action == PointerAction.Down;
            WentUp |= report.Action == PointerAction.Up;
        }
        Delta = reportedPosition - Position;
        Position = reportedPosition;
        IsDown = reportedDown;
        BackKeyDown = backPressed;
        backPressed = false;
    }
}
