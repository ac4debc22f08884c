namespace SparkleSalon.Platform.Ads;

/// <summary>
/// What a load asks for. The game sends no keywords and no extras; it only says whether the player agreed to
/// personalised ads.
/// </summary>
public sealed record AdRequest
{
    /// <summary>The player did not agree to personalised ads: serve contextual ones only.</summary>
    public bool NonPersonalized { get; init; }
}
