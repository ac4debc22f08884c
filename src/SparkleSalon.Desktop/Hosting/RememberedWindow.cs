using SparkleSalon.Desktop.Window;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Keeps the window in the player's settings: fullscreen as soon as F11 turns it on or off, the place and
/// size (the windowed ones, also while fullscreen) then and as the window closes, once the player has
/// moved or sized it. A window only opened where the command line put it is not a choice to keep.
/// </summary>
public sealed class RememberedWindow
{
    readonly SettingsFile settings;
    readonly SalonWindow window;
    readonly SdlRectangle opened;

    public RememberedWindow(SettingsFile settings, SalonWindow window)
    {
        this.settings = settings;
        this.window = window;
        opened = window.WindowedBounds;
        window.FullscreenToggled += () =>
        {
            settings.Fullscreen = window.IsFullscreen;
            KeepPlace();
        };
        window.Closing += KeepPlace;
    }

    void KeepPlace()
    {
        var now = window.WindowedBounds;
        if (now != opened && now.Width > 0 && now.Height > 0) settings.Window = now;
    }
}
