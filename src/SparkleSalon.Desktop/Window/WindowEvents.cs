namespace SparkleSalon.Desktop.Window;

/// <summary>
/// What happens to the window that the game must hear of: minimizing and restoring it (the app going to
/// the background and back) and losing and regaining focus. The window raises these; tests may too.
/// </summary>
public sealed class WindowEvents
{
    /// <summary>
    /// Minimizing pauses the game (every component hears it) and restoring resumes it; losing focus only
    /// holds the game's clocks until focus returns, as desktop players expect.
    /// </summary>
    public void ConnectTo(SparkleSalon.Engine.Runtime.World world)
    {
        Minimized += () => world.NotifyPause(true);
        Restored += () => world.NotifyPause(false);
        FocusLost += () => world.Hold(this);
        FocusGained += () => world.Release(this);
    }

    public event Action? Minimized;

    public event Action? Restored;

    public event Action? FocusLost;

    public event Action? FocusGained;

    public bool IsMinimized { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public void RaiseMinimized()
    {
        if (IsMinimized) return;
        IsMinimized = true;
        Minimized?.Invoke();
    }

    public void RaiseRestored()
    {
        if (!IsMinimized) return;
        IsMinimized = false;
        Restored?.Invoke();
    }

    public void RaiseFocusLost()
    {
        if (!HasFocus) return;
        HasFocus = false;
        FocusLost?.Invoke();
    }

    public void RaiseFocusGained()
    {
        if (HasFocus) return;
        HasFocus = true;
        FocusGained?.Invoke();
    }
}
