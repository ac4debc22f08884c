namespace SparkleSalon.Desktop.Window;

/// <summary>The mouse and finger events of SDL's stream, numbered as SDL numbers them.</summary>
public enum SdlPointerKind : uint
{
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    FingerDown = 0x700,
    FingerUp = 0x701,
    FingerMotion = 0x702,
}
