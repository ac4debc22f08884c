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

    // The girl the dress-up last handed on, so that a restart can dress her again for the photo shoot: which
    // girl (1 to 3) and the number (from 1) of each item she wore, 0 for a layer left as her own. Never seeded.
    public const string DressedGirl = "dressedGirl";
    public const string DressedHair = "dressedHair";
    public const string DressedDress = "dressedDress";
    public const string DressedShoe = "dressedShoe";
    public const string DressedBag = "dressedBag";
    public const string DressedGift = "dressedGift";
    public const string DressedLipstick = "dressedLipstick";
    public const string DressedEye = "dressedEye";
    public const string DressedCheekShades = "dressedCheekShades";
    public const string DressedEyeShades = "dressedEyeShades";
    public const string DressedNecklace = "dressedNecklace";
    public const string DressedEaring = "dressedEaring";
    public const string DressedLashes = "dressedLashes";

    /// <summary>The keys of what the dressed girl wore, the girl's own first.</summary>
    public static readonly IReadOnlyList<string> DressedLook =
    [
        DressedGirl, DressedHair, DressedDress, DressedShoe, DressedBag, DressedGift,
        DressedLipstick, DressedEye, DressedCheekShades, DressedEyeShades, DressedNecklace, DressedEaring, DressedLashes,
    ];

    /// <summary>Seeded at the record's start, in this order, where absent: the face spa is open from the first run.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> Seeded =
    [
        (RateUs, 0), (MakeUp, 0), (DressUp, 0), (PhotoShot, 0), (NailArt, 0),
        (FaceSpa, 1), (ShopingStore, 0), (CashCounter, 0), (IsMakeUpDone, 0),
    ];
}
