namespace SparkleSalon.Game.Shell;

/// <summary>
/// The game's statics belong to one run: a new run (a test, the game started again after quitting)
/// starts from clean ones. Every static the game keeps is put back here.
/// </summary>
public static class GameRun
{
    public static void StartNew()
    {
        Singleton<GameManager>.ResetForNewRun();
        Singleton<MenuManager>.ResetForNewRun();
        Singleton<SoundManager>.ResetForNewRun();
        Singleton<ParticleManager>.ResetForNewRun();
        Spa.FaceSpa.instance = null;
        Spa.HandSpa.instance = null;
        Nails.HandNailPolish.instance = null;
        Ads.AdsRun.StartNew();
    }
}
