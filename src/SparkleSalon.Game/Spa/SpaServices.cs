using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Spa;

/// <summary>The shared services the spa panels and their tools call, in the world whose frames run on this thread: sounds, the game record, analytics.</summary>
static class SpaServices
{
    public static GameManager Record => Services.Record;

    public static void PlayTap() => Services.PlayTap();

    public static void PlaySparkle() => Services.PlaySparkle();

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    static GameServices Services => GameServices.Current ?? throw new InvalidOperationException("No world is running to find its services in.");
}
