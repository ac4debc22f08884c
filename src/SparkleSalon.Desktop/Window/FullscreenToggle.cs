namespace SparkleSalon.Desktop.Window;

/// <summary>
/// F11's fullscreen: a borderless window over the whole display, and back to the place and size the window
/// had. It is done to the window itself rather than by asking for a fullscreen mode, which is the window
/// manager's to grant: without one (or with one that refuses) the window would keep its size while the game
/// drew a display-sized picture into it, cropped. Either way the window's real size is what the game then
/// draws at.
/// </summary>
public sealed class FullscreenToggle(Sdl sdl)
{
    SdlRectangle? windowed;

    public bool IsFullscreen => windowed is not null;

    /// <summary>The place and size the window goes back to, while fullscreen.</summary>
    public SdlRectangle? Windowed => windowed;

    public void Toggle(IntPtr window)
    {
        if (windowed is { } earlier)
        {
            windowed = null;
            sdl.SetWindowBordered(window, true);
            sdl.SetWindowBounds(window, earlier);
            return;
        }
        if (sdl.DisplayBounds(window) is not { } display) return;
        windowed = sdl.WindowBounds(window);
        sdl.SetWindowBordered(window, false);
        sdl.SetWindowBounds(window, display);
    }
}
