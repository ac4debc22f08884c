using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Scales a sprite object so that whatever sprite it is given fits a box: a picture made at run time, such
/// as a capture of the whole screen, comes at the window's own size.
/// </summary>
public sealed class FitSprite : Component
{
    /// <summary>The box to fit, in the object's parent's units.</summary>
    public Vector2 box;

    Sprite? fitted;

    protected override void Update()
    {
        var sprite = Owner.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null || sprite == fitted) return;
        fitted = sprite;
        var scale = MathF.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
