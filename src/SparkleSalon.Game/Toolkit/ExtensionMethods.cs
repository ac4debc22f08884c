/*
 * Gives scenes one-call access to tweens, sprite sizing, single-axis scale and camera zoom. The
 * sprite helpers hand the work to a CustomSprite on the same object and log an error without one.
 * The zoom helpers only set up a CameraZoom component on the camera's object, after switching the
 * canvases to world space.
 */
using EngineTransform = SparkleSalon.Engine.Objects.Transform;

namespace SparkleSalon.Game.Toolkit;

/// <summary>Small helpers the scenes and designer bindings use.</summary>
public static class ExtensionMethods
{
    /// <summary>Puts a tween back to its beginning and plays it forward.</summary>
    public static void ResetAndPlay(this Tween tween)
    {
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>
    /// A disabled CustomSprite counts as absent, so it ends in the error as well.
    /// </summary>
    public static void MakePixelPerfect(this SpriteRenderer spriteRenderer)
    {
        if (spriteRenderer.Owner.GetComponent<CustomSprite>() is { Enabled: true } custom) custom.PixelPerfect();
        else spriteRenderer.Log.Error($"No custom sprite component was found on '{spriteRenderer.Owner.Path}'.", spriteRenderer);
    }

    public static void MakeCustomPixel(this SpriteRenderer spriteRenderer, float width, float height)
    {
        if (spriteRenderer.Owner.GetComponent<CustomSprite>() is { Enabled: true } custom)
        {
            // The size has to be stored first, because CustomPixel reads it from this field.
            custom.customPixelVector = new Vector2(width, height);
            custom.CustomPixel();
        }
        else
        {
            spriteRenderer.Log.Error($"No custom sprite component was found on '{spriteRenderer.Owner.Path}'.", spriteRenderer);
        }
    }

    /// <summary>
    /// Replaces X in a copy of the scale and assigns the whole vector back, leaving Y and Z as they
    /// were.
    /// </summary>
    public static void XScaleSetter(this EngineTransform transform, float x) =>
        transform.LocalScale = transform.LocalScale with { X = x };

    public static void YScaleSetter(this EngineTransform transform, float y) =>
        transform.LocalScale = transform.LocalScale with { Y = y };

    public static float XScaleGetter(this EngineTransform transform) => transform.LocalScale.X;

    public static float YScaleGetter(this EngineTransform transform) => transform.LocalScale.Y;

    /// <summary>Starts the camera gliding to a point and size; every canvas then zooms with it.</summary>
    public static void ZoomIn(this Camera camera, Vector3 position, float value)
    {
        CanvasesInWorldSpace(camera.World);
        // Reuses the component on later zooms, so ZoomOut finds the same one and the camera never
        // gathers a second from here.
        var zoom = camera.Owner.GetComponent<CameraZoom>() ?? camera.Owner.AddComponent<CameraZoom>();
        // Only X and Y of the asked position count; Z is always -10.
        zoom.toPosition = new Vector3(position.X, position.Y, -10f);
        zoom.value = value;
        zoom.t = 0f;
        zoom.doZoomIn = true;
    }

    public static void ZoomOut(this Camera camera)
    {
        CanvasesInWorldSpace(camera.World);
        // Does not add the component: without an earlier ZoomIn there is nothing to go back from,
        // so it logs and leaves.
        var zoom = camera.Owner.GetComponent<CameraZoom>();
        if (zoom is null)
        {
            camera.Log.Error($"The camera '{camera.Owner.Path}' is not zoomed in.", camera);
            return;
        }
        zoom.t = 0f;
        zoom.doZoomIn = false;
    }

    static void CanvasesInWorldSpace(World world)
    {
        // Walks all the world's objects on every zoom call, so canvases created since the last one
        // are switched too.
        foreach (var canvas in world.AllObjects().SelectMany(o => o.GetComponents<Canvas>()))
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
    }
}
