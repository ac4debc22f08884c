namespace SparkleSalon.Tests.Desktop;

/// <summary>A test that opens a real window on a virtual screen of its own: it runs where Xvfb is installed and says it was skipped otherwise.</summary>
public sealed class PrivateDisplayFactAttribute : FactAttribute
{
    public PrivateDisplayFactAttribute()
    {
        if (!PrivateDisplay.CanStart) Skip = "No Xvfb: install it (apt-get install xvfb) to include the window playthrough.";
    }
}
