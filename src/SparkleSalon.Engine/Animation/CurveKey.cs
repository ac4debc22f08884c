namespace SparkleSalon.Engine.Animation;

/// <summary>One point of an <see cref="EaseCurve"/>: at progress <see cref="Time"/> (0..1) the curve is <see cref="Value"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
