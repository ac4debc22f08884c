/*
 * Looks each service up again on every use and keeps no reference, so the managers must already
 * exist when a panel calls in.
 */
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Game.Screens;

/// <summary>The services the front-end panels reach for: the shared sounds, the ad manager and analytics.</summary>
static class FrontEnd
{
    public static void PlayTap() => Sounds.PlayOneShots(Sounds.Buttons[0]);

    public static void PlayPopUp() => Sounds.PlayOneShots(Sounds.PopUp);

    /// <summary>
    /// Throws when there is no manager, so callers can use the result without a null check of their
    /// own.
    /// </summary>
    public static AdsManagerWrapper Ads =>
        AdsManagerWrapper.Instance ?? throw new InvalidOperationException("There is no ad manager to ask for an ad.");

    public static IAnalytics Analytics(World world) => PlatformServices.Of(world).Analytics;

    public static void Push(GameState state) => MenuManager.Instance!.PushMenu(state);

    static SoundManager Sounds => SoundManager.Instance!;
}
