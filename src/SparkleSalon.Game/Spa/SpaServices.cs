using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Spa;

/// <summary>The shared services the spa panels and their tools call: sounds, the game record, analytics.</summary>
static class SpaServices
{
    public static GameManager Record => GameManager.Instance!;

    public static void PlayTap() => Sounds.PlayOneShots(Sounds.Buttons[0]);

    public static void PlaySparkle() => Sounds.PlayOneShots(Sounds.Sparkle);

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    static SoundManager Sounds => SoundManager.Instance!;
}
