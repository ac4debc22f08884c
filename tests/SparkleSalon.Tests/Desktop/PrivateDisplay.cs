using System.Diagnostics;
using System.Globalization;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// A virtual screen of a test's own (Xvfb picks a free display number and says which), so that a long
/// window run neither takes the pointer of the shared screen from the tests that play it with real input
/// nor has to wait for them: it runs beside the rest of the suite.
/// </summary>
sealed class PrivateDisplay : IDisposable
{
    readonly Process server;

    public PrivateDisplay(int width = 1280, int height = 720)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || number.Result is not { } line || !int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start a screen of the test's own.");
        }
        Display = $":{display}";
    }

    /// <summary>What DISPLAY is set to for a program to open its window here.</summary>
    public string Display { get; }

    /// <summary>Whether Xvfb is there to start: the tests that need a screen of their own are skipped without it.</summary>
    public static bool CanStart => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    public void Dispose()
    {
        try
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
