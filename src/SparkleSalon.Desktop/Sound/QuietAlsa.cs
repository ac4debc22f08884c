using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Sound;

/// <summary>
/// Keeps the ALSA library's own complaints off the terminal. Without a sound card, OpenAL's probe makes ALSA
/// print eight lines of its configuration errors to stderr; the game says once, in its own words, that it
/// runs silent. OpenAL opens the same libasound, so the handler set here is the one its probe meets.
/// </summary>
static class QuietAlsa
{
    // ALSA's handler is variadic; a callee that ignores every argument is safe on the x64 and arm64 ABIs.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetErrorHandler(IntPtr handler);

    // Held for the life of the process: ALSA keeps the pointer.
    static readonly ErrorHandler Silent = (_, _, _, _, _) => { };

    /// <summary>Installs the silent handler if libasound is on this machine; otherwise there is nothing to quiet.</summary>
    public static void Install()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return;
        var set = Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export);
        set(Marshal.GetFunctionPointerForDelegate(Silent));
    }
}
