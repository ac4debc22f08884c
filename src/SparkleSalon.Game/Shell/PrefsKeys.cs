namespace SparkleSalon.Game.Shell;

/// <summary>Every key of the prefs store the game uses, and the defaults the game record seeds.</summary>
public static class PrefsKeys
{
    public const string RateUs = "RateUs";
    public const string MakeUp = "makeUp";
    public const string DressUp = "dressUp";
    public const string PhotoShot = "photoShot";
    public const string NailArt = "NailArt";
    public const string FaceSpa = "FaceSpa";
    public const string ShopingStore = "shopingStore";
    public const string CashCounter = "cashCounter";
    public const string IsMakeUpDone = "isMakeUpDone";
    public const string IsGirlSet = "isGirlSet";
    public const string TermsShown = "TermsShown";
    public const string UserConsent = "userConsent";

    /// <summary>Seeded at the record's start, in this order, where absent: the face spa is open from the first run.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> Seeded =
    [
        (RateUs, 0), (MakeUp, 0), (DressUp, 0), (PhotoShot, 0), (NailArt, 0),
        (FaceSpa, 1), (ShopingStore, 0), (CashCounter, 0), (IsMakeUpDone, 0),
    ];
}
