using System.Diagnostics;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// Starts the game's executable as a player would, with its own data folder (and, unless shared, its own
/// art cache), and reads back what it wrote. One window per process: that is how the game runs.
/// </summary>
sealed class DesktopProcess : IDisposable
{
    readonly TempFolder folder = new();
    readonly PrivateDisplay? screen;

    /// <param name="cache">An art cache to share with another process; else one of its own.</param>
    /// <param name="ownScreen">Open the game's windows on a virtual screen of its own rather than the shared one.</param>
    public DesktopProcess(string? cache = null, bool ownScreen = false)
    {
        Cache = cache ?? System.IO.Path.Combine(folder.Path, "cache");
        if (ownScreen) screen = new PrivateDisplay();
    }

    public string DataDir => System.IO.Path.Combine(folder.Path, "run");

    public string Cache { get; }

    public string File(string name) => folder.File(name);

    public string LogText => System.IO.File.ReadAllText(System.IO.Path.Combine(DataDir, "data", "sparkle-salon.log"));

    public (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, IDictionary<string, string>? environment = null, int timeoutSeconds = 60)
    {
        var dll = System.IO.Path.Combine(AppContext.BaseDirectory, "SparkleSalon.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = Cache;
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) start.Environment[key] = value;
        if (screen is not null) start.Environment["DISPLAY"] = screen.Display;

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeoutSeconds} s.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs the game with these arguments and expects it to exit with success.</summary>
    public void Play(IEnumerable<string> arguments, int timeoutSeconds = 60)
    {
        var (code, output, errors) = Run(arguments, timeoutSeconds: timeoutSeconds);
        Assert.True(code == 0, $"exit code {code}: {errors}\n{output}");
    }

    /// <summary>Runs the check scene and returns the screenshot it wrote.</summary>
    public CapturedFrame Screenshot(string size = "1280x720", double after = 0.2, bool headless = false)
    {
        var file = File($"shot-{Guid.NewGuid():N}.png");
        var arguments = new List<string> { "--host-check", "--size", size, "--screenshot", file, "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        if (headless) arguments.Add("--headless");
        var (code, _, errors) = Run(arguments);
        Assert.True(code == 0, $"exit code {code}: {errors}");
        return FrameEncoder.Decode(System.IO.File.ReadAllBytes(file));
    }

    public void Dispose()
    {
        screen?.Dispose();
        folder.Dispose();
    }
}
