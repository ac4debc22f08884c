/*
 * Feeds raw event bytes through the reader, the translator and the pointer input, and compares
 * what one frame reports. A theory row is a small script: Split cuts it into events, Bytes lays
 * each out in memory, TryRead decodes it and Translate passes it to the pointer. BeginFrame then
 * makes the gathered reports readable, so it has to come after the last event and before any
 * check.
 */
using System.Buffers.Binary;
using System.Globalization;
using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// SDL's mouse and finger events, as SDL lays them out in memory, turned into the game's one pointer. The
/// window is 1280×720, so a finger at (0.5, 0.5) is at (640, 360).
/// </summary>
public class PointerTranslatorTests
{
    /// <summary>
    /// Finger positions are fractions of this size, so 0.25 across is 320 and 0.1,0.1 is 128,72.
    /// Positions outside it are held to the edge: 1.5,-0.5 becomes 1280,0.
    /// </summary>
    static readonly Vector2 Window = new(1280, 720);

    // Events: "mouse-down X,Y [right|back]", "mouse-up X,Y", "mouse-move X,Y", the same with "touch-mouse-"
    // for SDL's mouse copy of a touch, "finger-down ID X,Y", "finger-move ID X,Y", "finger-up ID X,Y",
    // "mouse-finger-down …" for SDL's touch copy of the mouse. Reports: what the frame plays, in order.
    [Theory]
    [InlineData("mouse-down 10,20 | mouse-up 10,20", "Move 10,20 | Down 10,20 | Up 10,20")]
    [InlineData("mouse-move 5,5 | mouse-down 5,5 | mouse-move 30,40 | mouse-move 50,60 | mouse-up 55,60",
        "Move 5,5 | Down 5,5 | Move 30,40 | Move 50,60 | Move 55,60 | Up 55,60")]
    [InlineData("mouse-down 10,20 | mouse-up 10,20 | mouse-down 10,20 | mouse-up 10,20",
        "Move 10,20 | Down 10,20 | Up 10,20 | Down 10,20 | Up 10,20")]
    [InlineData("mouse-down 10,20 right | mouse-up 10,20 right", "")]
    [InlineData("mouse-up 10,20", "")]
    [InlineData("finger-down 1 0.5,0.5 | finger-move 1 0.25,0.5 | finger-up 1 0.25,0.5",
        "Move 640,360 | Down 640,360 | Move 320,360 | Up 320,360")]
    [InlineData("finger-down 1 0.5,0.5 | touch-mouse-move 640,360 | touch-mouse-down 640,360 | touch-mouse-move 700,100 | finger-up 1 0.5,0.5 | touch-mouse-up 640,360",
        "Move 640,360 | Down 640,360 | Up 640,360")]
    [InlineData("finger-down 1 0.5,0.5 | finger-down 2 0.1,0.1 | finger-move 2 0.2,0.2 | finger-up 2 0.2,0.2 | finger-up 1 0.5,0.5 | finger-down 2 0.1,0.1",
        "Move 640,360 | Down 640,360 | Up 640,360 | Move 128,72 | Down 128,72")]
    [InlineData("finger-down 1 0.5,0.5 | mouse-down 10,10 | mouse-move 20,20 | mouse-up 20,20 | finger-up 1 0.5,0.5",
        "Move 640,360 | Down 640,360 | Up 640,360")]
    [InlineData("mouse-down 10,10 | finger-down 1 0.5,0.5 | finger-up 1 0.5,0.5 | mouse-up 10,10", "Move 10,10 | Down 10,10 | Up 10,10")]
    [InlineData("mouse-finger-down 1 0.5,0.5 | mouse-finger-up 1 0.5,0.5", "")]
    [InlineData("finger-down 1 1.5,-0.5 | finger-up 1 1.5,-0.5", "Move 1280,0 | Down 1280,0 | Up 1280,0")]
    public void Mouse_and_finger_events_become_the_one_pointer(string events, string reports)
    {
        var pointer = new PointerInput();
        // One translator serves the whole row, because the result depends on earlier events: while
        // finger 1 is down, finger 2 and the mouse are ignored, and finger 2 can press once finger
        // 1 is up.
        var translator = new PointerTranslator();

        foreach (var e in Split(events))
        {
            Assert.True(SdlPointerEvent.TryRead(Bytes(e), out var read), e);
            translator.Translate(read, Window, pointer);
        }
        // Called once for the whole script, so a press and release that fall within one frame must
        // both be reported.
        pointer.BeginFrame();

        // A Move appears only when the position changes: the second click at 10,20 adds Down and
        // Up but no Move. The invariant culture keeps the text the same on any machine.
        Assert.Equal(Split(reports), pointer.Reports.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Action} {r.Position.X},{r.Position.Y}")));
    }

