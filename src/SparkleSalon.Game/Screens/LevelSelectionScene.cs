using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Screens;

/// <summary>
/// The hub: five tiles behind shutters, opened by the progress keys on every start, a blinking light, an
/// interstitial on every start and a rate-us dialog on every third start of a run until the player says Yes.
/// </summary>
public sealed class LevelSelectionScene : BaseMenu
{
    const int RateUsEvery = 3;
    const float FirstLightAfter = 1f, LightOnFor = 3f, LightOffFor = 0.5f;

    const int TileCount = (int)HubTile.PhotoShoot + 1;

    /// <summary>
    /// The tiles each finished step opens, whatever else is saved: a row counts when all its keys are saved
    /// as 1, and a tile is open when any row opens it. The face spa's key is seeded, so it is open from the first run.
    /// </summary>
    static readonly IReadOnlyList<(string[] Keys, HubTile[] Tiles)> TilesByKey =
    [
        ([PrefsKeys.FaceSpa], [HubTile.FaceSpa]),
        ([PrefsKeys.NailArt], [HubTile.FaceSpa, HubTile.HandSpa]),
        ([PrefsKeys.MakeUp], [HubTile.FaceSpa, HubTile.HandSpa, HubTile.MakeUp]),
        ([PrefsKeys.DressUp], [HubTile.FaceSpa, HubTile.HandSpa, HubTile.MakeUp, HubTile.DressUp]),
        ([PrefsKeys.PhotoShot, PrefsKeys.IsGirlSet], [HubTile.FaceSpa, HubTile.HandSpa, HubTile.MakeUp, HubTile.DressUp, HubTile.PhotoShoot]),
    ];

    public SceneObject rateUsDialog = null!;
    public SceneObject BG = null!;
    public SceneObject light = null!;
    public SceneObject makeUpShutter = null!;
    public SceneObject dressUpShutter = null!;
    public SceneObject photoShotShutter = null!;
    public SceneObject shoppingShutter = null!;
    public SceneObject cashCounterShutter = null!;
    public SceneObject buttonMakeUp = null!;
    public SceneObject buttonDressUp = null!;
    public SceneObject buttonPhotoShot = null!;
    public SceneObject buttonShopping = null!;
    public SceneObject buttonCashCounter = null!;
    public SceneObject popUp = null!;

    /// <summary>Says so when nothing here can open the store's page.</summary>
    public PassingNote? cannotOpenNote;

    protected override void Start()
    {
        PlatformServices.Of(World).Analytics.ScreenVisit("LevelSelection");
        var record = Services.Record;
        record.rateUsCount++;
        if (record.rateUsCount % RateUsEvery == 0 && Prefs(PrefsKeys.RateUs) == 0) RateUsPanel();
        Services.AdManager.ShowInterstitial();
        BringBackTheDressedGirl();
        OpenTilesByProgress();
        Schedule(nameof(LightOn), FirstLightAfter);
    }

    public override void OnBackBtnPress() => Services.Menus.PopMenuToState(GameState.CharacterSelectionScene);

    public void CashCounterSceneClick() => Enter(GameState.FaceSpa);

    public void ShopingStoreSceneClick() => Enter(GameState.HandSpa);

    public void MakeUpSceneClick() => Enter(GameState.MakeUpScene);

    public void DressUpSceneClick() => Enter(GameState.DressUpScene);

    public void PhotoShopSceneClick()
    {
        if (GirlIsReady) Services.Menus.PushMenu(GameState.PhotoShoot);
        else popUp.SetActive(true);
        Services.PlayTap();
        Log.Info("Photo shoot tile tapped.", this);
    }

    public void OnCharacterSelectionButtonPress()
    {
        Services.PlayTap();
        Services.Menus.PushMenu(GameState.CharacterSelectionScene);
    }

    public void OnCrossButtonPress() => popUp.SetActive(false);

    public void OnDressUpButtonPres()
    {
        popUp.SetActive(false);
        DressUpSceneClick();
    }

    public void RateUsPanel()
    {
        BG.SetActive(true);
        rateUsDialog.SetActive(true);
        rateUsDialog.GetTween<PositionTween>()!.ResetAndPlay();
    }

