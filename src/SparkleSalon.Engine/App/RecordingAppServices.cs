using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Engine.App;

/// <summary>
/// App services that open nothing: they apply the same rules as the real ones and record what was asked,
/// for tests, scripts and soak runs.
/// </summary>
public sealed class RecordingAppServices(string dataFolder, Log log) : IAppServices
{
    readonly List<string> openedUrls = [];
    readonly List<string> openedFiles = [];

    public string PersistentDataPath { get; } = dataFolder;

    /// <summary>
    /// A data folder of one world's own, under a folder of the user's own in the temporary folder; made only
    /// when something is written there. Worlds of two users, or two worlds of one user, never share a file.
    /// </summary>
    public static string FreshDataFolder() =>
        Path.Combine(Path.GetTempPath(), $"sparkle-salon-{Environment.UserName}", "worlds", Guid.NewGuid().ToString("N"));

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public IReadOnlyList<string> OpenedFiles => openedFiles;

    public int QuitRequests { get; private set; }

    /// <summary>False for a machine with nothing to open links and files with: every open that the rules allow fails.</summary>
    public bool OpenerWorks { get; init; } = true;

    public event Action? QuitRequested;

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsOpenableUrl(url, out var reason))
        {
            log.Warning($"Refused to open '{url}': {reason}.");
            return false;
        }
        if (!OpenerWorks)
        {
            log.Warning($"Could not open {url}: there is no opener here.");
            return false;
        }
        openedUrls.Add(url);
        log.Info($"Would open {url}.");
        return true;
    }

    public bool OpenFile(string path)
    {
        if (LinkPolicy.GameFile(path, PersistentDataPath, out var reason) is not { } file)
        {
            log.Warning($"Refused to open the file '{path}': {reason}.");
            return false;
        }
        if (!OpenerWorks)
        {
            log.Warning($"Could not open {file}: there is no opener here.");
            return false;
        }
        openedFiles.Add(file);
        log.Info($"Would open the file {file}.");
        return true;
    }

    public void Quit()
    {
        QuitRequests++;
        QuitRequested?.Invoke();
    }
}
