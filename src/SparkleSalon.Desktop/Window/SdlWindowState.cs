using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Asks SDL (which MonoGame's desktop window runs on) whether the window is minimized; MonoGame itself has
/// no event for it. Without the library the answer is always "no".
/// </summary>
public sealed class SdlWindowState
{
    const uint Minimized = 0x40;

    delegate uint GetWindowFlags(IntPtr window);

    readonly GetWindowFlags? getFlags;

    public SdlWindowState()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlWindowState).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var export)) continue;
            getFlags = Marshal.GetDelegateForFunctionPointer<GetWindowFlags>(export);
            return;
        }
    }

    public bool IsMinimized(IntPtr window) => getFlags is not null && window != IntPtr.Zero && (getFlags(window) & Minimized) != 0;
}
