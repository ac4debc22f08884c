using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform;

/// <summary>
/// Runs tasks on a world's main thread, at the start of its next frame: what a continuation of an
/// asynchronous platform call uses to come back to the game.
/// </summary>
public sealed class MainThreadScheduler(World world) : TaskScheduler
{
    protected override void QueueTask(Task task) => world.Post(() => TryExecuteTask(task));

    // Only queued work runs, so a continuation never jumps ahead of the frame's order.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task>? GetScheduledTasks() => null;
}
