namespace SparkleSalon.Game.Spa;

/// <summary>
/// The hand spa's steps, each named by the tool it brings in: the number a tool's trigger passes to
/// <see cref="HandSpa.NextApplicator"/> when its work is done. The panel's builder lists the steps in this order.
/// </summary>
public static class HandSpaChain
{
    /// <summary>The soap, from the start of its path, once the fifth nail is clean of old polish.</summary>
    public const int Soap = 0;

    /// <summary>The shower, with a sparkle, once the froth is full.</summary>
    public const int Shower = 1;

    /// <summary>The nail cutter, once the froth is washed off: the nail tips are armed.</summary>
    public const int NailCutter = 2;

    /// <summary>The nail file, at the fifth tip.</summary>
    public const int NailFile = 3;
}
