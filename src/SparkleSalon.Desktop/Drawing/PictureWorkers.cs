using System.Collections.Concurrent;
using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// A few threads of the game's own that make sprites' pictures (read from the art cache, or drawn from
/// the SVG), so that neither a frame nor the thread pool's other work waits behind them. The threads start
/// with the first picture asked for.
/// </summary>
public sealed class PictureWorkers(int count) : IDisposable
{
    readonly BlockingCollection<(Func<Raster?> Make, TaskCompletionSource<Raster?> Done)> queue = [];
    Thread[]? threads;

    public Task<Raster?> Make(Func<Raster?> make)
    {
        if (threads is null) Start();
        var done = new TaskCompletionSource<Raster?>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((make, done));
        return done.Task;
    }

    void Start()
    {
        threads = new Thread[Math.Max(1, count)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"pictures {i + 1}" };
            threads[i].Start();
        }
    }

    void Work()
    {
        foreach (var (make, done) in queue.GetConsumingEnumerable())
        {
            try
            {
                done.SetResult(make());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }
    }

    public void Dispose() => queue.CompleteAdding();
}
