using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Spa;

/// <summary>The shared services the spa panels and their tools call, in the world whose frames run on this thread: sounds, menus, the game record, ads, analytics.</summary>
static class SpaServices
{
    public static GameManager Record => Services.Record;

    public static MenuManager Menus => Services.Menus;

    public static void PlayTap() => Services.PlayTap();

    public static void PlaySparkle() => Services.PlaySparkle();

    public static void ShowInterstitial() =>
        (Services.Ads ?? throw new InvalidOperationException("There is no ad manager to ask for an ad.")).ShowInterstitial();

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    static GameServices Services => GameServices.Current ?? throw new InvalidOperationException("No world is running to find its services in.");
}
