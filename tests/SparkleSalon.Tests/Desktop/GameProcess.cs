using System.Diagnostics;
using System.Runtime.Versioning;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// Starts the built game as a process in a case folder: its home, config, data, cache and temporary
/// folders are the case's own, and it starts in a folder of its own too. What it printed and what its
/// log holds come back together, with its exit code; a run that does not end in time is a hang.
/// </summary>
static class GameProcess
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "SparkleSalon.Desktop.dll");

    public const int Seconds = 60;

    [SupportedOSPlatform("linux")]
    public static (int ExitCode, string Said) Run(CaseFolder folder, IEnumerable<string> arguments, bool unprivileged, IReadOnlyDictionary<string, string?> environment)
    {
        var command = (unprivileged ? Unprivileged.Prefix : []).Concat(["dotnet", Executable]).Concat(arguments).ToList();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder.At("elsewhere"),
        };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        start.Environment["HOME"] = folder.At("home");
        start.Environment["XDG_CONFIG_HOME"] = folder.At("home/.config");
        start.Environment["XDG_DATA_HOME"] = folder.At("home/.local/share");
        start.Environment["XDG_CACHE_HOME"] = folder.At("cache");
        start.Environment["TMPDIR"] = folder.At("tmp");
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Seconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {Seconds} s: {string.Join(' ', command.Skip(1))}\n{errors.Result}");
        }
        process.WaitForExit();
        var log = folder.At("run/data/sparkle-salon.log");
        return (process.ExitCode, output.Result + errors.Result + (File.Exists(log) ? File.ReadAllText(log) : ""));
    }
}
