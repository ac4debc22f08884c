using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Engine.Animation;

/// <summary>Tints the graphic on its object (image, sprite renderer or text label), alpha included.</summary>
public sealed class ColorTween() : GraphicTween<Color>(Color.White, Color.White)
{
    public override Color Value
    {
        get => Graphic?.Color ?? default;
        set
        {
            if (Graphic is { } graphic) graphic.Color = value;
        }
    }

    protected override Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
