using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Input;

/// <summary>
/// A loaded scene with a camera at the origin, a driver playing it through the real pointer, and one
/// journal that every pointer and trigger probe writes to.
/// </summary>
sealed class InputFixture
{
    public InputFixture()
    {
        Driver = new Driver(Game.World);
        Camera = Game.Add("Camera").AddComponent<Camera>();
    }

    public EngineFixture Game { get; } = new();

    public Driver Driver { get; }

    public Camera Camera { get; }

    public List<string> Journal { get; } = [];

    public World World => Game.World;

    public EventSystem Events => World.GetSystem<EventSystem>()!;

    public TriggerSystem Triggers => World.GetSystem<TriggerSystem>()!;

    public SceneObject Canvas(string name, int order = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpace)
    {
        var obj = Game.Add(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.RenderMode = mode;
        return obj;
    }

    /// <summary>An image under the parent that writes its pointer events to the journal.</summary>
    public SceneObject Button(SceneObject parent, string name, float x, float y, float width = 1f, float height = 1f)
    {
        var obj = Image(parent, name, x, y, width, height);
        Probe(obj);
        return obj;
    }

    public SceneObject Image(SceneObject parent, string name, float x, float y, float width = 1f, float height = 1f)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        obj.AddComponent<Image>().Size = new Vector2(width, height);
        return obj;
    }

    /// <summary>A world-space box: a sprite at a draw order with a collider of its size.</summary>
    public SceneObject Sprite(string name, float x, float y, int order = 0, float size = 1f)
    {
        var obj = Game.Add(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, size * 100f, size * 100f);
        renderer.SortingOrder = order;
        obj.AddComponent<BoxCollider>().Size = new Vector2(size);
        return obj;
    }

    public PointerProbe Probe(SceneObject obj) => (PointerProbe)obj.AddComponent(new PointerProbe { journal = Journal });

    public void Frames(int count = 1) => Game.Frames(count);
}
