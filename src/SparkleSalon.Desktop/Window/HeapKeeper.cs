namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Asks for a background full collection every couple of seconds while the game allocates. Most of its
/// garbage is large arrays (pictures once they are on the card, captured frames, encoded photos) that only
/// a full collection frees; left to itself the collector lets them pile up for minutes, and the process
/// holds their memory all that while. A background collection marks beside the game, so frames go on
/// meanwhile; a game that sits still allocates nothing and is left alone.
/// </summary>
public sealed class HeapKeeper
{
    const long Allocated = 1 << 20;
    const long CheckEveryMilliseconds = 2000;

    long nextCheck = Environment.TickCount64 + CheckEveryMilliseconds;
    long allocatedAtLast = GC.GetTotalAllocatedBytes();

    /// <summary>Called every frame; looks at the heap only every couple of seconds.</summary>
    public void Tend()
    {
        var now = Environment.TickCount64;
        if (now < nextCheck) return;
        nextCheck = now + CheckEveryMilliseconds;
        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtLast < Allocated) return;
        allocatedAtLast = allocated;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
