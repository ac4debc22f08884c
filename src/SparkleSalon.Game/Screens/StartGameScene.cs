using SparkleSalon.Game.Album;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Game.Screens;

/// <summary>The title screen: banner and music on every visit, Play, the developer's page and a quit dialog.</summary>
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

    /// <summary>Says so when nothing here can open the developer's page.</summary>
    public PassingNote? cannotOpenNote;

    protected override void Start()
    {
        var ads = FrontEnd.Ads;
        ads.ShowBanner(AdPosition.Bottom, ads.adaptiveSize);
        SoundManager.Instance!.PlayBackGround(0);
        FrontEnd.Analytics(World).ScreenVisit("MainMenu");
    }

    // The back key is not watched here: quitting goes through the exit button only.
    protected override void Update()
    {
    }

    public void OnPlayButtonPress()
    {
        FrontEnd.PlayTap();
        FrontEnd.Push(GameState.LoadingScene);
        FrontEnd.Ads.ShowInterstitial();
    }

    public void OnExitFun() => OnBackBtnPress();

    public override void OnBackBtnPress()
    {
        BG.SetActive(true);
        exitDialog.SetActive(true);
        exitDialog.GetTween<PositionTween>()!.ResetAndPlay();
        FrontEnd.Ads.ShowInterstitial();
    }

    public void Yes()
    {
        CloseExitDialog();
        World.App.Quit();
    }

    public void No() => CloseExitDialog();

    public void OnAlbumPress() => coverAlbum?.Open();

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
