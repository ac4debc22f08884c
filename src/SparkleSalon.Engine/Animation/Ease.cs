namespace SparkleSalon.Engine.Animation;

/// <summary>The easing shapes: soft sine curves, gentle enough for the salon's slides and fades.</summary>
public static class Ease
{
    /// <summary>The shaped value of progress t (0..1); <see cref="Easing.Curve"/> uses the curve, or none when it is missing.</summary>
    public static float Evaluate(Easing easing, float t, EaseCurve? curve = null) => easing switch
    {
        Easing.EaseIn => 1f - MathF.Cos(t * (MathF.PI / 2f)),
        Easing.EaseOut => MathF.Sin(t * (MathF.PI / 2f)),
        Easing.EaseInOut => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Easing.Curve => curve?.Evaluate(t) ?? t,
        _ => t,
    };
}
