namespace SparkleSalon.Tests.Desktop;

/// <summary>A test that opens a real window: it runs when a display is present and says it was skipped otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run the tests under xvfb-run to include the window tests.";
    }
}
