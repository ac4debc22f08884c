/*
 * Scales a sprite object by dividing a wanted pixel size by s_width and s_height, the size Update
 * measures each frame. PixelPerfect and CustomPixel therefore need an Update with a sprite to have
 * run first.
 */
namespace SparkleSalon.Game.Toolkit;

/// <summary>Sizes a sprite object in pixels: at its sprite's own pixel size, or at a size asked for.</summary>
public sealed class CustomSprite : Component
{
    public float width;
    public float height;
    public Vector2 customPixelVector;
    public float pixel_per_unit = 100f;
    public SpriteRenderer? _sp;
    public float s_width;
    public float s_height;

    protected override void Start() => _sp = Owner.GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var size = Bounds();
        s_width = size.X * pixel_per_unit;
        s_height = size.Y * pixel_per_unit;
    }

    public void PixelPerfect()
    {
        var size = Bounds();
        width = size.X * pixel_per_unit;
        height = size.Y * pixel_per_unit;
        customPixelVector = new Vector2(width, height);
        Transform.LocalScale = new Vector3(width / s_width, height / s_height, 1f);
    }

    /// <summary>
    /// With customPixelVector.X at 200 and s_width at 400, the X scale becomes 0.5.
    /// </summary>
    public void CustomPixel() =>
        Transform.LocalScale = new Vector3(customPixelVector.X / s_width, customPixelVector.Y / s_height, 1f);

    /// <summary>
    /// Looks the renderer up again while Start has not run; without a renderer or sprite the size
    /// is zero.
    /// </summary>
    Vector2 Bounds() => (_sp ?? Owner.GetComponent<SpriteRenderer>())?.Sprite?.Size ?? Vector2.Zero;
}
