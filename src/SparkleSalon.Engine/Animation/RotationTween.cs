namespace SparkleSalon.Engine.Animation;

/// <summary>Turns its object about z, in degrees of local rotation (counter-clockwise).</summary>
public sealed class RotationTween() : ValueTween<float>(0f, 0f)
{
    public override float Value { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;
}
