namespace SparkleSalon.Content.Sounds;

/// <summary>
/// An ADSR loudness shape, in seconds: a straight rise over <see cref="Attack"/>, an exponential settle to
/// <see cref="Sustain"/> over about <see cref="Decay"/>, and after the note is let go a fall to exactly zero over
/// <see cref="Release"/>, so a note never ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Length(float held) => held + Release;

    /// <summary>The level (0 to 1) at <paramref name="time"/> seconds into a note held for <paramref name="held"/>.</summary>
    public float Level(float time, float held)
    {
        if (time <= 0f) return 0f;
        if (time < held) return Holding(time);
        if (Release <= 0f) return 0f;
        var x = (time - held) / Release;
        if (x >= 1f) return 0f;
        var left = 1f - x;
        return Holding(held) * left * left * left;
    }

    float Holding(float time)
    {
        if (time < Attack) return time / Attack;
        if (Decay <= 0f) return Sustain;
        // exp(-4.6) is 1 %: after Decay seconds the note has all but reached its sustain level.
        return Sustain + (1f - Sustain) * MathF.Exp(-4.6f * (time - Attack) / Decay);
    }
}
