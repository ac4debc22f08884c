/*
 * Pairs a code with its message; AdsNetwork answers a load with NoFill when there is no ad and
 * with Internal for other failures.
 */
namespace SparkleSalon.Platform.Ads;

/// <summary>Why a load failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalErrorCode = 0;
    public const int NoFillCode = 3;

    public static readonly AdError Internal = new(InternalErrorCode, "Internal error.");
    public static readonly AdError NoFill = new(NoFillCode, "No fill.");

    public override string ToString() => $"{Code}: {Message}";
}
