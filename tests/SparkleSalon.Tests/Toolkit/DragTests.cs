/*
 * Checks how UIDragObject moves a tool under the pointer and how ToolController brings it back to
 * its resting place. The drag tests share Setup, which builds a small world with a camera, a tool
 * and a mark to drag to. The easing tests need no pointer: they move the tool directly and count
 * frames. ToolController must be given a frame before the tool is moved, because that is when it
 * takes its home position.
 */
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Toolkit;

public class DragTests
{
    /// <summary>
    /// The tool starts at (-2, 0, 5) and the mark is at (3, 2, 0), so the differing depths show
    /// whether a drag alters z. The configure callback runs before any frame has passed.
    /// </summary>
    static (EngineFixture Game, Driver Driver, SceneObject Tool, SceneObject Mark) Setup(Action<UIDragObject>? configure = null)
    {
        var game = new EngineFixture();
        var camera = game.Add("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var tool = game.Add("SoapTool");
        tool.Transform.LocalPosition = new Vector3(-2, 0, 5);
        tool.AddComponent<BoxCollider>().IsTrigger = true;
        var drag = tool.AddComponent<UIDragObject>();
        configure?.Invoke(drag);
        var mark = game.Add("Mark");
        mark.Transform.LocalPosition = new Vector3(3, 2, 0);
        mark.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.2f);
        return (game, new Driver(game.World), tool, mark);
    }

    /// <summary>
    /// The mark is at (3, 2): without an offset the tool ends there, and with the offset (0, 1) it
    /// ends at (3, 3).
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 3f, 2f)]
    [InlineData(true, 0f, 1f, 3f, 3f)]
    public void A_dragged_tool_follows_the_pointer_at_its_offset_and_keeps_its_depth(bool useOffset, float ox, float oy, float x, float y)
    {
        var (game, driver, tool, mark) = Setup(d =>
        {
            d.UseOffset = useOffset;
            d.offset = new Vector2(ox, oy);
        });

        driver.Drag(tool, mark);

        Assert.Equal(x, tool.Transform.Position.X, 3);
        Assert.Equal(y, tool.Transform.Position.Y, 3);
        Assert.Equal(5f, tool.Transform.Position.Z);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_tool_clamped_on_x_stops_at_its_bound_while_y_follows()
    {
        var (_, driver, tool, mark) = Setup(d =>
        {
            d.isClamped = true;
            d.clampType = ClampType.X;
            d.Min_X = -3f;
            d.Max_X = 1f;
        });

        driver.Drag(tool, mark);
        driver.Frames(1);

        // The pointer's x of 3 is cut to Max_X, 1, while y reaches 2. Here z ends at 0 instead of
        // the starting 5, unlike in the unclamped drag.
        Assert.Equal(new Vector3(1f, 2f, 0f), tool.Transform.LocalPosition);
    }

    [Fact]
    public void A_tool_whose_collider_is_off_cannot_be_dragged()
    {
        var (_, driver, tool, mark) = Setup();
        driver.Press(tool);
        // The collider goes off after the press, so this covers a tool already taken hold of: the
        // pointer then moves with the button down and the tool must stay.
        tool.GetComponent<BoxCollider>()!.Enabled = false;

        driver.World.Input.SetPointer(driver.WindowPositionOf(mark), true);
        driver.Frames(5);
        driver.Release();

        Assert.Equal(new Vector3(-2, 0, 5), tool.Transform.Position);
    }

    /// <summary>
    /// Each frame leaves 92 percent of the distance: 10 × 0.92^20 is about 1.887, and 10 × 0.92^40
    /// about 0.356.
    /// </summary>
    [Theory]
    [InlineData(20, 1.887)]
    [InlineData(40, 0.356)]
    public void A_let_go_tool_eases_home_by_eight_percent_a_frame(int frames, double distance)
    {
        var game = new EngineFixture();
        var tool = game.Add("Tool");
        tool.AddComponent<ToolController>();
        game.Frames(1);
        tool.Transform.LocalPosition = new Vector3(10, 0, 0);

        game.Frames(frames);

        Assert.Equal(distance, tool.Transform.LocalPosition.X, 2);
        Assert.True(tool.Transform.LocalPosition.X > 0);
    }

    [Fact]
    public void A_tool_held_still_stays_under_the_hand_and_eases_home_once_let_go()
    {
        var (game, driver, tool, mark) = Setup();
        tool.AddComponent<ToolController>();
        game.Frames(1);
        var home = tool.Transform.LocalPosition;

        driver.Press(tool);
        driver.MoveThrough(HandPath.Bow(driver.PointerPosition, driver.WindowPositionOf(mark), frames: 12));
        var held = tool.Transform.LocalPosition;
        driver.MoveThrough(HandPath.Hold(driver.PointerPosition, 60));
        Assert.Equal(held, tool.Transform.LocalPosition);

        driver.Release();
        // From roughly 5.4 away, 90 frames at 0.92 each leave about 0.003, inside the 0.01
        // allowed.
        game.Frames(90);
        Assert.True(Vector3.Distance(home, tool.Transform.LocalPosition) < 0.01f, $"the tool is at {tool.Transform.LocalPosition}");
    }

    [Fact]
    public void A_delayed_resting_place_is_where_the_tool_is_when_the_delay_ends()
    {
        var game = new EngineFixture();
        var tool = game.Add("Tool");
        var controller = tool.AddComponent<ToolController>();
        controller.Delayed_Position = true;
        controller.Delay_Timer = 2f;
        game.Frames(1);

        tool.Transform.LocalPosition = new Vector3(4, 1, 0);
        game.Seconds(1.5);
        Assert.Equal(new Vector3(4, 1, 0), tool.Transform.LocalPosition);
        Assert.False(controller.BounceBack);

        // This takes the time to about 2.1 seconds, past the delay of 2, so (4, 1, 0) becomes
        // home. Moved to x = 6, the tool has 2 × 0.92^60, about 0.013, left to go after 60 frames,
        // hence the upper limit of 4.02.
        game.Seconds(0.6);
        tool.Transform.LocalPosition = new Vector3(6, 1, 0);
        game.Frames(60);

        Assert.True(controller.BounceBack);
        Assert.Equal(new Vector3(4, 1, 0), controller.startPos);
        Assert.InRange(tool.Transform.LocalPosition.X, 4f, 4.02f);
    }
}
