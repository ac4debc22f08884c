/*
 * Passes links and files to an external program, and quit requests to a callback. Both open
 * methods ask LinkPolicy first, log a refusal and return false, and otherwise share StartOpener.
 * True means that a process was started, not that the target was shown.
 */
using System.Diagnostics;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Engine.App;

/// <summary>
/// The real services of a desktop: the system's opener (xdg-open) started directly, never through a shell,
/// with the address or path as its one argument.
/// </summary>
public sealed class SystemAppServices(string dataFolder, Log log, Action quit, string opener = "xdg-open") : IAppServices
{
    public string PersistentDataPath { get; } = dataFolder;

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsOpenableUrl(url, out var reason))
        {
            log.Warning($"Refused to open '{url}': {reason}.");
            return false;
        }
        return StartOpener(url);
    }

    public bool OpenFile(string path)
    {
        // The opener gets the full path that GameFile returns, not the caller's text, so the path
        // checked is the path opened.
        if (LinkPolicy.GameFile(path, PersistentDataPath, out var reason) is not { } file)
        {
            log.Warning($"Refused to open the file '{path}': {reason}.");
            return false;
        }
        return StartOpener(file);
    }

    public void Quit() => quit();

    bool StartOpener(string argument)
    {
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(argument);
            // Disposing releases only this handle; the opener keeps running, and its exit code is
            // not read.
            using var process = Process.Start(start);
            log.Info($"Opened {argument}.");
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {argument}: {error.Message}.");
            return false;
        }
    }
}
