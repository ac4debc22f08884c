using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// The few calls of SDL (the library MonoGame's desktop window runs on, already loaded by it) that the
/// window makes itself, where MonoGame has nothing for them: the input event stream, whether the window is
/// minimized, and its place on the display. Without the library <see cref="Load"/> answers nothing.
/// </summary>
public sealed class Sdl
{
    const uint MinimizedFlag = 0x40;

    /// <summary>SDL's event watch: called with each event as it is added to the queue.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate uint GetWindowFlagsCall(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void EventWatchCall(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GetPairCall(IntPtr window, out int a, out int b);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SetPairCall(IntPtr window, int a, int b);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void SetBorderedCall(IntPtr window, int bordered);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int GetWindowDisplayIndexCall(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int GetDisplayBoundsCall(int display, out SdlRectangle bounds);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int GetNumVideoDisplaysCall();

    readonly GetWindowFlagsCall getWindowFlags;
    readonly EventWatchCall addEventWatch;
    readonly EventWatchCall delEventWatch;
    readonly GetPairCall getWindowPosition;
    readonly GetPairCall getWindowSize;
    readonly SetPairCall setWindowPosition;
    readonly SetPairCall setWindowSize;
    readonly SetBorderedCall setWindowBordered;
    readonly GetWindowDisplayIndexCall getWindowDisplayIndex;
    readonly GetDisplayBoundsCall getDisplayBounds;
    readonly GetNumVideoDisplaysCall getNumVideoDisplays;

    Sdl(IntPtr library)
    {
        T Get<T>(string name) where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

        getWindowFlags = Get<GetWindowFlagsCall>("SDL_GetWindowFlags");
        addEventWatch = Get<EventWatchCall>("SDL_AddEventWatch");
        delEventWatch = Get<EventWatchCall>("SDL_DelEventWatch");
        getWindowPosition = Get<GetPairCall>("SDL_GetWindowPosition");
        getWindowSize = Get<GetPairCall>("SDL_GetWindowSize");
        setWindowPosition = Get<SetPairCall>("SDL_SetWindowPosition");
        setWindowSize = Get<SetPairCall>("SDL_SetWindowSize");
        setWindowBordered = Get<SetBorderedCall>("SDL_SetWindowBordered");
        getWindowDisplayIndex = Get<GetWindowDisplayIndexCall>("SDL_GetWindowDisplayIndex");
        getDisplayBounds = Get<GetDisplayBoundsCall>("SDL_GetDisplayBounds");
        getNumVideoDisplays = Get<GetNumVideoDisplaysCall>("SDL_GetNumVideoDisplays");
    }

    /// <summary>The SDL that MonoGame loaded, or nothing when it cannot be found.</summary>
    public static Sdl? Load()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(Sdl).Assembly, null, out var library)) continue;
            try
            {
                return new Sdl(library);
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }
        }
        return null;
    }

    public bool IsMinimized(IntPtr window) => window != IntPtr.Zero && (getWindowFlags(window) & MinimizedFlag) != 0;

    /// <summary>Calls the filter with every event SDL queues, on the thread that pumps them, until removed.</summary>
    public void AddEventWatch(EventFilter filter) => addEventWatch(filter, IntPtr.Zero);

    public void DelEventWatch(EventFilter filter) => delEventWatch(filter, IntPtr.Zero);

    /// <summary>The window's place and size on the desktop, in screen pixels.</summary>
    public SdlRectangle WindowBounds(IntPtr window)
    {
        getWindowPosition(window, out var x, out var y);
        getWindowSize(window, out var width, out var height);
        return new SdlRectangle(x, y, width, height);
    }

    public void SetWindowBounds(IntPtr window, SdlRectangle bounds)
    {
        setWindowSize(window, bounds.Width, bounds.Height);
        setWindowPosition(window, bounds.X, bounds.Y);
    }

    public void SetWindowBordered(IntPtr window, bool bordered) => setWindowBordered(window, bordered ? 1 : 0);

    /// <summary>The bounds of the display the window is on, or nothing when SDL cannot tell.</summary>
    public SdlRectangle? DisplayBounds(IntPtr window)
    {
        var display = getWindowDisplayIndex(window);
        if (display < 0) display = 0;
        return getDisplayBounds(display, out var bounds) == 0 ? bounds : null;
    }

    /// <summary>The bounds of every display, the first (primary) one first.</summary>
    public IReadOnlyList<SdlRectangle> Displays()
    {
        var displays = new List<SdlRectangle>();
        for (var i = 0; i < getNumVideoDisplays(); i++)
            if (getDisplayBounds(i, out var bounds) == 0) displays.Add(bounds);
        return displays;
    }
}
