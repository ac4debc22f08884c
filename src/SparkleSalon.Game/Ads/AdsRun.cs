namespace SparkleSalon.Game.Ads;

/// <summary>The ad layer's statics belong to one run of the game; a new run starts from clean ones.</summary>
public static class AdsRun
{
    public static void StartNew()
    {
        AdsManagerWrapper.ForgetInstance();
        RemoteValues.ForgetForNewRun();
        AppOpen.ForgetLastShow();
    }
}
