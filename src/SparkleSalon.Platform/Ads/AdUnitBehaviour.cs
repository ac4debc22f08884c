namespace SparkleSalon.Platform.Ads;

/// <summary>
/// How the network answers loads for one ad-unit id: an outcome picked by weight for each load, after a
/// delay picked between the least and the most (seconds of the frame clock).
/// </summary>
public sealed record AdUnitBehaviour
{
    public AdUnitBehaviour(IReadOnlyList<(AdOutcome Outcome, double Weight)> outcomes, float minDelay, float maxDelay)
    {
        if (outcomes.Count == 0 || outcomes.Any(o => !(o.Weight >= 0) || double.IsInfinity(o.Weight)) || outcomes.Sum(o => o.Weight) <= 0)
            throw new ArgumentException("An ad-unit behaviour needs at least one outcome with a positive weight.", nameof(outcomes));
        if (!(minDelay >= 0) || !(maxDelay >= minDelay) || float.IsInfinity(maxDelay))
            throw new ArgumentException($"The delay must be 0 or more, the least first (not {minDelay} to {maxDelay}).", nameof(minDelay));
        Outcomes = outcomes;
        MinDelay = minDelay;
        MaxDelay = maxDelay;
    }

    public IReadOnlyList<(AdOutcome Outcome, double Weight)> Outcomes { get; }

    public float MinDelay { get; }

    public float MaxDelay { get; }

    /// <summary>Always the same outcome, after a delay in the range.</summary>
    public static AdUnitBehaviour Always(AdOutcome outcome, float minDelay, float maxDelay) => new([(outcome, 1)], minDelay, maxDelay);

    public static AdUnitBehaviour Always(AdOutcome outcome, float delay = 0.25f) => Always(outcome, delay, delay);

    public AdOutcome PickOutcome(Random random)
    {
        if (Outcomes.Count == 1) return Outcomes[0].Outcome;
        var roll = random.NextDouble() * Outcomes.Sum(o => o.Weight);
        foreach (var (outcome, weight) in Outcomes)
        {
            if (roll < weight) return outcome;
            roll -= weight;
        }
        return Outcomes[^1].Outcome;
    }

    public float PickDelay(Random random) =>
        MaxDelay <= MinDelay ? MinDelay : MinDelay + (float)random.NextDouble() * (MaxDelay - MinDelay);
}
