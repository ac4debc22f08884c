namespace SparkleSalon.Engine.Animation;

/// <summary>A value of one property at a moment of an <see cref="AnimationClip"/>, in seconds from its start.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
