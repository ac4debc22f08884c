using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Album;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Screens;

/// <summary>The title screen: banner and music on every visit, Play, the sound on or off, the developer's page and a quit dialog.</summary>
public sealed class StartGameScene : BaseMenu
{
    public SceneObject exitDialog = null!;
    public SceneObject BG = null!;
    public SceneObject? flash;
    public SceneObject[] lip = [];
    public SceneObject[] blink = [];
    public SceneObject? highlight;

    /// <summary>The album of kept covers, opened over this screen.</summary>
    public CoverAlbum? coverAlbum;

    /// <summary>The sound button's two icons, the speaker playing and the speaker quiet: one shows at a time.</summary>
    public SceneObject? soundOn;
    public SceneObject? soundOff;

    AdsManagerWrapper Ads => Services.AdManager;

    /// <summary>Says so when nothing here can open the developer's page.</summary>
    public PassingNote? cannotOpenNote;

    protected override void Start()
    {
        var ads = Ads;
        ads.ShowBanner(AdPosition.Bottom, ads.adaptiveSize);
        Services.Sounds.PlayBackGround(0);
        PlatformServices.Of(World).Analytics.ScreenVisit("MainMenu");
        ShowSound();
    }

    // The back key is not watched here: quitting goes through the exit button only.
    protected override void Update()
    {
    }

    public void OnPlayButtonPress()
    {
        Services.PlayTap();
        Services.Menus.PushMenu(GameState.LoadingScene);
        Ads.ShowInterstitial();
    }

    public void OnExitFun() => OnBackBtnPress();

    public override void OnBackBtnPress()
    {
        BG.SetActive(true);
        exitDialog.SetActive(true);
        exitDialog.GetTween<PositionTween>()!.ResetAndPlay();
        Ads.ShowInterstitial();
    }

    public void Yes()
    {
        CloseExitDialog();
        World.App.Quit();
    }

    public void No() => CloseExitDialog();

    public void OnAlbumPress() => coverAlbum?.Open();

    /// <summary>
    /// Turns the music and the effects off, or on again, at once; the player's choice is kept for the next
    /// start. It goes from what plays now, also when --mute silenced this run.
    /// </summary>
    public void OnSoundPress()
    {
        var on = World.Audio.Muted;
        World.Settings.SoundOn = on;
        World.Audio.Muted = !on;
        ShowSound();
        if (on) Services.PlayTap();
    }

    void ShowSound()
    {
        soundOn?.SetActive(!World.Audio.Muted);
        soundOff?.SetActive(World.Audio.Muted);
    }

    public void MoreFun()
    {
        if (!World.App.OpenUrl(SalonLinks.DeveloperPage)) cannotOpenNote?.Show();
    }

    void CloseExitDialog()
    {
        BG.SetActive(false);
        exitDialog.GetTween<PositionTween>()!.ResetToBeginning();
        exitDialog.SetActive(false);
    }
}
