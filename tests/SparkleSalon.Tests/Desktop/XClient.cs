using System.Runtime.InteropServices;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// Another program on the X display, as a player's hand and eyes: it moves the pointer (to a point, warped
/// there, or nudged by some pixels as a physical mouse does), presses and releases its buttons and keys through
/// XTest, with the timing asked for, and reads the screen back as the display shows it.
/// </summary>
sealed class XClient : IDisposable
{
    const string X11 = "libX11.so.6";
    const string Xtst = "libXtst.so.6";
    const ulong AllPlanes = ulong.MaxValue;
    const int ZPixmap = 2;
    const uint LeftButton = 1;

    readonly IntPtr display;
    readonly ulong root;

    public XClient()
    {
        display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"The X display '{Environment.GetEnvironmentVariable("DISPLAY")}' could not be opened.");
        root = XDefaultRootWindow(display);
    }

    /// <summary>The size of the display's first screen, in pixels.</summary>
    public (int Width, int Height) ScreenSize => (XDisplayWidth(display, 0), XDisplayHeight(display, 0));

    /// <summary>Moves the pointer to a point of the screen, as the XTest device.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>
    /// Puts the pointer at a point of the screen as a remote desktop or a tablet's driver does: a warp of
    /// the core pointer, which no input device reports.
    /// </summary>
    public void WarpTo(int x, int y)
    {
        XWarpPointer(display, 0, root, 0, 0, 0, 0, x, y);
        XFlush(display);
    }

    /// <summary>Moves the pointer by some pixels from where it is.</summary>
    public void MoveBy(int dx, int dy)
    {
        XTestFakeRelativeMotionEvent(display, dx, dy, 0);
        XFlush(display);
    }

    public void Press() => Button(true);

    public void Release() => Button(false);

    /// <summary>A press and a release this far apart.</summary>
    public void Tap(TimeSpan held)
    {
        Press();
        if (held > TimeSpan.Zero) Thread.Sleep(held);
        Release();
    }

    /// <summary>Presses and releases a key, named by its X keysym (XK_F11 is 0xFFC8, XK_Escape 0xFF1B).</summary>
    public void Key(ulong keysym)
    {
        var keycode = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, keycode, 1, 0);
        XTestFakeKeyEvent(display, keycode, 0, 0);
        XFlush(display);
    }

    /// <summary>The screen's pixels in a rectangle, as the display shows them.</summary>
    public CapturedFrame Grab(int x, int y, int width, int height)
    {
        XSync(display, 0);
        var image = XGetImage(display, root, x, y, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero) throw new InvalidOperationException("The screen could not be read.");
        try
        {
            // The XImage's fields as Xlib lays them out on 64-bit: data at 16, bytes_per_line at 44,
            // bits_per_pixel at 48. A 24-bit screen has 32-bit pixels, blue in the lowest byte.
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            var bitsPerPixel = Marshal.ReadInt32(image, 48);
            if (bitsPerPixel != 32) throw new InvalidOperationException($"The screen has {bitsPerPixel}-bit pixels; the tests read 32-bit ones.");
            var row = new byte[stride];
            var rgba = new byte[width * height * 4];
            for (var line = 0; line < height; line++)
            {
                Marshal.Copy(data + line * stride, row, 0, stride);
                for (var column = 0; column < width; column++)
                {
                    var to = (line * width + column) * 4;
                    rgba[to] = row[column * 4 + 2];
                    rgba[to + 1] = row[column * 4 + 1];
                    rgba[to + 2] = row[column * 4];
                    rgba[to + 3] = 255;
                }
            }
            return new CapturedFrame(width, height, rgba);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>The top-level window with this place and size on the screen, or nothing when none has them.</summary>
    public ulong? WindowAt(int x, int y, int width, int height)
    {
        XSync(display, 0);
        if (XQueryTree(display, root, out _, out _, out var children, out var count) == 0) return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (ulong)Marshal.ReadInt64(children, i * 8);
                if (XGetGeometry(display, window, out _, out var wx, out var wy, out var ww, out var wh, out _, out _) != 0
                    && (wx, wy, (int)ww, (int)wh) == (x, y, width, height))
                    return window;
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    /// <summary>Moves and sizes a window as a window manager does when the player drags its frame.</summary>
    public void MoveResize(ulong window, int x, int y, int width, int height)
    {
        XMoveResizeWindow(display, window, x, y, (uint)width, (uint)height);
        XFlush(display);
    }

    /// <summary>Asks a window to close, as its title bar's close button does (WM_DELETE_WINDOW).</summary>
    public void Close(ulong window)
    {
        // An XClientMessageEvent as Xlib lays it out on 64-bit, in the 192 bytes of an XEvent: type at 0,
        // window at 32, message_type at 40, format at 48, the data's longs from 56.
        var message = new byte[192];
        BitConverter.TryWriteBytes(message.AsSpan(0), 33);
        BitConverter.TryWriteBytes(message.AsSpan(32), window);
        BitConverter.TryWriteBytes(message.AsSpan(40), XInternAtom(display, "WM_PROTOCOLS", 0));
        BitConverter.TryWriteBytes(message.AsSpan(48), 32);
        BitConverter.TryWriteBytes(message.AsSpan(56), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XFlush(display);
    }

    void Button(bool down)
    {
        XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(X11)]
    static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    static extern int XFree(IntPtr data);

    [DllImport(X11)]
    static extern int XMoveResizeWindow(IntPtr display, ulong window, int x, int y, uint width, uint height);

    [DllImport(X11)]
    static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, byte[] sent);

    [DllImport(X11)]
    static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(X11)]
    static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    static extern int XSync(IntPtr display, int discard);

    [DllImport(X11)]
    static extern int XWarpPointer(IntPtr display, ulong source, ulong destination, int sourceX, int sourceY, uint sourceWidth, uint sourceHeight, int x, int y);

    [DllImport(X11)]
    static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(X11)]
    static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11)]
    static extern int XDestroyImage(IntPtr image);

    [DllImport(Xtst)]
    static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(Xtst)]
    static extern int XTestFakeRelativeMotionEvent(IntPtr display, int dx, int dy, ulong delay);

    [DllImport(Xtst)]
    static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [DllImport(Xtst)]
    static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
