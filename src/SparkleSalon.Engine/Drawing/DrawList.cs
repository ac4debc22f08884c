using System.Numerics;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// Everything visible in the loaded scenes, in the order it is drawn: by draw order (a sprite renderer's
/// own, a UI element's canvas's), then by place in the tree. The list is refilled in place each frame, so
/// collecting it allocates nothing once it has grown to the scene's size, and only the items a frame no
/// longer has are cleared.
/// </summary>
public sealed class DrawList
{
    DrawItem[] items = new DrawItem[64];
    int count;
    bool leaveOutside;

    public IReadOnlyList<DrawItem> Items => new ArraySegment<DrawItem>(items, 0, count);

    /// <summary>The items to draw, for walking them without allocating an enumerator.</summary>
    public ReadOnlySpan<DrawItem> Span => items.AsSpan(0, count);

    public int Count => count;

    /// <summary>Trades items with another list, copying none: a frame kept for comparing takes the frame just drawn.</summary>
    public void Exchange(DrawList other)
    {
        (items, other.items) = (other.items, items);
        (count, other.count) = (other.count, count);
    }

    /// <summary>
    /// Fills the list with what the world shows; with <paramref name="gamePictureOnly"/> what the device draws
    /// over the game (<see cref="Canvas.OutsideGamePicture"/>) is left out, as a capture of the game has it.
    /// </summary>
    public void Collect(World world, bool gamePictureOnly = false)
    {
        var before = count;
        count = 0;
        leaveOutside = gamePictureOnly;
        if (world.ActiveScene is { } scene) CollectAll(scene.RootList, null, null);
        CollectAll(world.Persistent.RootList, null, null);
        // What the last frame had beyond this one's end would keep destroyed objects alive.
        if (count < before) Array.Clear(items, count, before - count);
        SortByOrder(items.AsSpan(0, count));
    }

    // pose: the draw-only pose of the ancestors, as a world-to-world matrix; nothing when none is posed.
    void CollectAll(List<SceneObject> objects, Canvas? canvas, Matrix4x4? pose)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            CollectObject(obj, canvas, pose);
        }
    }

    void CollectObject(SceneObject obj, Canvas? canvas, Matrix4x4? pose)
    {
        var components = obj.ComponentList;
        for (var c = 0; c < components.Count; c++)
        {
            var role = components[c].Role;
            if (role == DrawRole.Canvas && components[c] is Canvas { Enabled: true } own)
            {
                if (leaveOutside && own.OutsideGamePicture) return;
                canvas = own;
            }
            else if (role == DrawRole.Pose && components[c] is DrawPose { Enabled: true } look && look.TryWorldPose(out var posed))
            {
                pose = pose is { } outer ? posed * outer : posed;
            }
        }

        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            var role = component.Role;
            if (role is DrawRole.None or DrawRole.Canvas or DrawRole.Pose || !component.Enabled || component.IsDestroyed) continue;
            switch (role)
            {
                case DrawRole.Sprite when component is SpriteRenderer { Sprite: { } sprite } renderer:
                    Add(DrawKind.Sprite, renderer, pose, sprite.Size, renderer.Color, renderer.SortingOrder, false, sprite, 1f, renderer.FlipX, renderer.FlipY);
                    break;
                case DrawRole.Image when component is Image image:
                    Add(DrawKind.Image, image, pose, image.Size, image.Color, canvas?.SortingOrder ?? 0, IsScreenSpace(canvas), image.Sprite, image.FillAmount, false, false);
                    break;
                case DrawRole.Text when component is TextLabel { Text.Length: > 0 } label:
                    Add(DrawKind.Text, label, pose, label.Size, label.Color, canvas?.SortingOrder ?? 0, IsScreenSpace(canvas), null, 1f, false, false);
                    break;
            }
        }
        if (obj.ChildList.Count > 0) CollectAll(obj.ChildList, canvas, pose);
    }

    static bool IsScreenSpace(Canvas? canvas) => canvas is { RenderMode: CanvasRenderMode.ScreenSpace };

    void Add(DrawKind kind, Component source, Matrix4x4? pose, Vector2 size, Color color, int order, bool screenSpace,
        Sprite? sprite, float fill, bool flipX, bool flipY)
    {
        var world = source.Transform.LocalToWorld;
        if (pose is { } posed) world *= posed;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = new DrawItem(kind, source, world, size, color, order, count, screenSpace, sprite, fill, flipX, flipY);
        count++;
    }

    /// <summary>
    /// The draw order that counts for an object: its own renderer's, its canvas's for a UI element, else
    /// that of its nearest drawn ancestor; 0 when nothing above it is drawn.
    /// </summary>
    public static int OrderOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<SpriteRenderer>() is { } renderer) return renderer.SortingOrder;
            if (o.GetComponent<Image>() is not null || o.GetComponent<TextLabel>() is not null)
                return o.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;
        }
        return 0;
    }

    // Items come in tree order and most share a few draw orders, so an insertion sort is close to one pass
    // and allocates nothing.
    static void SortByOrder(Span<DrawItem> span)
    {
        for (var i = 1; i < span.Length; i++)
        {
            if (span[i - 1].Order <= span[i].Order) continue;
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Order > item.Order)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
