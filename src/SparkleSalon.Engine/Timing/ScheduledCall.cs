/*
 * Carries a delayed call from TimerQueue.Schedule, which resolves the method and computes the due
 * game time, to RunDue, which invokes it.
 */
using System.Reflection;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Timing;

/// <summary>One pending delayed call of a named step.</summary>
internal sealed class ScheduledCall(Component target, string step, MethodInfo method, double due, long order)
{
    public Component Target { get; } = target;

    public string Step { get; } = step;

    public MethodInfo Method { get; } = method;

    public double Due { get; } = due;

    public long Order { get; } = order;

    /// <summary>
    /// A cancelled call stays queued until RunDue reaches and skips it.
    /// </summary>
    public bool Cancelled { get; set; }
}
