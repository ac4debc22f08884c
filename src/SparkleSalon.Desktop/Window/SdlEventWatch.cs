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
    volatile bool uncovered;

    // SDL_WINDOWEVENT, and where its kind of window event sits in it.
    const uint WindowEvent = 0x200;
    const int WindowEventKind = 12;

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

    /// <summary>
    /// Whether the window was shown, uncovered, resized or restored since the last call: what was on screen
    /// may be gone, and the next frame must be drawn even if it shows the same.
    /// </summary>
    public bool TakeUncovered()
    {
        var was = uncovered;
        uncovered = false;
        return was;
    }

    int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Most of the stream is neither mouse nor finger: its type alone says so.
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type == WindowEvent)
        {
            // Shown, exposed, size changed, maximized, restored.
            if (Marshal.ReadByte(sdlEvent, WindowEventKind) is 1 or 3 or 6 or 8 or 9) uncovered = true;
            return 1;
        }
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
