using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// A gamepad that is not there: SDL's virtual joystick, attached as a game controller in this process, so
/// that MonoGame's <c>GamePad</c> finds it as it finds a real one, and its stick and buttons set from code.
/// The controller's layout is SDL's own: axes left X, left Y, right X, right Y, the triggers; buttons A, B,
/// X, Y, back, guide, start, the stick presses, the shoulders and the d-pad.
/// </summary>
public sealed class VirtualPad : IDisposable
{
    const int GameControllerType = 1;
    const int Axes = 6, Buttons = 15;
    public const int A = 0, B = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int AttachCall(int type, int axes, int buttons, int hats);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int DetachCall(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr OpenCall(int deviceIndex);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void CloseCall(IntPtr joystick);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetAxisCall(IntPtr joystick, int axis, short value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetButtonCall(IntPtr joystick, int button, byte value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetHintCall([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    readonly DetachCall detach;
    readonly CloseCall close;
    readonly SetAxisCall setAxis;
    readonly SetButtonCall setButton;
    readonly int device;
    readonly IntPtr joystick;

    VirtualPad(IntPtr library)
    {
        T Get<T>(string name) where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));

        // A window without the focus (a test's screen has no window manager to give it) still hears the pad.
        Get<SetHintCall>("SDL_SetHint")("SDL_JOYSTICK_ALLOW_BACKGROUND_EVENTS", "1");
        detach = Get<DetachCall>("SDL_JoystickDetachVirtual");
        close = Get<CloseCall>("SDL_JoystickClose");
        setAxis = Get<SetAxisCall>("SDL_JoystickSetVirtualAxis");
        setButton = Get<SetButtonCall>("SDL_JoystickSetVirtualButton");
        device = Get<AttachCall>("SDL_JoystickAttachVirtual")(GameControllerType, Axes, Buttons, 0);
        if (device < 0) throw new InvalidOperationException("SDL could not attach a virtual joystick.");
        joystick = Get<OpenCall>("SDL_JoystickOpen")(device);
        if (joystick == IntPtr.Zero) throw new InvalidOperationException("SDL could not open its virtual joystick.");
    }

    /// <summary>Attaches the pad to the SDL that MonoGame loaded; call it once the window is open.</summary>
    public static VirtualPad Attach()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            if (NativeLibrary.TryLoad(name, typeof(VirtualPad).Assembly, null, out var library)) return new VirtualPad(library);
        }
        throw new InvalidOperationException("SDL, which the virtual pad plugs into, could not be loaded.");
    }

    /// <summary>Leans the left stick: each of x (right) and y (down) from -1 to 1.</summary>
    public void Lean(float x, float y)
    {
        setAxis(joystick, 0, Axis(x));
        setAxis(joystick, 1, Axis(y));
    }

    public void Button(int button, bool down) => setButton(joystick, button, down ? (byte)1 : (byte)0);

    static short Axis(float lean) => (short)Math.Round(Math.Clamp(lean, -1f, 1f) * short.MaxValue);

    public void Dispose()
    {
        close(joystick);
        detach(device);
    }
}
