using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// Text under a canvas, laid out in a box of <see cref="Size"/> world units centred on the object: lines
/// wrap at the box's width and are aligned within it; the block is centred vertically.
/// </summary>
public class TextLabel : Component, IGraphic
{
    internal override DrawRole Role => DrawRole.Text;

    [DesignerField] string text = "";
    [DesignerField] float fontSize = 32f;
    [DesignerField] Color color = Color.Black;
    [DesignerField] TextAlignment alignment = TextAlignment.Center;
    [DesignerField] Vector2 size = new(4f, 1f);
    [DesignerField] bool bold;

    public string Text { get => text; set => text = value ?? ""; }

    /// <summary>Font size in pixels of the 1280×720 reference layout.</summary>
    public float FontSize { get => fontSize; set => fontSize = value; }

    public Color Color { get => color; set => color = value; }

    public TextAlignment Alignment { get => alignment; set => alignment = value; }

    public Vector2 Size { get => size; set => size = value; }

    public bool Bold { get => bold; set => bold = value; }
}
