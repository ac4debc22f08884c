using System.Reflection;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Timing;

/// <summary>
/// Delayed calls of named steps, due on game time. Calls fall due in order of time, then of scheduling.
/// They run whether or not their object is active, and die with their component. A call scheduled while
/// the queue runs waits for the next frame even when it is already due, so a step cannot loop in one frame.
/// </summary>
public sealed class TimerQueue
{
    readonly World world;
    readonly PriorityQueue<ScheduledCall, (double Due, long Order)> queue = new();
    readonly Dictionary<(Type, string), MethodInfo?> methods = [];
    long nextOrder;

    internal TimerQueue(World world) => this.world = world;

    /// <summary>Calls still waiting, cancelled ones included until they come up.</summary>
    public int Count => queue.Count;

    internal void Schedule(Component target, string step, float seconds)
    {
        var method = FindStep(target.GetType(), step);
        if (method is null)
        {
            world.Log.Error($"Cannot schedule '{step}': {target.GetType().Name} has no step of that name taking no arguments.", target);
            return;
        }
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        var call = new ScheduledCall(target, step, method, world.Clock.Time + seconds, nextOrder++);
        target.AddScheduled(call);
        queue.Enqueue(call, (call.Due, call.Order));
    }

    internal void RunDue()
    {
        var now = world.Clock.Time;
        var lastOrder = nextOrder;
        while (queue.TryPeek(out var call, out var key) && key.Due <= now && key.Order < lastOrder)
        {
            queue.Dequeue();
            if (call.Cancelled) continue;
            call.Target.RemoveScheduled(call);
            Invoke(call);
        }
    }

    void Invoke(ScheduledCall call)
    {
        try
        {
            call.Method.Invoke(call.Target, null);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            world.ReportError(call.Target, call.Step, error.InnerException);
        }
    }

    MethodInfo? FindStep(Type type, string step)
    {
        if (methods.TryGetValue((type, step), out var known)) return known;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(step, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        methods[(type, step)] = found;
        return found;
    }
}
