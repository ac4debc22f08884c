/*
 * Checks how presses, moves and releases turn into events on scene objects: which object is hit,
 * which one hears it, and when a release counts as a click. Each test builds its own InputFixture,
 * lays out images or sprites, and plays the pointer through Driver, or through World.Input
 * directly when several changes must fall between two frames. Probes append entries such as
 * Play.Down to the fixture's Journal in the order heard, so comparing the whole list also catches
 * extra and reordered events. Button attaches a probe; Image and Sprite do not, so their objects
 * stay silent until Probe is called on them.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Input;

public class PointerEventTests
{
    [Fact]
    public void A_click_comes_only_when_the_release_is_over_the_pressed_object()
    {
        var input = new InputFixture();
        var hud = input.Canvas("Hud");
        var play = input.Button(hud, "Play", -3f, 0f);
        var quit = input.Button(hud, "Quit", 3f, 0f);

        // Pressed on Play and released over Quit: Play still gets its Up, so it can end its
        // pressed state, but there is no Click, and Quit hears nothing because the press was not
        // its own.
        input.Driver.Drag(play, quit);
        Assert.Equal(["Play.Down", "Play.Up"], input.Journal);

        // Off the button and back: what counts is where the release is.
        input.Journal.Clear();
        input.Driver.Press(play);
        // This move goes to the world's input and not through the driver, and the frame after it
        // lets the event system see the pointer over Quit. The Click expected below depends on
        // Driver.Release landing on Play again.
        input.World.Input.Move(input.Driver.WindowPositionOf(quit));
        input.Frames(1);
        input.Driver.Release();
        Assert.Equal(["Play.Down", "Play.Up", "Play.Click"], input.Journal);
    }

    [Fact]
    public void A_press_and_release_both_between_two_frames_still_click()
    {
        var input = new InputFixture();
        var play = input.Button(input.Canvas("Hud"), "Play", 0f, 0f);
        var at = input.Driver.WindowPositionOf(play);

        // Both changes arrive before a frame runs. Reading just the latest state in the frame
        // would find the pointer up, as before, and the journal would stay empty; the input has to
        // keep each change.
        input.World.Input.SetPointer(at, isDown: true);
        input.World.Input.SetPointer(at, isDown: false);
        input.Frames(1);

        Assert.Equal(["Play.Down", "Play.Up", "Play.Click"], input.Journal);
    }

    [Fact]
    public void Two_taps_between_two_frames_are_two_clicks_and_a_tap_beside_them_goes_where_it_was()
    {
        var input = new InputFixture();
        var hud = input.Canvas("Hud");
        var play = input.Button(hud, "Play", -3f, 0f);
        var quit = input.Button(hud, "Quit", 3f, 0f);
        var (onPlay, onQuit) = (input.Driver.WindowPositionOf(play), input.Driver.WindowPositionOf(quit));

        // Five changes wait for one frame, each with its own position. They must be replayed in
        // order and hit-tested where they happened, or Play's taps would merge or land on Quit.
        input.World.Input.Press(onPlay);
        input.World.Input.Release(onPlay);
        input.World.Input.Press(onPlay);
        input.World.Input.Release(onPlay);
        input.World.Input.Press(onQuit);
        input.Frames(1);
        Assert.Equal(["Play.Down", "Play.Up", "Play.Click", "Play.Down", "Play.Up", "Play.Click", "Quit.Down"], input.Journal);
        // The last of the five changes was a press, so the pointer is still down after the frame.
        Assert.True(input.World.Input.IsDown);

        input.World.Input.Release(onQuit);
        input.Frames(1);
        // The journal was not cleared, so only its last two entries belong to this release.
        Assert.Equal(["Quit.Up", "Quit.Click"], input.Journal[^2..]);
    }

    // A is earlier in the tree than B; both cover the pointer.
    [Theory]
    [InlineData("image", 0, "image", 0, "B")]
    [InlineData("image", 5, "image", 0, "A")]
    [InlineData("image", 0, "image", 5, "B")]
    [InlineData("sprite", 0, "sprite", 0, "B")]
    [InlineData("sprite", 3, "sprite", 1, "A")]
    [InlineData("sprite", 2, "image", 1, "A")]
    [InlineData("image", 1, "sprite", 2, "B")]
    [InlineData("image", 4, "sprite", 4, "B")]
    public void The_topmost_hit_wins_by_draw_order_then_by_tree_order(string kindA, int orderA, string kindB, int orderB, string winner)
    {
        var input = new InputFixture();
        var a = Make(input, "A", kindA, orderA);
        var b = Make(input, "B", kindB, orderB);

        Assert.Equal(winner, input.Events.TopmostAt(input.World, input.Driver.WindowPositionOf(a))?.Name);
        // Aims at the loser. Both objects are centred on the origin, so the click falls on the
        // same point and the winner must still take all three events.
        input.Driver.Click(winner == "A" ? b : a);
        Assert.Equal([$"{winner}.Down", $"{winner}.Up", $"{winner}.Click"], input.Journal);
    }

    /// <summary>
    /// Puts the order where each kind keeps it: on a canvas of its own for an image, on the
    /// renderer for a sprite. Both come out 2 by 2 units at the origin, so they overlap fully and
    /// only draw order and tree order can decide.
    /// </summary>
    static SceneObject Make(InputFixture input, string name, string kind, int order)
    {
        var obj = kind == "image"
            ? input.Image(input.Canvas($"{name}Canvas", order), name, 0f, 0f, 2f, 2f)
            : input.Sprite(name, 0f, 0f, order, 2f);
        input.Probe(obj);
        return obj;
    }

    // A 2×1 image at the origin of a screen-space canvas, turned and pivoted; is the world point on it?
    [Theory]
    [InlineData(0f, 0.5f, 0.5f, 0.9f, 0f, true)]
    [InlineData(0f, 0.5f, 0.5f, 0f, 0.9f, false)]
    [InlineData(90f, 0.5f, 0.5f, 0.9f, 0f, false)]
    [InlineData(90f, 0.5f, 0.5f, 0f, 0.9f, true)]
    [InlineData(45f, 0.5f, 0.5f, 0.6f, 0.6f, true)]
    [InlineData(45f, 0.5f, 0.5f, 0.6f, -0.6f, false)]
    [InlineData(45f, 0.5f, 0.5f, 0.8f, 0.4f, true)]
    [InlineData(0f, 0f, 0f, 1.5f, 0.5f, true)]
    [InlineData(0f, 0f, 0f, -0.5f, 0.5f, false)]
    public void An_image_takes_the_pointer_on_its_turned_rectangle_about_its_pivot(
        float rotation, float pivotX, float pivotY, float worldX, float worldY, bool hit)
    {
        var input = new InputFixture();
        var ribbon = input.Image(input.Canvas("Hud"), "Ribbon", 0f, 0f, 2f, 1f);
        ribbon.Transform.LocalRotation = rotation;
        ribbon.GetComponent<Image>()!.Sprite = new Sprite("ribbon", 200f, 100f) { Pivot = new Vector2(pivotX, pivotY) };
        // The point is tested in the image's own axes. At 45 degrees, (0.8, 0.4) lies 0.85 along
        // the width and 0.28 across it, inside the half sizes 1 and 0.5; (0.6, -0.6) lies 0.85
        // across, outside. With pivot (0, 0) the rectangle runs from 0 to 2 and 0 to 1, so (-0.5,
        // 0.5) misses.
        var window = ScreenMapping.For(input.World).WorldToWindow(new Vector2(worldX, worldY), screenSpace: true);

        Assert.Equal(hit, input.Events.TopmostAt(input.World, window) == ribbon);
        // The driver's own aim must land on the image for each turn and pivot, even with pivot (0,
        // 0), where the transform's position is a corner of the rectangle.
        Assert.Same(ribbon, input.Events.TopmostAt(input.World, input.Driver.WindowPositionOf(ribbon)));
    }

    [Fact]
    public void A_hit_without_handlers_passes_its_events_to_the_nearest_ancestor_that_has_them()
    {
        var input = new InputFixture();
        var card = input.Button(input.Canvas("Hud"), "Card", 0f, 0f, 4f, 4f);
        var picture = input.Image(card, "Picture", 1f, 1f);
        var badge = input.Button(card, "Badge", -1f, -1f);

        input.Driver.Click(picture);
        Assert.Equal(["Card.Down", "Card.Up", "Card.Click"], input.Journal);
        // The event keeps both objects apart: Pressed is the picture that was hit, Target the card
        // whose handler hears it.
        Assert.Same(picture, card.GetComponent<PointerProbe>()!.Last!.Pressed);
        Assert.Same(card, card.GetComponent<PointerProbe>()!.Last!.Target);

        input.Journal.Clear();
        // Badge has a handler of its own, so the search stops there and Card, though an ancestor,
        // hears nothing.
        input.Driver.Click(badge);
        Assert.Equal(["Badge.Down", "Badge.Up", "Badge.Click"], input.Journal);
    }

    // The dialog's dim is at draw order 10; the button is drawn below or above it.
    [Theory]
    [InlineData(5, false, false)]
    [InlineData(20, false, true)]
    [InlineData(10, false, false)]
    [InlineData(10, true, true)]
    public void A_full_screen_blocker_stops_clicks_on_what_is_drawn_below_it(int buttonOrder, bool buttonAfterDialog, bool clicked)
    {
        var input = new InputFixture();
        // Creation order sets tree order, which matters only in the two cases where both canvases
        // have order 10: the later one is on top.
        if (buttonAfterDialog) Dialog(input);
        var button = input.Button(input.Canvas("Menu", buttonOrder), "Play", 3f, 2f);
        if (!buttonAfterDialog) Dialog(input);

        input.Driver.Click(button);

        Assert.Equal(clicked ? ["Play.Down", "Play.Up", "Play.Click"] : [], input.Journal);
    }

    /// <summary>
    /// The dim's image covers only 0.25 units each way from the origin, far from the button at (3,
    /// 2), so it is the FullScreenBlocker that stops the click there. The dim has no probe, which
    /// leaves the journal empty when it does.
    /// </summary>
    static SceneObject Dialog(InputFixture input)
    {
        var dim = input.Image(input.Canvas("Dialog", 10), "Dim", 0f, 0f, 0.5f, 0.5f);
        dim.AddComponent<FullScreenBlocker>();
        return dim;
    }

    [Fact]
    public void A_blocker_that_is_hit_hears_the_event_itself_and_passes_nothing_to_its_parent()
    {
        var input = new InputFixture();
        var dialog = input.Canvas("Dialog", 10);
        // The probe on the parent would record the click if a blocker without handlers passed
        // events up as an ordinary image does.
        input.Probe(dialog);
        var dim = input.Image(dialog, "Dim", 0f, 0f, 0.1f, 0.1f);
        dim.AddComponent<FullScreenBlocker>();
        input.Button(input.Canvas("Menu"), "Play", -5f, 3f);

        input.Driver.Click("Menu/Play");
        Assert.Empty(input.Journal);

        input.Probe(dim);
        input.Driver.Click("Menu/Play");
        Assert.Equal(["Dim.Down", "Dim.Up", "Dim.Click"], input.Journal);
    }

    [Fact]
    public void A_drag_goes_to_the_nearest_drag_handler_and_follows_the_pointer_in_world_units()
    {
        var input = new InputFixture();
        // Off the origin, so the tool meets the basin only if window positions are converted
        // through the camera.
        input.Camera.Transform.Position = new Vector3(1f, 0.5f, -10f);
        input.Camera.OrthographicSize = 5f;
        var tool = input.Sprite("SoapTool", -2f, -1f);
        var follower = tool.AddComponent<DragFollower>();
        // The grip has a collider but no drag handler, so a drag begun on it has to find the
        // follower on its parent.
        var grip = tool.CreateChild("Grip");
        grip.AddComponent<BoxCollider>().Size = new Vector2(0.2f);
        var basin = input.Sprite("Basin", 3f, 2f, order: -1);

        input.Driver.Press(grip);
        // Frames with the pointer held still must not count as drags.
        input.Frames(3);
        Assert.Equal(0, follower.Drags);

        input.Driver.Release();
        input.Driver.Drag(grip, basin, frames: 8);

        Assert.Equal(8, follower.Drags);
        // Eight deltas add up to (5, 3), from (-2, -1) to the basin; the tolerance allows for
        // float rounding in the sum.
        Assert.True(Vector2.Distance(new Vector2(3f, 2f), Center(tool)) < 1e-3f, $"the tool ended at {Center(tool)}");
    }

    [Fact]
    public void A_tool_let_go_while_held_hears_its_release_once_and_follows_the_pointer_no_more()
    {
        var input = new InputFixture();
        var tool = input.Sprite("ShowerTool", -2f, 0f);
        var follower = tool.AddComponent<DragFollower>();
        input.Probe(tool);
        var grip = tool.CreateChild("Grip");
        grip.AddComponent<BoxCollider>().Size = new Vector2(0.2f);
        var start = input.Driver.WindowPositionOf(grip);

        input.Driver.Press(grip);
        // Bow leaves out its starting point, so four frames give four real moves and the four
        // drags expected below.
        input.Driver.MoveThrough(HandPath.Bow(start, start + new Vector2(120f, 0f), frames: 4));
        Assert.True(input.Events.IsHolding(tool));
        // Ends the hold while the pointer is still down: the tool gets its Up here, without a
        // Click. The later moves and the real release must then add nothing to the journal, the
        // drag count or the position.
        input.Events.LetGo(input.World, tool);
        var letGoAt = Center(tool);
        input.Driver.MoveThrough(HandPath.Bow(start + new Vector2(120f, 0f), start + new Vector2(240f, 60f), frames: 4));
        input.Driver.Release();

        Assert.Equal(["ShowerTool.Down", "ShowerTool.Up"], input.Journal);
        Assert.Equal(4, follower.Drags);
        Assert.Equal(letGoAt, Center(tool));
        Assert.False(input.Events.IsHolding(tool));

        // The next press is a press like any other.
        input.Driver.Click(grip);
        Assert.Equal(["ShowerTool.Down", "ShowerTool.Up", "ShowerTool.Down", "ShowerTool.Up", "ShowerTool.Click"], input.Journal);
    }

    static Vector2 Center(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_deactivated_or_destroyed_while_pressed_hears_nothing_more(bool destroy)
    {
        var input = new InputFixture();
        var play = input.Button(input.Canvas("Hud"), "Play", 0f, 0f);

        input.Driver.Press(play);
        if (destroy) play.Destroy();
        else play.SetActive(false);
        input.Frames(1);
        // Active again before the release, yet it must hear neither Up nor Click: losing the
        // object for one frame drops the press for good.
        if (!destroy) play.SetActive(true);
        input.Driver.Release();

        Assert.Equal(["Play.Down"], input.Journal);
        Assert.Null(input.Events.Pressed);
    }

    [Fact]
    public void An_error_in_a_handler_is_logged_and_the_other_handlers_still_hear_the_event()
    {
        var input = new InputFixture();
        var play = input.Canvas("Hud").CreateChild("Play");
        play.AddComponent<Image>();
        // Added before the probe, so an exception that broke off the delivery could keep the probe
        // from hearing the event.
        play.AddComponent<ThrowingHandler>();
        input.Probe(play);

        input.Driver.Click(play);

        Assert.Equal(["Play.Down", "Play.Up", "Play.Click"], input.Journal);
        // One error for each of Down, Up and Click.
        Assert.Equal(3, input.Game.Lines.ErrorCount());
        Assert.Contains(input.Game.Lines.Errors, e => e.Message.Contains("ThrowingHandler.OnPointerClick on 'Hud/Play'"));
    }

    [Fact]
    public void Events_reach_the_ad_while_the_world_is_held()
    {
        var input = new InputFixture();
        var ad = input.Canvas("Ad", 100);
        // The cover blocks the whole screen at the same canvas order as Close, which stays
        // clickable because it comes later in the tree.
        ad.CreateChild("Cover").AddComponent<FullScreenBlocker>();
        var close = input.Button(ad, "Close", 5f, 3f, 0.5f, 0.5f);
        input.World.Hold(ad);

        input.Driver.Click(close);

        Assert.Equal(["Close.Down", "Close.Up", "Close.Click"], input.Journal);
    }

    /// <summary>
    /// Throws in each of the three phases of a click, so one click tests the error handling around
    /// all of them.
    /// </summary>
    sealed class ThrowingHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent pointer) => throw new InvalidOperationException("down");

        public void OnPointerUp(PointerEvent pointer) => throw new InvalidOperationException("up");

        public void OnPointerClick(PointerEvent pointer) => throw new InvalidOperationException("click");
    }
}