    [Fact]
    public void The_mouse_back_button_is_the_back_key_and_other_events_are_not_pointer_events()
    {
        var pointer = new PointerInput();
        var translator = new PointerTranslator();
        Assert.True(SdlPointerEvent.TryRead(Bytes("mouse-down 10,20 back"), out var back));

        translator.Translate(back, Window, pointer);
        pointer.BeginFrame();

        Assert.True(pointer.BackKeyDown);
        Assert.False(pointer.WentDown);
        // Zero except for its type, so it must be refused on the type alone.
        var keyDown = new byte[SdlPointerEvent.Size];
        BinaryPrimitives.WriteUInt32LittleEndian(keyDown, 0x300);
        Assert.False(SdlPointerEvent.TryRead(keyDown, out _));
    }

    /// <summary>
    /// Blank pieces are dropped, so a blank script gives an empty array, which matches a frame
    /// without reports.
    /// </summary>
    static string[] Split(string text) => text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>An SDL_Event's bytes for an event written as the table writes it.</summary>
    static byte[] Bytes(string e)
    {
        // A mouse event has its point second and perhaps a button third; a finger event has its id
        // second and its point third.
        var words = e.Split(' ');
        var bytes = new byte[SdlPointerEvent.Size];
        var kind = words[0];
        // Tested before the mouse layout, because "mouse-finger-down" names both and its second
        // word is an id, which Point could not read.
        if (kind.Contains("finger", StringComparison.Ordinal))
        {
            var (x, y) = Point(words[2]);
            var type = kind.EndsWith("down", StringComparison.Ordinal) ? SdlPointerKind.FingerDown
                : kind.EndsWith("up", StringComparison.Ordinal) ? SdlPointerKind.FingerUp : SdlPointerKind.FingerMotion;
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)type);
            // The touch device's id goes at byte 8. MouseTouch marks the mouse's own copy, which
            // must produce no reports; the other id stands for a real touch screen.
            BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(8), kind.StartsWith("mouse-", StringComparison.Ordinal) ? PointerTranslator.MouseTouch : 7);
            BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(16), long.Parse(words[1], CultureInfo.InvariantCulture));
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(24), x);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(28), y);
            return bytes;
        }
        var (px, py) = Point(words[1]);
        // A touch's mouse copy is told from a real mouse by this id alone, as the rest of the
        // layout is the same.
        var mouse = kind.StartsWith("touch-", StringComparison.Ordinal) ? PointerTranslator.TouchMouse : 0u;
        // Takes what follows the last hyphen, so "mouse-down" and "touch-mouse-down" both give
        // "down".
        var action = kind[(kind.LastIndexOf('-') + 1)..];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, (uint)(action switch
        {
            "down" => SdlPointerKind.MouseButtonDown,
            "up" => SdlPointerKind.MouseButtonUp,
            _ => SdlPointerKind.MouseMotion,
        }));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), mouse);
        // Only presses and releases carry a button: 1 when no third word is given, 3 for "right",
        // and 4 for any other word, which the scripts write as "back".
        if (action is "down" or "up")
            bytes[16] = words.Length > 2 ? (words[2] == "right" ? (byte)3 : (byte)4) : (byte)1;
        // Mouse positions are whole pixels, so the cast would drop a fraction. Byte 24 holds y
        // here but x in a finger event, so the type decides how it is read.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), (int)px);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), (int)py);
        return bytes;
    }

    static (float X, float Y) Point(string text)
    {
        // The comma separates x from y, so decimals need a point whatever the machine's culture.
        var parts = text.Split(',');
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
