using System.Collections;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Timing;

/// <summary>
/// A running stepwise routine. A routine may yield another IEnumerator (run to its end first) or another
/// <see cref="Routine"/> (wait until it finishes).
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> steps = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        steps.Push(body);
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    internal WaitState Waiting { get; set; } = WaitState.Frame;

    internal long LastStepFrame { get; set; }

    internal IEnumerator? Current => steps.Count > 0 ? steps.Peek() : null;

    internal void Push(IEnumerator inner) => steps.Push(inner);

    internal void Pop() => steps.Pop();

    public void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        steps.Clear();
        Owner.RemoveRoutine(this);
    }
}
