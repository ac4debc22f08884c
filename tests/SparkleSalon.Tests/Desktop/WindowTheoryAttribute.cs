namespace SparkleSalon.Tests.Desktop;

/// <summary>A table of window tests: they run when a display is present and say they were skipped otherwise.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run the tests under xvfb-run to include the window tests.";
    }
}
