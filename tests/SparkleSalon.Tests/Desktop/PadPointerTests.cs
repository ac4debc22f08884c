using System.Globalization;
using Microsoft.Xna.Framework.Input;
using SparkleSalon.Desktop.Input;
using SparkleSalon.Engine.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The pad's pointer read frame by frame at 60 frames a second, as the window reads it: how fast the stick,
/// the d-pad and the arrow keys carry it, what A, Space, Enter and B report to the game's pointer, and when
/// it shows.
/// </summary>
public class PadPointerTests
{
    const double Frame = 1.0 / 60.0;

    sealed class Play(int width = 1280, int height = 720)
    {
        public PadPointer Pad { get; } = new();

        public PointerInput Pointer { get; } = new();

        public List<string> Reports { get; } = [];

        public Vector2 Window { get; } = new(width, height);

        public float Scale => Math.Min(Window.X / 1280f, Window.Y / 720f);

        /// <summary>Reads the pad for a frame and plays the frame's reports.</summary>
        public void Frame(GamePadState state)
        {
            Pad.Read(state, PadPointerTests.Frame, Window, Scale, Pointer);
            Pointer.BeginFrame();
            Reports.AddRange(Pointer.Reports.Where(r => r.Action != PointerAction.Move)
                .Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Action} {r.Position.X:0},{r.Position.Y:0}")));
            if (Pointer.BackKeyDown) Reports.Add("Back");
        }

        public void Frames(int count, GamePadState state)
        {
            for (var i = 0; i < count; i++) Frame(state);
        }
    }

    static GamePadState Stick(float x, float y) => new(new GamePadThumbSticks(new XnaVector2(x, y), XnaVector2.Zero), new GamePadTriggers(), new GamePadButtons(), new GamePadDPad());

    static GamePadState Pressing(params Buttons[] buttons) => new(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(buttons.Aggregate((Buttons)0, (a, b) => a | b)), new GamePadDPad());

    static GamePadState DPadRight => new(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(), new GamePadDPad(ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Pressed));

    static readonly GamePadState Idle = new();

    /// <summary>Frames until a full push to the right carries the pointer from the left edge across the window.</summary>
    static (int Frames, float AfterATenth) Cross(Play play, Func<int, GamePadState> push)
    {
        play.Pointer.Move(new Vector2(0, play.Window.Y / 2));
        play.Pointer.BeginFrame();
        var frames = 0;
        var afterATenth = 0f;
        while (play.Pad.Position.X < play.Window.X - 2 && frames < 600)
        {
            play.Frame(push(frames));
            frames++;
            if (frames == 6) afterATenth = play.Pad.Position.X;
        }
        return (frames, afterATenth);
    }

    [Theory]
    [InlineData("stick", 1280, 720)]
    [InlineData("d-pad", 1280, 720)]
    [InlineData("arrow", 1280, 720)]
    [InlineData("stick", 1920, 1080)]
    public void A_full_push_creeps_at_first_then_crosses_the_window_in_about_a_second(string device, int width, int height)
    {
        var play = new Play(width, height);
        if (device == "arrow") play.Pad.OnKey(Keys.Right, down: true);
        var state = device switch { "stick" => Stick(1, 0), "d-pad" => DPadRight, _ => Idle };

        var (frames, afterATenth) = Cross(play, _ => state);

        // A tenth of a second's push moves it a nail's width or so, never a leap, at any window size.
        Assert.InRange(afterATenth / play.Scale, 15f, 45f);
        Assert.InRange(frames * Frame, 0.8, 1.4);
    }

    [Fact]
    public void A_light_lean_of_the_stick_moves_slower_than_a_full_one_and_a_turn_starts_slowly_again()
    {
        var light = new Play();
        var full = new Play();
        light.Frames(30, Stick(0.5f, 0));
        full.Frames(30, Stick(1, 0));
        Assert.True(light.Pad.Position.X - 640 < (full.Pad.Position.X - 640) / 3, $"light {light.Pad.Position.X}, full {full.Pad.Position.X}");

        // Up on the stick is up the window; turning back after a long push does not fly off at full pace.
        full.Frames(60, Stick(0, 1));
        Assert.Equal(0, full.Pad.Position.Y);
        var before = full.Pad.Position.X;
        full.Frames(6, Stick(-1, 0));
        Assert.InRange(before - full.Pad.Position.X, 15f, 45f);
    }

    [Fact]
    public void An_arrow_tapped_between_two_frames_nudges_the_pointer_and_one_let_go_after_a_hold_does_not()
    {
        var play = new Play();
        play.Pad.OnKey(Keys.Left, down: true);
        play.Pad.OnKey(Keys.Left, down: false);
        play.Frame(Idle);
        Assert.Equal(new Vector2(640 - PadPointer.Nudge, 360), play.Pad.Position);

        play.Pad.OnKey(Keys.Down, down: true);
        play.Frames(3, Idle);
        var held = play.Pad.Position;
        play.Pad.OnKey(Keys.Down, down: false);
        play.Frame(Idle);
        Assert.True(held.Y > 360);
        Assert.Equal(held, play.Pad.Position);
    }

    [Fact]
    public void A_presses_and_holds_where_the_pointer_is_Space_tapped_within_a_frame_is_a_tap_and_B_is_the_back_key()
    {
        var play = new Play();
        play.Frames(2, Pressing(Buttons.A));
        play.Frames(10, new GamePadState(new GamePadThumbSticks(new XnaVector2(1, 0), XnaVector2.Zero), new GamePadTriggers(), new GamePadButtons(Buttons.A), new GamePadDPad()));
        var dragged = play.Pad.Position;
        Assert.True(play.Pad.Pressed, "drawn pressed while A holds it");
        play.Frame(Idle);
        Assert.False(play.Pad.Pressed);
        play.Pad.OnKey(Keys.Space, down: true);
        play.Pad.OnKey(Keys.Space, down: false);
        play.Frame(Idle);
        play.Pad.OnKey(Keys.Enter, down: true);
        play.Frames(3, Idle);
        play.Pad.OnKey(Keys.Enter, down: false);
        play.Frame(Idle);
        play.Frames(2, Pressing(Buttons.B));
        play.Frame(Idle);

        var x = string.Create(CultureInfo.InvariantCulture, $"{dragged.X:0}");
        Assert.Equal(["Down 640,360", $"Up {x},360", $"Down {x},360", $"Up {x},360", $"Down {x},360", $"Up {x},360", "Back"], play.Reports);
    }

    [Fact]
    public void The_pointer_shows_when_the_pad_is_used_hides_when_the_mouse_is_and_comes_back_where_the_mouse_left_it()
    {
        var play = new Play();
        play.Frame(Idle);
        Assert.False(play.Pad.Visible);
        Assert.False(play.Pad.TakeChanged());

        play.Frame(Stick(0.6f, 0));
        Assert.True(play.Pad.Visible);
        Assert.True(play.Pad.TakeChanged());
        Assert.True(play.Pad.Position.X > 640);

        // The mouse moves the game's pointer elsewhere; the pad's hides, and takes over from there.
        play.Pad.OnMouse();
        play.Pointer.Move(new Vector2(100, 200));
        play.Frame(Idle);
        Assert.False(play.Pad.Visible);
        Assert.True(play.Pad.TakeChanged());
        play.Frame(Pressing(Buttons.A));
        Assert.True(play.Pad.Visible);
        Assert.Equal("Down 100,200", play.Reports[^1]);
    }
}
