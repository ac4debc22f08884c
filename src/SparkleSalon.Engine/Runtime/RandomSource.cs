namespace SparkleSalon.Engine.Runtime;

/// <summary>The game's random numbers: seeded for repeatable runs and tests, unseeded for play.</summary>
public sealed class RandomSource
{
    readonly Random random;

    public RandomSource(int? seed = null)
    {
        Seed = seed;
        random = seed is { } s ? new Random(s) : new Random();
    }

    public int? Seed { get; }

    /// <summary>An integer from min (inclusive) to max (exclusive); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both inclusive.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float from 0 (inclusive) to 1 (exclusive).</summary>
    public float Value => (float)random.NextDouble();
}
