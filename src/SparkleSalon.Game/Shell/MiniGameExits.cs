using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Photo;
using static SparkleSalon.Game.Shell.ExitStep;

namespace SparkleSalon.Game.Shell;

/// <summary>
/// Every finish button of the salon, one row each: what it saves for the hub, where it goes, what analytics
/// hears and in which order. A button that goes on to the next mini-game asks for an interstitial first; the
/// face spa taps before it saves and sends analytics after the push, the nail art and the hand spa send it
/// before the push.
/// </summary>
public static class MiniGameExits
{
    public static readonly MiniGameExit FaceSpaToHub =
        new("FaceSpa", [(PrefsKeys.NailArt, 1)], GameState.LevelSelectionScene, [Tap, Save, Push, Analytics]);

    public static readonly MiniGameExit FaceSpaToHandSpa =
        FaceSpaToHub with { To = GameState.HandSpa, Steps = [Ad, Tap, Save, Push, Analytics] };

    public static readonly MiniGameExit HandSpaToNailArt =
        new("HandSpa", [], GameState.HandNailPolish, [Ad, Analytics, Push]);

    public static readonly MiniGameExit NailArtToHub =
        new(HandNailPolish.LevelName, [(PrefsKeys.MakeUp, 1)], GameState.LevelSelectionScene, [Save, Analytics, Push]);

    public static readonly MiniGameExit NailArtToMakeUp =
        NailArtToHub with { To = GameState.MakeUpScene, Steps = [Ad, Save, Analytics, Push] };

    public static readonly MiniGameExit MakeUpToHub =
        new(MakeUpScene.LevelName, [(PrefsKeys.DressUp, 1)], GameState.LevelSelectionScene, [Save, Push, Analytics]);

    /// <summary>Only this button tells the dress-up the girl comes made up.</summary>
    public static readonly MiniGameExit MakeUpToDressUp =
        MakeUpToHub with { Saves = [(PrefsKeys.DressUp, 1), (PrefsKeys.IsMakeUpDone, 1)], To = GameState.DressUpScene, Steps = [Ad, Save, Push, Analytics] };

    /// <summary>The dress-up hands the dressed girl on before its keys are saved with what she wears.</summary>
    public static readonly MiniGameExit DressUpToHub =
        new(DressUpScene.LevelName, [(PrefsKeys.PhotoShot, 1), (PrefsKeys.IsGirlSet, 1)], GameState.LevelSelectionScene, [HandOn, Save, Push, Analytics]);

    public static readonly MiniGameExit DressUpToPhotoShoot =
        DressUpToHub with { To = GameState.PhotoShoot, Steps = [Ad, HandOn, Save, Push, Analytics] };

    /// <summary>The photo shoot goes back down the stack to the hub, and the girl is no longer set.</summary>
    public static readonly MiniGameExit PhotoShootToHub =
        new(PhotoShoot.LevelName, [(PrefsKeys.IsGirlSet, 0)], GameState.LevelSelectionScene, [Save, PopBack, Analytics]);

    // Shopping sends no analytics.
    public static readonly MiniGameExit ShoppingToHub =
        new(null, [(PrefsKeys.CashCounter, 1)], GameState.LevelSelectionScene, [Save, Push]);

    public static readonly MiniGameExit ShoppingToCashCounter =
        ShoppingToHub with { To = GameState.cashCounter, Steps = [Ad, Save, Push] };

    public static readonly MiniGameExit CashCounterToHub =
        new(null, [], GameState.LevelSelectionScene, [Push]);
}
