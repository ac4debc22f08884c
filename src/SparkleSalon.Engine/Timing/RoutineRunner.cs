/*
 * Drives coroutine-style routines: Start runs a routine's first step at once, and RunDue resumes
 * those whose wait is over. Advance does the stepping, working on the top enumerator of the
 * routine's stack and turning what it yields into the WaitState that RunDue tests later. Finished
 * routines stay in the shared list until the sweep at the end of RunDue. An exception from a step
 * or a wait condition is reported and stops that routine alone.
 */
using System.Collections;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Timing;

/// <summary>Steps every running routine once a frame, when what it waits for is over.</summary>
public sealed class RoutineRunner
{
    const int MaxNestedStepsPerFrame = 1000;

    readonly World world;
    readonly List<Routine> running = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.Owner.IsRunning)
        {
            world.Log.Warning($"A routine of {owner.GetType().Name} was not started: '{owner.Owner.Path}' is inactive.", owner);
            return null;
        }
        var routine = new Routine(owner, body);
        owner.AddRoutine(routine);
        running.Add(routine);
        // The first step runs before the caller gets the routine, so a body that never waits is
        // returned already finished.
        Advance(routine);
        return routine;
    }

    internal void RunDue()
    {
        // Routines started by a step are appended beyond this count, so they are left for a later
        // pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            // A routine already stepped this frame, such as one just started, is not stepped
            // again.
            if (routine.IsFinished || routine.LastStepFrame == world.Clock.FrameCount) continue;
            if (!IsWaitOver(routine)) continue;
            Advance(routine);
        }
        running.RemoveAll(r => r.IsFinished);
    }

    bool IsWaitOver(Routine routine)
    {
        try
        {
            return routine.Waiting.IsOver(world.Clock);
        }
        catch (Exception error)
        {
            world.ReportError(routine.Owner, "routine", error);
            routine.Stop();
            return false;
        }
    }

    void Advance(Routine routine)
    {
        routine.LastStepFrame = world.Clock.FrameCount;
        for (var guard = 0; guard < MaxNestedStepsPerFrame; guard++)
        {
            var current = routine.Current;
            if (current is null || routine.IsFinished)
            {
                routine.Stop();
                return;
            }

            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception error)
            {
                world.ReportError(routine.Owner, "routine", error);
                routine.Stop();
                return;
            }
            // The step may have stopped its own routine, which empties the stack, so Pop below
            // would throw.
            if (routine.IsFinished) return;

            if (!moved)
            {
                routine.Pop();
                continue;
            }

            switch (current.Current)
            {
                case null:
                    routine.Waiting = WaitState.Frame;
                    return;
                case Wait wait:
                    routine.Waiting = wait.Begin(world.Clock);
                    return;
                case Routine other:
                    routine.Waiting = WaitState.For(other);
                    return;
                case IEnumerator inner:
                    // The inner enumerator takes its first step in this same frame, and each such
                    // turn counts towards the limit.
                    routine.Push(inner);
                    continue;
                default:
                    routine.Waiting = WaitState.Frame;
                    return;
            }
        }
        world.Log.Error($"A routine of {routine.Owner.GetType().Name} ran {MaxNestedStepsPerFrame} steps in one frame and was stopped.", routine.Owner);
        routine.Stop();
    }
}
