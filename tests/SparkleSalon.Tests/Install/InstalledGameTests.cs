using System.Diagnostics;
using System.Runtime.Versioning;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Road;

namespace SparkleSalon.Tests.Install;

/// <summary>
/// The game as a player gets it: packed by build/pack.sh, unpacked, installed into a home of its own, started
/// from its menu entry's command with no .NET on the PATH, played through headless (the published build is
/// compiled natively, where only what the game's binding by name was kept for is there), and uninstalled.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class InstalledGameTests
{
    static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The game's own folders for what it keeps, under the home: they are the player's and stay.</summary>
    static readonly string[] PlayersData = [".config/sparkle-salon", ".local/share/sparkle-salon", ".cache/sparkle-salon"];

    [InstallFact]
    public void The_packed_game_installs_starts_from_its_menu_entry_without_dotnet_and_uninstalls_to_what_was_there()
    {
        using var folder = new TempFolder();
        var unpacked = Directory.CreateDirectory(folder.File("unpacked")).FullName;
        Expect(Run("tar", ["-C", unpacked, "-xzf", Pack(folder.File("packed"))]), "unpacking the archive");

        // A space in the home, which the entry's command has to quote; and what the player had before.
        var home = folder.File("home of a player");
        foreach (var theirs in (string[])[".local/share/applications/other.desktop", ".local/bin/other", ".local/share/icons/hicolor/48x48/apps/other.png"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(home, theirs))!);
            File.WriteAllText(Path.Combine(home, theirs), "the player's own");
        }
        var before = Tree(home);

        var install = Path.Combine(unpacked, "sparkle-salon", "install.sh");
        Expect(Run(install, [], Player(home, "/usr/bin:/bin")), "install");
        // A second install replaces the first rather than piling onto it.
        Expect(Run(install, [], Player(home, "/usr/bin:/bin")), "install again");

        var game = Path.Combine(home, ".local/lib/sparkle-salon");
        // Natively compiled there is no runtime configuration; one that names a framework to find wants .NET installed.
        var runtimeConfig = Path.Combine(game, "SparkleSalon.Desktop.runtimeconfig.json");
        Assert.True(!File.Exists(runtimeConfig) || File.ReadAllText(runtimeConfig).Contains("includedFrameworks", StringComparison.Ordinal), "The published game needs .NET installed.");
        var entryFile = Path.Combine(home, ".local/share/applications/sparkle-salon.desktop");
        Expect(Run("desktop-file-validate", [entryFile]), "desktop-file-validate");
        var entry = DesktopEntry.Read(entryFile);
        foreach (var size in IconSizes)
            Assert.Equal((size, size), PngSize(Path.Combine(home, $".local/share/icons/hicolor/{size}x{size}/apps/{entry["Icon"]}.png")));

        // Started as the menu starts it, from elsewhere, with nothing of .NET on the PATH or in the environment.
        var command = entry.Command();
        var shot = folder.File("first-frame.png");
        var noDotnet = Directory.CreateDirectory(folder.File("bin-without-dotnet")).FullName;
        var elsewhere = Directory.CreateDirectory(folder.File("elsewhere")).FullName;
        Expect(Run(command[0], [.. command.Skip(1), "--screenshot", shot, "--after", "0"], Player(home, noDotnet), elsewhere), "the game from its entry");
        var frame = FrameEncoder.Decode(File.ReadAllBytes(shot));
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.Pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 100, "The first frame is nearly one colour.");
        Assert.True(File.Exists(Path.Combine(home, ".local/share/sparkle-salon/sparkle-salon.log")), "The game kept no log in its XDG data folder.");

        // Every mini-game with both girls, the restart on the same saved game, and the shopping mode: each
        // handler, delayed call and copied field the scripts reach is there in the published build.
        var saved = folder.File("playthrough");
        (string Script, string[] Options)[] plays =
        [
            (PlaythroughScript.Whole, ["--data-dir", saved]),
            (PlaythroughScript.Restart, ["--data-dir", saved]),
            ("shopping.txt", ["--data-dir", folder.File("shopping"), "--initial-state", "ShopingArea", "--seed", "5"]),
        ];
        foreach (var (script, options) in plays)
        {
            Expect(Run(command[0], [.. command.Skip(1), "--headless", "--mute", .. options, "--script", PlaythroughScript.PathOf(script)], Player(home, noDotnet), elsewhere, timeoutSeconds: 300),
                $"the installed game playing {script}");
        }

        Expect(Run(Path.Combine(game, "uninstall.sh"), [], Player(home, "/usr/bin:/bin")), "uninstall");
        var after = Tree(home);
        var removed = before.Except(after).ToList();
        Assert.True(removed.Count == 0, $"Uninstall removed the player's own: {string.Join(", ", removed)}");
        var left = after.Except(before).Where(path => !IsPlayersData(path)).ToList();
        Assert.True(left.Count == 0, $"Uninstall left: {string.Join(", ", left)}");
    }

    /// <summary>One of the game's data folders, something in one, or a folder on the way to one.</summary>
    static bool IsPlayersData(string path) =>
        PlayersData.Any(kept => path == kept || path.StartsWith(kept + "/", StringComparison.Ordinal) || kept.StartsWith(path + "/", StringComparison.Ordinal));

    /// <summary>Runs build/pack.sh into <paramref name="output"/> and returns the archive it made.</summary>
    static string Pack(string output)
    {
        var pack = Path.Combine(Checkout(), "build", "pack.sh");
        var environment = new Dictionary<string, string?>();
        // The test host's own MSBuild settings would steer the publish inside it.
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
            if (name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || name.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)) environment[name] = null;
        var packed = Run("bash", [pack, output], environment, timeoutSeconds: 900);
        Expect(packed, "build/pack.sh");
        var archive = packed.Output.Trim().Split('\n')[^1];
        Assert.True(File.Exists(archive), $"build/pack.sh named no archive: {packed.Output}");
        return archive;
    }

    static string Checkout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "build", "pack.sh"))) return folder.FullName;
        throw new FileNotFoundException($"No build/pack.sh above {AppContext.BaseDirectory}.");
    }

    /// <summary>A player's session: this home, this PATH, the XDG folders left to their defaults, no .NET settings.</summary>
    static Dictionary<string, string?> Player(string home, string path)
    {
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["PATH"] = path };
        foreach (var name in Environment.GetEnvironmentVariables().Keys.Cast<string>())
        {
            if (name.StartsWith("DOTNET_", StringComparison.Ordinal) || name.StartsWith("XDG_", StringComparison.Ordinal) ||
                name.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || name.StartsWith("COREHOST", StringComparison.Ordinal))
                environment[name] = null;
        }
        return environment;
    }

    /// <summary>Every file and folder under <paramref name="root"/>, as paths relative to it.</summary>
    static HashSet<string> Tree(string root) =>
        [.. Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(root, path))];

    static (int Width, int Height) PngSize(string file)
    {
        var header = File.ReadAllBytes(file).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    static void Expect((int ExitCode, string Output, string Errors) run, string what) =>
        Assert.True(run.ExitCode == 0, $"{what}: exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");

    static (int ExitCode, string Output, string Errors) Run(string program, IEnumerable<string> arguments, IDictionary<string, string?>? environment = null, string? workingDirectory = null, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        if (workingDirectory is not null) start.WorkingDirectory = workingDirectory;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {timeoutSeconds} s.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
