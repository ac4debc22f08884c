namespace SparkleSalon.Platform.Ads;

/// <summary>How the network answers a load.</summary>
public enum AdOutcome
{
    /// <summary>An ad arrives after the delay.</summary>
    Fill,

    /// <summary>After the delay the load fails: there is no ad for this id.</summary>
    NoFill,

    /// <summary>After the delay the load fails with an internal error.</summary>
    Error,

    /// <summary>The load never completes.</summary>
    NeverAnswers,
}
