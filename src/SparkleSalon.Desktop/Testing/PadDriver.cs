using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Runtime;
using Vector2 = System.Numerics.Vector2;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The driver's hand on a gamepad: each step of a tap, drag or rub is steered to with the stick, watching
/// the pad's pointer as a player watches it, and pressed with A; the back key is B. The pad reaches the
/// game as a real one does, through SDL and MonoGame's <c>GamePad</c>, one frame after it is touched.
/// </summary>
public sealed class PadDriver(World world, Action<int> stepFrames, VirtualPad pad, Func<Vector2> pointer)
    : Driver(world, stepFrames: stepFrames)
{
    /// <summary>Window pixels from the point that count as on it, where the button goes down or up there.</summary>
    const float Near = 3f;

    /// <summary>Window pixels from a point passed on the way, the button held as it was: a drag's or a rub's path.</summary>
    const float Passing = 12f;

    /// <summary>Frames a step may take to reach its point: ten seconds.</summary>
    const int MostFrames = 600;

    bool held;

    protected override void Touch(Vector2 window, bool down)
    {
        if (down == held)
        {
            // On the way: the stick stays leaned, and the next point is aimed at from near this one.
            SteerTo(window, Passing, settle: false);
            return;
        }
        SteerTo(window, Near, settle: true);
        if (down != held)
        {
            // The frame after the press is the one that reads it.
            pad.Button(VirtualPad.A, down);
            held = down;
            Frames(1);
        }
        Frames(1);
    }

    public override void Back()
    {
        pad.Button(VirtualPad.B, true);
        Frames(2);
        pad.Button(VirtualPad.B, false);
        Frames(2);
    }

    /// <summary>
    /// Leans the stick toward the point, less as it comes near, until the pointer is on it. The pad is read
    /// a frame after it is touched, so a hand that settles there watches the pointer a frame after letting
    /// go of the stick; and it lets go for a frame, to start slowly again, when the pointer comes so fast
    /// that it would pass the point.
    /// </summary>
    void SteerTo(Vector2 point, float near, bool settle)
    {
        var scale = World.Screen.Scale;
        // The pointer stays in the window: a point beyond its edge is pressed at the edge.
        point = Vector2.Clamp(point, Vector2.Zero, new Vector2(World.Screen.WindowWidth - 1, World.Screen.WindowHeight - 1));
        var last = pointer();
        for (var frame = 0; ; frame++)
        {
            var at = pointer();
            var offset = point - at;
            var distance = offset.Length();
            var pace = (at - last).Length();
            last = at;
            if (distance <= near)
            {
                if (!settle) return;
                pad.Lean(0, 0);
                Frames(1);
                last = pointer();
                if ((point - last).Length() <= near) return;
                continue;
            }
            if (frame >= MostFrames) throw new DriverException($"The pad's pointer did not reach ({point.X:0}, {point.Y:0}) within {MostFrames} frames; it is at {at}.");
            // Settling, it comes in slowly; on the way, it only keeps from flying past the point.
            if (pace * (settle ? 2f : 1f) > distance)
            {
                pad.Lean(0, 0);
                Frames(1);
                continue;
            }
            var lean = Math.Clamp(0.75f + distance / (150f * scale), 0.75f, 1f);
            pad.Lean(offset.X / distance * lean, offset.Y / distance * lean);
            Frames(1);
        }
    }
}
