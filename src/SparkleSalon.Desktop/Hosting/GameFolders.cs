using System.Diagnostics;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Where the game keeps its files (XDG): the saved game in the config folder, captures, the share file and
/// analytics in the data folder, copies of captures in the pictures folder, rasterized art in the cache.
/// A data folder given on the command line holds the first three (config, data, pictures) and leaves the
/// art cache where it is, since the cache is keyed by content and safe to share.
/// </summary>
public sealed class GameFolders(string config, string data, Func<string> pictures, string cache)
{
    readonly Lazy<string> picturesFolder = new(pictures);

    public string Config { get; } = config;

    public string Data { get; } = data;

    /// <summary>Looked up when first needed, so that starting the game never waits for it.</summary>
    public string Pictures => picturesFolder.Value;

    public string Cache { get; } = cache;

    const string App = "sparkle-salon";

    public static GameFolders For(string? dataDir)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var cache = Path.Combine(Xdg("XDG_CACHE_HOME", Path.Combine(home, ".cache")), App);
        if (dataDir is not null)
        {
            var root = Path.GetFullPath(dataDir);
            return new GameFolders(Path.Combine(root, "config"), Path.Combine(root, "data"), () => Path.Combine(root, "pictures"), cache);
        }
        return new GameFolders(
            Path.Combine(Xdg("XDG_CONFIG_HOME", Path.Combine(home, ".config")), App),
            Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), App),
            () => Path.Combine(PicturesFolder(home), "Sparkle Salon"),
            cache);
    }

    public void Create()
    {
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(Data);
    }

    static string Xdg(string variable, string fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : fallback;

    // xdg-user-dir answers the home folder itself when no pictures folder is set up.
    static string PicturesFolder(string home)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir", "PICTURES") { RedirectStandardOutput = true, UseShellExecute = false };
            using var process = Process.Start(start);
            var answer = process?.StandardOutput.ReadToEnd().Trim();
            process?.WaitForExit(2000);
            if (!string.IsNullOrEmpty(answer) && Path.IsPathRooted(answer) && Path.TrimEndingDirectorySeparator(answer) != Path.TrimEndingDirectorySeparator(home))
                return answer;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
        }
        return Path.Combine(home, "Pictures");
    }
}
