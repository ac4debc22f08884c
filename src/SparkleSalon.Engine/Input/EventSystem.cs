using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// Turns the frame's pointer state into pointer events, in the input phase (which runs while the world is
/// held too, so a full-screen ad can be closed). The topmost hit under the pointer — highest draw order,
/// then latest in tree order, as things are drawn — is pressed: it hears the down, or its nearest ancestor
/// with a down handler does. The up goes to the pressed object wherever the pointer is released, a click
/// only when the release is over the same handler, and drag events go every frame the held pointer moves
/// to the nearest object with a drag handler, chosen at the press. A press already under way keeps its
/// drag and its release even if a blocker appears over it, so nothing is left half pressed. The frame's
/// pointer reports are played in the order they happened.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    Gesture gesture;
    Vector2 referencePoint;
    Vector2 mainPoint;
    bool inGameArea;
    SceneObject? best;
    int bestOrder;

    /// <summary>The topmost object the pointer went down on, while it is held; nothing otherwise.</summary>
    public SceneObject? Pressed => gesture.IsActive ? gesture.Hit : null;

    public void RunFrame(World world)
    {
        var reports = world.Input.Reports;
        ForgetLost();
        for (var i = 0; i < reports.Count; i++)
        {
            var report = reports[i];
            switch (report.Action)
            {
                case PointerAction.Down:
                    Press(world, report.Position);
                    break;
                case PointerAction.Up:
                    Release(world, report.Position);
                    break;
                case PointerAction.Move when gesture.IsActive:
                    Drag(world, report.Position);
                    // A drag that moves again before the frame ends sweeps: the trigger pass looks at every
                    // point of its path, so a quick stroke over a small spot still touches it. The last point
                    // is the frame's own trigger pass.
                    if (world.IsHeld || !MovesAgain(reports, i)) break;
                    Triggers(world)?.RunFrame(world);
                    ForgetLost();
                    break;
            }
        }
    }

    /// <summary>
    /// Takes an object out of the player's hand: if the press under way drags it, or went down on it or on
    /// one of its children, the press ends now as though the pointer were lifted where it last was. Its
    /// release handler hears the up once and no click follows; the pointer's own later moves and release
    /// belong to no press. A tool that has done its work is let go so that it can leave.
    /// </summary>
    public void LetGo(World world, SceneObject obj)
    {
        if (!IsHolding(obj)) return;
        var press = gesture;
        gesture = default;
        SendUp(world, ScreenMapping.For(world), press.LastWindow, press);
    }

    /// <summary>Whether the press under way drags the object, or went down on it or on one of its children.</summary>
    public bool IsHolding(SceneObject obj) => gesture.IsActive && (Holds(gesture.Drag, obj) || Holds(gesture.Hit, obj));

    static bool Holds(SceneObject? held, SceneObject obj)
    {
        for (var o = held; o is not null; o = o.Parent)
            if (o == obj) return true;
        return false;
    }

    static bool MovesAgain(IReadOnlyList<PointerReport> reports, int index) =>
        index + 1 < reports.Count && reports[index + 1].Action == PointerAction.Move;

    TriggerSystem? triggers;

    TriggerSystem? Triggers(World world) => triggers ??= world.GetSystem<TriggerSystem>();

    /// <summary>The topmost object under a window point, the one a press there would go to; nothing if none.</summary>
    public SceneObject? TopmostAt(World world, Vector2 windowPosition) =>
        Topmost(world, ScreenMapping.For(world), windowPosition);

    void Press(World world, Vector2 window)
    {
        if (gesture.IsActive) Release(world, window);
        var mapping = ScreenMapping.For(world);
        var hit = Topmost(world, mapping, window);
        gesture = new Gesture(true, hit, null, null, null, window);
        if (hit is null) return;

        var blocker = IsBlocker(hit);
        var down = Resolve<IPointerDownHandler>(hit, blocker);
        gesture = gesture with
        {
            Up = Resolve<IPointerUpHandler>(hit, blocker),
            Click = Resolve<IPointerClickHandler>(hit, blocker),
            Drag = Resolve<IDragHandler>(hit, blocker),
        };
        if (down is not null)
            Send<IPointerDownHandler>(world, down, Event(mapping, window, down), nameof(IPointerDownHandler.OnPointerDown),
                static (handler, e) => handler.OnPointerDown(e));
    }

    // An object destroyed or deactivated while pressed is out of the gesture for good, even if it comes back.
    void ForgetLost()
    {
        if (!gesture.IsActive) return;
        gesture = gesture with
        {
            Up = Reachable(gesture.Up),
            Click = Reachable(gesture.Click),
            Drag = Reachable(gesture.Drag),
        };
    }

    static SceneObject? Reachable(SceneObject? obj) => obj is not null && IsReachable(obj) ? obj : null;

    void Drag(World world, Vector2 window)
    {
        if (Reachable(gesture.Drag) is not { } target) return;
        var mapping = ScreenMapping.For(world);
        Send<IDragHandler>(world, target, Event(mapping, window, target), nameof(IDragHandler.OnDrag),
            static (handler, e) => handler.OnDrag(e));
        gesture = gesture with { LastWindow = window };
    }

    void Release(World world, Vector2 window)
    {
        if (!gesture.IsActive) return;
        var press = gesture;
        gesture = default;
        var mapping = ScreenMapping.For(world);
        SendUp(world, mapping, window, press);
        if (press.Click is { } click && IsReachable(click)
            && Topmost(world, mapping, window) is { } over && Resolve<IPointerClickHandler>(over, IsBlocker(over)) == click)
        {
            Send<IPointerClickHandler>(world, click, Event(mapping, window, click, press), nameof(IPointerClickHandler.OnPointerClick),
                static (handler, e) => handler.OnPointerClick(e));
        }
    }

    static void SendUp(World world, in ScreenMapping mapping, Vector2 window, in Gesture press)
    {
        if (press.Up is not { } up || !IsReachable(up)) return;
        Send<IPointerUpHandler>(world, up, Event(mapping, window, up, press), nameof(IPointerUpHandler.OnPointerUp),
            static (handler, e) => handler.OnPointerUp(e));
    }

    PointerEvent Event(in ScreenMapping mapping, Vector2 window, SceneObject target) => Event(mapping, window, target, gesture);

    static PointerEvent Event(in ScreenMapping mapping, Vector2 window, SceneObject target, in Gesture press)
    {
        var screenSpace = ScreenMapping.IsScreenSpace(target);
        var world = mapping.WindowToWorld(window, screenSpace);
        var delta = world - mapping.WindowToWorld(press.LastWindow, screenSpace);
        return new PointerEvent(window, world, delta, target, press.Hit);
    }

    // Every enabled handler on the object hears it, in component order; an error in one is logged and the
    // others still run. Components added by a handler wait for the next event.
    static void Send<T>(World world, SceneObject target, PointerEvent pointer, string step, Action<T, PointerEvent> call)
        where T : class
    {
        var components = target.ComponentList;
        var total = components.Count;
        for (var i = 0; i < total && i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                world.ReportError(component, step, error);
            }
        }
    }

    /// <summary>The object that handles T for a hit: the hit or its nearest ancestor with one; a blocker never passes it on.</summary>
    static SceneObject? Resolve<T>(SceneObject hit, bool blocker) where T : class
    {
        for (var o = hit; o is not null; o = blocker ? null : o.Parent)
        {
            if (HasHandler<T>(o)) return o;
        }
        return null;
    }

    static bool HasHandler<T>(SceneObject obj) where T : class
    {
        foreach (var component in obj.ComponentList)
            if (component is T && component.IsActiveAndEnabled) return true;
        return false;
    }

    static bool IsBlocker(SceneObject obj)
    {
        foreach (var component in obj.ComponentList)
            if (component is FullScreenBlocker && component.IsActiveAndEnabled) return true;
        return false;
    }

    static bool IsReachable(SceneObject obj) => obj.IsRunning && !obj.IsPendingDestroy;

    SceneObject? Topmost(World world, in ScreenMapping mapping, Vector2 window)
    {
        referencePoint = mapping.WindowToWorld(window, screenSpace: true);
        mainPoint = mapping.WindowToWorld(window, screenSpace: false);
        inGameArea = mapping.Screen.IsInGameArea(window);
        best = null;
        bestOrder = int.MinValue;
        if (world.ActiveScene is { } scene) Walk(scene.RootList, screenSpace: false);
        Walk(world.Persistent.RootList, screenSpace: false);
        var topmost = best;
        best = null;
        return topmost;
    }

    // A pre-order walk, as the draw list is built: a later hit of the same draw order is drawn over an
    // earlier one, so it wins the tie.
    void Walk(List<SceneObject> objects, bool screenSpace)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.IsPendingDestroy) continue;
            var components = obj.ComponentList;
            var space = screenSpace;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Canvas { Enabled: true } canvas) space = canvas.RenderMode == CanvasRenderMode.ScreenSpace;

            var hit = false;
            for (var c = 0; c < components.Count && !hit; c++)
            {
                var component = components[c];
                if (!component.IsActiveAndEnabled) continue;
                // Off the game area (in the letterbox bars) nothing is drawn, so only a blocker is there.
                hit = component is FullScreenBlocker
                      || (inGameArea && HitArea.Contains(component, space ? referencePoint : mainPoint));
            }
            if (hit)
            {
                var order = DrawList.OrderOf(obj);
                if (best is null || order >= bestOrder)
                {
                    best = obj;
                    bestOrder = order;
                }
            }
            Walk(obj.ChildList, space);
        }
    }
}
