namespace SparkleSalon.Desktop.Window;

/// <summary>
/// Where a window kept from an earlier start goes now: where it was, while enough of its top shows on one of
/// the screens to take hold of it; otherwise (a screen unplugged, a smaller one) in the middle of the first
/// screen, no larger than it.
/// </summary>
public static class WindowPlace
{
    /// <summary>How much of the window's top must show on a screen, each way, for the player to reach it.</summary>
    const int Grip = 64;

    public static SdlRectangle OntoScreens(SdlRectangle window, IReadOnlyList<SdlRectangle> screens)
    {
        if (screens.Count == 0) return window;
        foreach (var screen in screens)
            if (Reachable(window, screen)) return window;
        var first = screens[0];
        var (width, height) = (Math.Min(window.Width, first.Width), Math.Min(window.Height, first.Height));
        return new SdlRectangle(first.X + (first.Width - width) / 2, first.Y + (first.Height - height) / 2, width, height);
    }

    // The title bar sits just above the window's top edge: that edge lies on the screen, not above it.
    static bool Reachable(SdlRectangle window, SdlRectangle screen)
    {
        var shown = Math.Min(window.X + window.Width, screen.X + screen.Width) - Math.Max(window.X, screen.X);
        return shown >= Grip && window.Y >= screen.Y && window.Y <= screen.Y + screen.Height - Grip;
    }
}
