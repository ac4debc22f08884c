using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// What the dressed girl wears: which girl she is, and the number (from 1) of the item on each of her
/// layers, 0 where she wears her own. The dress-up keeps it while she is dressed and saves it when it hands
/// her on, so that a restart can dress her again for the photo shoot.
/// </summary>
public sealed class DressedLook
{
    readonly Dictionary<string, int> worn = [];

    public int Girl { get => Worn(PrefsKeys.DressedGirl); set => worn[PrefsKeys.DressedGirl] = value; }

    public int Hair { get => Worn(PrefsKeys.DressedHair); set => worn[PrefsKeys.DressedHair] = value; }

    public int Dress { get => Worn(PrefsKeys.DressedDress); set => worn[PrefsKeys.DressedDress] = value; }

    public int Shoe { get => Worn(PrefsKeys.DressedShoe); set => worn[PrefsKeys.DressedShoe] = value; }

    public int Bag { get => Worn(PrefsKeys.DressedBag); set => worn[PrefsKeys.DressedBag] = value; }

    public int Gift { get => Worn(PrefsKeys.DressedGift); set => worn[PrefsKeys.DressedGift] = value; }

    public int Lipstick { get => Worn(PrefsKeys.DressedLipstick); set => worn[PrefsKeys.DressedLipstick] = value; }

    public int Eye { get => Worn(PrefsKeys.DressedEye); set => worn[PrefsKeys.DressedEye] = value; }

    public int CheekShades { get => Worn(PrefsKeys.DressedCheekShades); set => worn[PrefsKeys.DressedCheekShades] = value; }

    public int EyeShades { get => Worn(PrefsKeys.DressedEyeShades); set => worn[PrefsKeys.DressedEyeShades] = value; }

    public int Necklace { get => Worn(PrefsKeys.DressedNecklace); set => worn[PrefsKeys.DressedNecklace] = value; }

    public int Earing { get => Worn(PrefsKeys.DressedEaring); set => worn[PrefsKeys.DressedEaring] = value; }

    public int Lashes { get => Worn(PrefsKeys.DressedLashes); set => worn[PrefsKeys.DressedLashes] = value; }

    /// <summary>Writes every key of the look (without saving the store, which the caller does with its own keys).</summary>
    public void Write(PrefsStore prefs)
    {
        foreach (var key in PrefsKeys.DressedLook) prefs.SetInt(key, Worn(key));
    }

    /// <summary>The look saved last, or nothing when none was saved (or the saved girl is none of the three).</summary>
    public static DressedLook? Read(PrefsStore prefs, Log log)
    {
        if (!prefs.HasKey(PrefsKeys.DressedGirl)) return null;
        var look = new DressedLook();
        foreach (var key in PrefsKeys.DressedLook) look.worn[key] = prefs.GetInt(key);
        if (look.Girl is >= 1 and <= 3) return look;
        log.Warning($"The saved dressed girl is girl {look.Girl}, none of the three; she cannot be dressed again.");
        return null;
    }

    int Worn(string key) => worn.GetValueOrDefault(key);
}
