using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Spa;

/// <summary>The shared services the spa panels and their tools call: sounds, menus, the game record, ads, analytics.</summary>
static class SpaServices
{
    public static GameManager Record => GameManager.Instance!;

    public static MenuManager Menus => MenuManager.Instance!;

    public static void PlayTap() => Sounds.PlayOneShots(Sounds.Buttons[0]);

    public static void PlaySparkle() => Sounds.PlayOneShots(Sounds.Sparkle);

    public static void ShowInterstitial() =>
        (AdsManagerWrapper.Instance ?? throw new InvalidOperationException("There is no ad manager to ask for an ad.")).ShowInterstitial();

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    static SoundManager Sounds => SoundManager.Instance!;
}
