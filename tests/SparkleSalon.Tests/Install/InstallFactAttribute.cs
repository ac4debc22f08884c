namespace SparkleSalon.Tests.Install;

/// <summary>
/// A test of the installed game: it publishes the game natively compiled (clang links it), opens a window and
/// checks the menu entry with desktop-file-validate (desktop-file-utils), so it runs under a display with both
/// tools on the PATH and says it was skipped otherwise.
/// </summary>
public sealed class InstallFactAttribute : FactAttribute
{
    public InstallFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run the tests under xvfb-run to include the installed game's test.";
        else if (!OnPath("desktop-file-validate"))
            Skip = "No desktop-file-validate: install desktop-file-utils to include the installed game's test.";
        else if (!OnPath("clang"))
            Skip = "No clang: install clang to include the installed game's test (the publish links with it).";
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
