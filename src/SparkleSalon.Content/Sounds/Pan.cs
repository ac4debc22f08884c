namespace SparkleSalon.Content.Sounds;

/// <summary>Where a part sits between the speakers, as the gains of the two channels (equal power).</summary>
public readonly record struct Pan(float Left, float Right)
{
    public static Pan Center => At(0f);

    /// <summary>A position from -1 (left) through 0 (middle) to 1 (right).</summary>
    public static Pan At(float position)
    {
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;
        return new Pan(MathF.Cos(angle), MathF.Sin(angle));
    }
}
