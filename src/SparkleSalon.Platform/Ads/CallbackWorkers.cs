using System.Collections.Concurrent;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// The network's own threads, on which its callbacks and events are raised as a phone's SDK raises them.
/// A batch is spread over the threads in turn and waited for, so that what the handlers hand to the main
/// thread is queued before the next frame begins. With one thread the batch runs in order.
/// </summary>
internal sealed class CallbackWorkers(int count, Log log) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly BlockingCollection<Job>[] queues = [.. Enumerable.Range(0, Math.Max(1, count)).Select(_ => new BlockingCollection<Job>())];
    readonly Lock gate = new();
    Thread[]? threads;
    int delivered;

    public int Count => queues.Length;

    /// <summary>Callbacks that have finished running, however they ended.</summary>
    public int Delivered => Volatile.Read(ref delivered);

    public void RaiseAll(IReadOnlyList<Action> actions)
    {
        if (actions.Count == 0) return;
        StartThreads();
        var lanes = new List<Action>[Math.Min(queues.Length, actions.Count)];
        for (var i = 0; i < lanes.Length; i++) lanes[i] = [];
        for (var i = 0; i < actions.Count; i++) lanes[i % lanes.Length].Add(actions[i]);

        var done = new CountdownEvent(lanes.Length);
        for (var i = 0; i < lanes.Length; i++) queues[i].Add(new Job(lanes[i], done));
        // A handler that never returns must not freeze the game for good.
        if (done.Wait(Patience)) done.Dispose();
        else log.Error($"The ads network's callbacks did not finish within {Patience.TotalSeconds:0} seconds; the game goes on without waiting.");
    }

    void StartThreads()
    {
        lock (gate)
        {
            if (threads is not null) return;
            threads = new Thread[queues.Length];
            for (var i = 0; i < queues.Length; i++)
            {
                var queue = queues[i];
                threads[i] = new Thread(() => Work(queue)) { IsBackground = true, Name = $"Ads network {i + 1}" };
                threads[i].Start();
            }
        }
    }

    void Work(BlockingCollection<Job> queue)
    {
        foreach (var job in queue.GetConsumingEnumerable())
        {
            foreach (var action in job.Actions)
            {
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    log.Error($"{error.GetType().Name} in an ad callback: {error.Message}");
                }
                Interlocked.Increment(ref delivered);
            }
            job.Done.Signal();
        }
    }

    public void Dispose()
    {
        foreach (var queue in queues) queue.CompleteAdding();
        lock (gate)
        {
            foreach (var thread in threads ?? []) thread.Join(TimeSpan.FromSeconds(1));
        }
    }

    sealed record Job(List<Action> Actions, CountdownEvent Done);
}
