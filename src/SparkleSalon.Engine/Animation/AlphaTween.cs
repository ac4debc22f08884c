namespace SparkleSalon.Engine.Animation;

/// <summary>Fades the graphic on its object (image, sprite renderer or text label), keeping its colour.</summary>
public sealed class AlphaTween() : GraphicTween<float>(1f, 1f)
{
    public override float Value
    {
        get => Graphic?.Color.A ?? 0f;
        set
        {
            if (Graphic is { } graphic) graphic.Color = graphic.Color.WithAlpha(value);
        }
    }

    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;
}
