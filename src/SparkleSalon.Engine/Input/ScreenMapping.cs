using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// Carries window pixels into world units and back, the way things are drawn: elements under a screen-space
/// canvas through the reference camera (at the origin, <see cref="Camera.ReferenceSize"/>), everything else
/// through the main camera, or the reference camera when the scene has none.
/// </summary>
public readonly struct ScreenMapping(ScreenView screen, Vector2 cameraCenter, float cameraSize)
{
    public ScreenView Screen { get; } = screen;

    /// <summary>The main camera's centre in world units.</summary>
    public Vector2 CameraCenter { get; } = cameraCenter;

    /// <summary>The main camera's half height in world units.</summary>
    public float CameraSize { get; } = cameraSize;

    public static ScreenMapping For(World world)
    {
        var camera = FindMainCamera(world);
        return camera is null
            ? new ScreenMapping(world.Screen, Vector2.Zero, Camera.ReferenceSize)
            : new ScreenMapping(world.Screen, camera.Center, camera.OrthographicSize);
    }

    public Vector2 WindowToWorld(Vector2 window, bool screenSpace)
    {
        var reference = Screen.WindowToReference(window);
        return screenSpace
            ? Camera.ReferenceToWorld(reference, Vector2.Zero, Camera.ReferenceSize)
            : Camera.ReferenceToWorld(reference, CameraCenter, CameraSize);
    }

    public Vector2 WorldToWindow(Vector2 world, bool screenSpace)
    {
        var reference = screenSpace
            ? Camera.WorldToReference(world, Vector2.Zero, Camera.ReferenceSize)
            : Camera.WorldToReference(world, CameraCenter, CameraSize);
        return Screen.ReferenceToWindow(reference);
    }

    /// <summary>The window point of a world point drawn where the given object is drawn.</summary>
    public Vector2 WorldToWindow(Vector2 world, SceneObject drawnAs) => WorldToWindow(world, IsScreenSpace(drawnAs));

    public Vector2 WindowToWorld(Vector2 window, SceneObject drawnAs) => WindowToWorld(window, IsScreenSpace(drawnAs));

    /// <summary>
    /// The window rectangle around the object's hit area (its collider, else its image, else its rich text
    /// box), top left and size in window pixels; nothing if it has none.
    /// </summary>
    public (Vector2 TopLeft, Vector2 Size)? WindowBoundsOf(SceneObject obj)
    {
        if (HitArea.BoundsOf(obj) is not { } bounds) return null;
        var a = WorldToWindow(bounds.Min, obj);
        var b = WorldToWindow(bounds.Max, obj);
        var topLeft = Vector2.Min(a, b);
        return (topLeft, Vector2.Max(a, b) - topLeft);
    }

    /// <summary>Whether the object is drawn through the reference camera: its nearest enabled canvas is screen-space.</summary>
    public static bool IsScreenSpace(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            Canvas? canvas = null;
            foreach (var component in o.ComponentList)
                if (component is Canvas { Enabled: true, IsDestroyed: false } own) canvas = own;
            if (canvas is not null) return canvas.RenderMode == CanvasRenderMode.ScreenSpace;
        }
        return false;
    }

    // The same camera as World.MainCamera (the first enabled one on an active object, in tree order), found
    // without building any list, since the pointer asks for it on every press.
    static Camera? FindMainCamera(World world) =>
        (world.ActiveScene is { } scene ? FindCamera(scene.RootList) : null) ?? FindCamera(world.Persistent.RootList);

    static Camera? FindCamera(List<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            foreach (var component in obj.ComponentList)
                if (component is Camera { Enabled: true, IsDestroyed: false } camera) return camera;
            if (FindCamera(obj.ChildList) is { } below) return below;
        }
        return null;
    }
}