    public void Yes()
    {
        World.Prefs.SetInt(PrefsKeys.RateUs, 1);
        World.Prefs.Save();
        CloseRateUs();
        if (!World.App.OpenUrl(SalonLinks.StorePage)) cannotOpenNote?.Show();
    }

    /// <summary>
    /// Leaves the RateUs key alone, so the dialog can come back on a later start.
    /// </summary>
    public void No() => CloseRateUs();

    /// <summary>
    /// Measured from Start, the light goes on at 1 s, off at 4 s, on at 4.5 s and off at 7.5 s, a
    /// cycle of 3.5 s.
    /// </summary>
    public void LightOn()
    {
        CancelScheduled(nameof(LightOn));
        light.SetActive(true);
        Schedule(nameof(LightOff), LightOnFor);
    }

    public void LightOff()
    {
        CancelScheduled(nameof(LightOff));
        light.SetActive(false);
        Schedule(nameof(LightOn), LightOffFor);
    }

    void Enter(GameState game)
    {
        Services.PlayTap();
        Log.Info($"Entering {game} from the hub.", this);
        Services.Menus.PushMenu(game);
    }

    void OpenTilesByProgress()
    {
        Switch(buttonMakeUp, false);
        Switch(buttonDressUp, false);
        Switch(buttonShopping, false);
        Switch(buttonPhotoShot, true);

        var opened = new bool[TileCount];
        foreach (var (keys, tiles) in TilesByKey)
        {
            if (!keys.All(key => Prefs(key) == 1)) continue;
            foreach (var tile in tiles) opened[(int)tile] = true;
        }
        for (var tile = 0; tile < TileCount; tile++)
            if (opened[tile]) Open((HubTile)tile);
    }

    void Open(HubTile tile)
    {
        var (shutter, button) = PartsOf(tile);
        if (button is not null) Switch(button, true);
        // A tile that looks open is open: the shutter stays down while there is no girl to photograph.
        if (tile != HubTile.PhotoShoot || GirlIsReady) Open(shutter);
    }

    /// <summary>A tile's shutter, and its button when the keys switch it (the face spa's is left as built, the photo shoot's always takes taps).</summary>
    (SceneObject Shutter, SceneObject? Button) PartsOf(HubTile tile) => tile switch
    {
        HubTile.FaceSpa => (cashCounterShutter, null),
        HubTile.HandSpa => (shoppingShutter, buttonShopping),
        HubTile.MakeUp => (makeUpShutter, buttonMakeUp),
        HubTile.DressUp => (dressUpShutter, buttonDressUp),
        _ => (photoShotShutter, null),
    };

    void CloseRateUs()
    {
        BG.SetActive(false);
        // Puts the slide back to its start while closing, matching RateUsPanel, which plays it
        // from the beginning each time.
        rateUsDialog.GetTween<PositionTween>()!.ResetToBeginning();
        rateUsDialog.SetActive(false);
    }

    int Prefs(string key) => World.Prefs.GetInt(key);

    /// <summary>
    /// The dressed girl lives in memory: after a restart the saved key says she is set while the game record
    /// holds none, so she is dressed again from what was saved of her (a save made before that was kept has none).
    /// </summary>
    void BringBackTheDressedGirl()
    {
        if (Prefs(PrefsKeys.IsGirlSet) != 1 || Services.Record.DressUpCharacter is { IsDestroyed: false }) return;
        if (DressedLook.Read(World.Prefs, Log) is { } look) DressUpScene.BringBack(Owner.Scene!, look);
    }

    /// <summary>The photo shoot has someone to photograph: the key says she is set and the game record holds her.</summary>
    bool GirlIsReady => Prefs(PrefsKeys.IsGirlSet) == 1 && Services.Instance<GameManager>()?.DressUpCharacter is { IsDestroyed: false };

    static void Open(SceneObject shutter) => shutter.GetTween<ScaleTween>()!.PlayForward();

    static void Switch(SceneObject button, bool on) => button.GetComponent<BoxCollider>()!.Enabled = on;
}
