using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Every mouse and finger event of SDL's stream, in order, as it arrives. MonoGame only offers the mouse as
/// a state polled once a frame: a tap shorter than a frame is never seen down, and motion that warps the
/// pointer (remote desktops, tablets, test tools) reaches that state only after the button is let go. SDL's
/// event watch hears each event while the window's loop pumps them, on that thread; the window takes what
/// has come before each frame.
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    readonly Sdl sdl;
    readonly Sdl.EventFilter filter;
    readonly byte[] bytes = new byte[SdlPointerEvent.Size];
    readonly object gate = new();
    List<SdlPointerEvent> arrived = [];

    public SdlEventWatch(Sdl sdl)
    {
        this.sdl = sdl;
        // The delegate lives as long as the watch: SDL holds only its native entry point.
        filter = OnEvent;
        sdl.AddEventWatch(filter);
    }

    /// <summary>Swaps what has arrived since the last call for <paramref name="spare"/>, emptied.</summary>
    public List<SdlPointerEvent> Take(List<SdlPointerEvent> spare)
    {
        spare.Clear();
        lock (gate)
        {
            (arrived, spare) = (spare, arrived);
        }
        return spare;
    }

    int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Most of the stream is neither mouse nor finger: its type alone says so.
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is < (uint)SdlPointerKind.MouseMotion or > (uint)SdlPointerKind.FingerMotion) return 1;
        lock (gate)
        {
            Marshal.Copy(sdlEvent, bytes, 0, bytes.Length);
            if (SdlPointerEvent.TryRead(bytes, out var read)) arrived.Add(read);
        }
        return 1;
    }

    public void Dispose() => sdl.DelEventWatch(filter);
}
