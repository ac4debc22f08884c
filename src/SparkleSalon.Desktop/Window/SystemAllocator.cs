using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// The C library's allocator, which a software renderer's textures come from. By default it raises its
/// threshold for giving large blocks their own mapping each time such a block is freed, so once the first
/// texture has gone the next ones are carved from its heap, and the memory of those freed later is not
/// handed back. A fixed threshold keeps every texture its own mapping, returned to the system when freed.
/// Fixing it also fixes the heap's trim threshold, at 128 KB unless set: the renderer's scratch for a frame
/// of thousands of sprites, freed at the heap's top each frame, was then handed back and asked for again
/// (and its pages faulted in anew) every frame. The heap now keeps up to 8 MB free at its top.
/// </summary>
public static class SystemAllocator
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int LargeBlock = 256 * 1024;
    const int FrameScratch = 8 * 1024 * 1024;

    /// <summary>Fixes the threshold on Linux with the GNU C library; elsewhere it does nothing.</summary>
    public static void GiveLargeBlocksTheirOwnMappings()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, FrameScratch);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own policy stands.
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
