using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>Draws a sprite in world space at its object's transform, tinted, in draw order.</summary>
public sealed class SpriteRenderer : Component, IGraphic
{
    internal override bool Updates => false;

    internal override DrawRole Role => DrawRole.Sprite;

    [DesignerField] Sprite? sprite;
    [DesignerField] Color color = Color.White;
    [DesignerField] int sortingOrder;
    [DesignerField] bool flipX;
    [DesignerField] bool flipY;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    public Color Color { get => color; set => color = value; }

    /// <summary>Higher draws later (on top); ties go by place in the tree.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    public bool FlipX { get => flipX; set => flipX = value; }

    public bool FlipY { get => flipY; set => flipY = value; }
}
