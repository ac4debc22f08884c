using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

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

    /// <summary>What set the config folder, for messages ("given by --data-dir", "from XDG_CONFIG_HOME").</summary>
    public string ConfigOrigin { get; init; } = "";

    /// <summary>What set the data folder, for messages.</summary>
    public string DataOrigin { get; init; } = "";

    /// <summary>A folder of the player's own made before the others, readable by no one else.</summary>
    public string? PrivateRoot { get; init; }

    /// <summary>What the log should say about where the files are, when they are not where a player would look.</summary>
    public string? Note { get; init; }

    const string App = "sparkle-salon";

    public static GameFolders For(string? dataDir)
    {
        var (home, homeless) = Home();
        var cache = Path.Combine(Xdg("XDG_CACHE_HOME", Path.Combine(home, ".cache")), App);
        if (dataDir is not null)
        {
            var root = Path.GetFullPath(dataDir);
            var given = $"given by --data-dir {dataDir}";
            return new GameFolders(Path.Combine(root, "config"), Path.Combine(root, "data"), () => Path.Combine(root, "pictures"), cache)
            {
                ConfigOrigin = given,
                DataOrigin = given,
            };
        }
        var inHome = homeless ? "in the temporary folder, as there is no home folder" : "in the home folder";
        var configFromXdg = IsSet("XDG_CONFIG_HOME");
        var dataFromXdg = IsSet("XDG_DATA_HOME");
        var fallsBack = homeless && !(configFromXdg && dataFromXdg);
        return new GameFolders(
            Path.Combine(Xdg("XDG_CONFIG_HOME", Path.Combine(home, ".config")), App),
            Path.Combine(Xdg("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), App),
            () => Path.Combine(PicturesFolder(home), "Sparkle Salon"),
            cache)
        {
            ConfigOrigin = configFromXdg ? "from XDG_CONFIG_HOME" : inHome,
            DataOrigin = dataFromXdg ? "from XDG_DATA_HOME" : inHome,
            PrivateRoot = homeless ? home : null,
            Note = fallsBack
                ? $"No home folder was found (neither HOME nor the account names one): the game keeps its files under {home}, in the temporary folder, where a restart may clear them. Set HOME, or give --data-dir, to keep them."
                : null,
        };
    }

    /// <summary>Makes the config and data folders; says what stands in the way when it cannot.</summary>
    public bool TryCreate([NotNullWhen(false)] out string? problem)
    {
        problem = null;
        if (PrivateRoot is { } root && !Directory.Exists(root) && !OperatingSystem.IsWindows())
        {
            try
            {
                Directory.CreateDirectory(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Making the folders below tells why.
            }
        }
        if (WritablePath.MakeFolder(Config) is { } config) problem = $"The game cannot keep its saved game in {Config} ({ConfigOrigin}): {config}; it did not start.";
        else if (WritablePath.MakeFolder(Data) is { } data) problem = $"The game cannot keep its log and captures in {Data} ({DataOrigin}): {data}; it did not start.";
        return problem is null;
    }

    /// <summary>
    /// The home folder, or when there is none (no HOME, and an account without one) a folder of the user's
    /// own in the temporary folder: never the current folder, where a start from elsewhere would not find
    /// the saved game again.
    /// </summary>
    static (string Home, bool Homeless) Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Path.IsPathRooted(home)) return (home, false);
        var user = Environment.UserName is { Length: > 0 } name ? $"{App}-{name}" : App;
        return (Path.Combine(Path.GetTempPath(), user), true);
    }

    static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value && Path.IsPathRooted(value);

    static string Xdg(string variable, string fallback) =>
        IsSet(variable) ? Environment.GetEnvironmentVariable(variable)! : fallback;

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
