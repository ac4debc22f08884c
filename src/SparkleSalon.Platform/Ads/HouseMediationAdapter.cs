namespace SparkleSalon.Platform.Ads;

/// <summary>The stand-in mediation adapter: it keeps every consent answer it was given.</summary>
public sealed class HouseMediationAdapter : IMediationAdapter
{
    readonly Lock gate = new();
    readonly List<bool> answers = [];

    /// <summary>The last answer, or nothing before the first.</summary>
    public bool? HasUserConsent
    {
        get
        {
            lock (gate) return answers.Count == 0 ? null : answers[^1];
        }
    }

    public IReadOnlyList<bool> Answers
    {
        get
        {
            lock (gate) return [.. answers];
        }
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        lock (gate) answers.Add(hasUserConsent);
    }
}
