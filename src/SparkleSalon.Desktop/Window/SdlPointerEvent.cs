using System.Buffers.Binary;

namespace SparkleSalon.Desktop.Window;

/// <summary>
/// One mouse or finger event of SDL's stream. A mouse event gives window pixels and the mouse it came from;
/// a finger event gives its touch device, its finger and a place from 0 to 1 across the window.
/// </summary>
public readonly record struct SdlPointerEvent(SdlPointerKind Kind, float X, float Y, byte Button = 0, uint Mouse = 0, long Touch = 0, long Finger = 0)
{
    /// <summary>The bytes of an SDL_Event.</summary>
    public const int Size = 56;

    /// <summary>Reads an SDL_Event as SDL 2 lays it out; anything but a mouse or finger event is not one.</summary>
    public static bool TryRead(ReadOnlySpan<byte> sdlEvent, out SdlPointerEvent read)
    {
        read = default;
        if (sdlEvent.Length < Size) return false;
        var kind = (SdlPointerKind)UInt32(sdlEvent, 0);
        switch (kind)
        {
            // type, timestamp, windowID, which, state, x, y, xrel, yrel
            case SdlPointerKind.MouseMotion:
                read = new SdlPointerEvent(kind, Int32(sdlEvent, 20), Int32(sdlEvent, 24), Mouse: UInt32(sdlEvent, 12));
                return true;
            // type, timestamp, windowID, which, button, state, clicks, padding, x, y
            case SdlPointerKind.MouseButtonDown or SdlPointerKind.MouseButtonUp:
                read = new SdlPointerEvent(kind, Int32(sdlEvent, 20), Int32(sdlEvent, 24), sdlEvent[16], UInt32(sdlEvent, 12));
                return true;
            // type, timestamp, touchId, fingerId, x, y, dx, dy, pressure, windowID
            case SdlPointerKind.FingerDown or SdlPointerKind.FingerUp or SdlPointerKind.FingerMotion:
                read = new SdlPointerEvent(kind, Single(sdlEvent, 24), Single(sdlEvent, 28), Touch: Int64(sdlEvent, 8), Finger: Int64(sdlEvent, 16));
                return true;
            default:
                return false;
        }
    }

    static uint UInt32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    static int Int32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);

    static long Int64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt64LittleEndian(bytes[at..]);

    static float Single(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]);
}
