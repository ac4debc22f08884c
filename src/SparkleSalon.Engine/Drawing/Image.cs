using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// A UI picture under a canvas: a sprite stretched to <see cref="Size"/> (world units), tinted. As a
/// raycast target it takes the pointer over its rectangle. <see cref="FillAmount"/> below 1 shows only the
/// left part, for progress bars.
/// </summary>
public sealed class Image : Component, IGraphic
{
    internal override bool Updates => false;

    internal override DrawRole Role => DrawRole.Image;

    [DesignerField] Sprite? sprite;
    [DesignerField] Color color = Color.White;
    [DesignerField] Vector2 size = Vector2.One;
    [DesignerField] bool raycastTarget = true;
    [DesignerField] float fillAmount = 1f;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    public Color Color { get => color; set => color = value; }

    public Vector2 Size { get => size; set => size = value; }

    public bool RaycastTarget { get => raycastTarget; set => raycastTarget = value; }

    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Sizes the image to its sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) size = sprite.Size;
    }
}
