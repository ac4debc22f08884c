using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Automation;

/// <summary>
/// Plays the game as a player would, for tests and automation scripts: finds objects by path, lets time
/// pass frame by frame, and touches things through the real pointer and back key (each pointer step is
/// reported to <see cref="World.Input"/> and then a frame runs). An object is touched at the centre of its
/// hit area — its collider, else its image, else its rich text box — carried into window pixels through
/// the camera that draws it and the window's letterboxing. Headless, the driver runs the frames itself; in
/// a window, <c>stepFrames</c> hands each frame to the window's loop.
/// </summary>
public class Driver(World world, float frameTime = HeadlessRunner.DefaultFrameTime, Action<int>? stepFrames = null)
{
    /// <summary>Frames for each leg of a rub: onto the target, and back.</summary>
    public const int RubLegFrames = 5;

    readonly HeadlessRunner runner = new(world, frameTime);
    Vector2 pointer;
    bool held;

    public World World { get; } = world;

    public float FrameTime => runner.FrameTime;

    /// <summary>Where the driver's pointer is, in window pixels.</summary>
    public Vector2 PointerPosition => pointer;

    public bool IsPointerDown => held;

    /// <summary>An object by its path of names from a root ("Canvas/Menu/Play"), or nothing.</summary>
    public SceneObject? Find(string path) => World.Find(path);

    /// <summary>An object by its path; a missing one fails with the path named.</summary>
    public SceneObject Get(string path) =>
        Find(path) ?? throw new DriverException($"Nothing at '{path}'.");

    /// <summary>The first active object of this name anywhere in the loaded scenes.</summary>
    public SceneObject? FindNamed(string name) =>
        World.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public bool IsActive(string path) => Find(path) is { ActiveInHierarchy: true, IsDestroyed: false };

    public void Frames(int count = 1)
    {
        if (stepFrames is null) runner.RunFrames(count);
        else stepFrames(count);
    }

    public void Wait(double seconds) => Frames(runner.FramesFor(seconds));

    /// <summary>Presses on the object and releases there: two frames.</summary>
    public void Click(SceneObject obj)
    {
        Press(obj);
        Release();
    }

    public void Click(string path) => Click(Get(path));

    /// <summary>Presses and releases at a window point: two frames.</summary>
    public void ClickAt(Vector2 windowPosition)
    {
        Step(windowPosition, down: true);
        Step(windowPosition, down: false);
    }

    /// <summary>Clicks the middle of the named link of a rich-text label.</summary>
    public void ClickLink(SceneObject label, string link)
    {
        var text = label.GetComponent<RichTextLabel>()
                   ?? throw new DriverException($"'{label.Path}' has no rich text.");
        RequireActive(label);
        var run = text.Layout(World.TextMeasurer, text.Size * Sprite.DefaultPixelsPerUnit).Runs
                      .FirstOrDefault(r => r.Link == link);
        if (run.Link is null) throw new DriverException($"'{label.Path}' has no link '{link}'.");
        var local = new Vector2(
            (run.X + run.Width / 2f) / Sprite.DefaultPixelsPerUnit - text.Size.X / 2f,
            text.Size.Y / 2f - (run.Y + run.Height / 2f) / Sprite.DefaultPixelsPerUnit);
        var world = label.Transform.TransformPoint(new Vector3(local, 0f));
        ClickAt(ScreenMapping.For(World).WorldToWindow(new Vector2(world.X, world.Y), label));
    }

    public void ClickLink(string labelPath, string link) => ClickLink(Get(labelPath), link);

    /// <summary>Puts the pointer down on the object and keeps it held: one frame.</summary>
    public void Press(SceneObject obj) => Step(PressPoint(obj), down: true);

    public void Press(string path) => Press(Get(path));

    /// <summary>Lets go of the pointer where it is: one frame.</summary>
    public void Release() => Step(pointer, down: false);

    /// <summary>
    /// Moves the pointer through window points, one frame at each, pressed or not as it already is: the
    /// hand's own path, curves and pauses included (a point repeated is a frame held still).
    /// </summary>
    public void MoveThrough(IEnumerable<Vector2> windowPoints)
    {
        foreach (var point in windowPoints) Step(point, held);
    }

    /// <summary>
    /// Presses on an object, follows the window points one frame each, and releases where they end: a
    /// stroke of any shape.
    /// </summary>
    public void Stroke(SceneObject obj, IEnumerable<Vector2> windowPoints)
    {
        Press(obj);
        MoveThrough(windowPoints);
        Release();
    }

    /// <summary>
    /// Presses on an object, moves in a straight line to the centre of another over the given frames, and
    /// releases there.
    /// </summary>
    public void Drag(SceneObject obj, SceneObject to, int frames = 10)
    {
        var from = PressPoint(obj);
        var target = WindowPositionOf(to);
        Step(from, down: true);
        MoveLine(from, target, Math.Max(1, frames));
        Release();
    }

    public void Drag(string path, string toPath, int frames = 10) => Drag(Get(path), Get(toPath), frames);

    /// <summary>
    /// Presses on a tool and rubs it over a target: each time onto the target's centre in five frames and
    /// back to where the press began in five frames; then releases.
    /// </summary>
    public void Rub(SceneObject tool, SceneObject target, int times = 1)
    {
        var start = PressPoint(tool);
        var over = WindowPositionOf(target);
        Step(start, down: true);
        for (var i = 0; i < times; i++)
        {
            MoveLine(start, over, RubLegFrames);
            MoveLine(over, start, RubLegFrames);
        }
        Release();
    }

    public void Rub(string toolPath, string targetPath, int times = 1) => Rub(Get(toolPath), Get(targetPath), times);

    /// <summary>Presses the back key (Escape) for one frame.</summary>
    public virtual void Back()
    {
        World.Input.PressBack();
        Frames(1);
    }

    /// <summary>The window point at the centre of the object's hit area (its position if it has none).</summary>
    public Vector2 WindowPositionOf(SceneObject obj) => ToWindow(obj, HitArea.CenterOf(obj) ?? Position(obj));

    void MoveLine(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++) Step(Vector2.Lerp(from, to, i / (float)frames), down: true);
    }

    void Step(Vector2 window, bool down)
    {
        pointer = window;
        held = down;
        Touch(window, down);
    }

    /// <summary>
    /// How one step of the hand reaches the game: here the pointer is put at the point, held or not, for a
    /// frame. A driver that plays through another device (a gamepad) steers there its own way.
    /// </summary>
    protected virtual void Touch(Vector2 window, bool down)
    {
        World.Input.SetPointer(window, down);
        Frames(1);
    }

    Vector2 PressPoint(SceneObject obj)
    {
        RequireActive(obj);
        var center = HitArea.CenterOf(obj) ?? throw new DriverException($"'{obj.Path}' has no collider, image or rich text to press.");
        return ToWindow(obj, center);
    }

    Vector2 ToWindow(SceneObject obj, Vector2 world) => ScreenMapping.For(World).WorldToWindow(world, obj);

    static Vector2 Position(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    static void RequireActive(SceneObject obj)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) throw new DriverException($"'{obj.Path}' is not active.");
    }
}
