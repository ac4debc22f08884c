using System.Diagnostics;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// How to start the game so that the permission bits hold it: root passes them all, so a test meant to
/// meet a folder it cannot write or a file it cannot read proves nothing as root. As root the game runs as
/// nobody; where nobody cannot reach the build or dotnet (a checkout in root's own home), it runs as root
/// without the two capabilities that pass the bits. Any other user is held by them already.
/// </summary>
static class Unprivileged
{
    const string DropCapabilities = "-dac_override,-dac_read_search";

    static readonly Lazy<(string[] Prefix, bool AsNobody)> way = new(Find);

    /// <summary>What goes before the command.</summary>
    public static IReadOnlyList<string> Prefix => way.Value.Prefix;

    /// <summary>Whether the game runs as nobody, whose account has no home the game can use.</summary>
    public static bool AsNobody => way.Value.AsNobody;

    static readonly string[] Nobody = ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"];

    static (string[], bool) Find()
    {
        if (Run("id", "-u").Text.Trim() != "0") return ([], false);
        if (Run([.. Nobody, "dotnet", GameProcess.Executable, "--version"]).Code == 0) return (Nobody, true);
        return (["setpriv", $"--inh-caps={DropCapabilities}", $"--bounding-set={DropCapabilities}"], false);
    }

    static (int Code, string Text) Run(params string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in command.Skip(1)) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        errors.Wait();
        process.WaitForExit();
        return (process.ExitCode, text);
    }
}
