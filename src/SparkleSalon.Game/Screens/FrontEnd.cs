using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Screens;

/// <summary>The services the front-end panels reach for, in the world whose frames run on this thread: the shared sounds, the ad manager and analytics.</summary>
static class FrontEnd
{
    public static void PlayTap() => Services.PlayTap();

    public static void PlayPopUp() => Services.PlayPopUp();

    public static AdsManagerWrapper Ads =>
        Services.Ads ?? throw new InvalidOperationException("There is no ad manager to ask for an ad.");

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    public static void Push(GameState state) => Services.Menus.PushMenu(state);

    static GameServices Services => GameServices.Current ?? throw new InvalidOperationException("No world is running to find its services in.");
}
