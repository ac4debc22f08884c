/*
 * Tests StillFrame, which compares a newly collected DrawList, window, camera and scale with those
 * it was last told to remember. The check scene is stepped, collected and remembered; then one
 * named change is made, and the world is stepped and collected again. Shows must then be true for
 * "nothing" and false for the other names.
 */
using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>A frame is left undrawn only when it shows exactly what the last one drawn showed.</summary>
public class StillFrameTests
{
    static readonly ScreenView Window = new(1280, 720);

    /// <summary>
    /// These names are the keys of the switch below. One without a case there would change nothing
    /// and fail the test, as Shows would still be true.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "nothing", "a sprite moves", "an image fades", "a label's words", "a label's colour", "an object hides",
        "the camera pans", "the camera's background", "the window's size", "the window uncovered",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_on_screen_is_drawn_and_nothing_else(string change)
    {
        var world = new World(new WorldOptions { Log = new Log(), Scenes = new BuildList([HostCheckScene.Definition(HostCheckScene.Catalogue())]) });
        world.Start();
        world.Step(0f);
        var list = new DrawList();
        var still = new StillFrame();
        list.Collect(world);
        still.Remember(list, Window, world.MainCamera, 1f);

        var window = Window;
        switch (change)
        {
            case "a sprite moves": world.Find("Panel")!.Transform.LocalPosition += new Vector3(0.01f, 0f, 0f); break;
            case "an image fades": world.Find("Canvas/Star")!.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.9f); break;
            case "a label's words": world.Find("Canvas/Title")!.GetComponent<TextLabel>()!.Text = "Sparkle Salon!"; break;
            case "a label's colour": world.Find("Canvas/Title")!.GetComponent<TextLabel>()!.Color = Color.FromHex("#E8407A"); break;
            case "an object hides": world.Find("Canvas/Star")!.SetActive(false); break;
            case "the camera pans": world.MainCamera!.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f); break;
            case "the camera's background": world.MainCamera!.Background = Color.White; break;
            case "the window's size": window = new ScreenView(1920, 1080); break;
            // Nothing in the world changes here; forgetting alone must force a redraw.
            case "the window uncovered": still.Forget(); break;
        }
        world.Step(1f / 60f);
        // The same list is refilled, so what was remembered has to outlive its old contents, or
        // the list would be compared with itself.
        list.Collect(world);

        Assert.Equal(change == "nothing", still.Shows(list, window, world.MainCamera, 1f));
    }
}
