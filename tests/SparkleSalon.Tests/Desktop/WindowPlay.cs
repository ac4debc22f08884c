using System.Diagnostics;
using System.Text.Json;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The game running in its own window as a player starts it, played from outside through an X client: the
/// game writes where its targets are (<c>--targets</c>), and the test aims real pointer input at them and
/// reads the screen back.
/// </summary>
sealed class WindowPlay : IDisposable
{
    readonly TempFolder folder = new();
    readonly Process process;
    readonly string? dataDir;
    int linesBeforeAction;

    public WindowPlay(params string[] arguments)
        : this(null, new Dictionary<string, string>(), arguments)
    {
    }

    /// <summary>The game with these variables set in its environment (a PATH without some program, say).</summary>
    public WindowPlay(IReadOnlyDictionary<string, string> environment, params string[] arguments)
        : this(null, environment, arguments)
    {
    }

    WindowPlay(string? dataDir, IReadOnlyDictionary<string, string> environment, string[] arguments)
    {
        this.dataDir = dataDir;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SparkleSalon.Desktop.dll"));
        foreach (var argument in new[] { "--data-dir", DataDir, "--targets", TargetsFile, "--mute" }.Concat(arguments)) start.ArgumentList.Add(argument);
        start.Environment["XDG_CACHE_HOME"] = folder.File("cache");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The game started again on the files an earlier start left in <paramref name="dataDir"/>.</summary>
    public static WindowPlay In(string dataDir, params string[] arguments) => new(dataDir, new Dictionary<string, string>(), arguments);

    public XClient X { get; } = new();

    public string DataDir => dataDir ?? folder.File("run");

    string TargetsFile => folder.File("targets.jsonl");

    /// <summary>The window's place on the screen when the game last said where its targets are.</summary>
    public (int X, int Y, int Width, int Height) Window { get; private set; }

    /// <summary>
    /// Waits until the game has shown, since the test last pressed or released something, a settled screen
    /// with this target (by its name, a method it calls, or the end of its path), and gives it in screen
    /// pixels, as that newest screen has it.
    /// </summary>
    public TouchTarget Await(string nameOrCall, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Assert.False(process.HasExited, $"the game exited with {(process.HasExited ? process.ExitCode : 0)}");
            var lines = ReadLines();
            for (var i = lines.Count - 1; i >= linesBeforeAction; i--)
            {
                if (Find(lines[i], nameOrCall) is { } found) return found;
            }
            Thread.Sleep(50);
        }
        var last = ReadLines().LastOrDefault() ?? "nothing";
        throw new TimeoutException($"'{nameOrCall}' did not show within {seconds} s; the game's last targets: {last}");
    }

    /// <summary>Waits for the target, then presses and releases on its middle this far apart.</summary>
    public TouchTarget Tap(string nameOrCall, TimeSpan held) => Tap(Await(nameOrCall), held);

    /// <summary>Presses and releases on the middle of a target this far apart.</summary>
    public TouchTarget Tap(TouchTarget target, TimeSpan held)
    {
        X.MoveTo(target.Center.X, target.Center.Y);
        Thread.Sleep(50);
        Acting();
        X.Tap(held);
        return target;
    }

    public void Press()
    {
        Acting();
        X.Press();
    }

    public void Release()
    {
        Acting();
        X.Release();
    }

    /// <summary>Presses and releases a key, named by its X keysym.</summary>
    public void Key(ulong keysym)
    {
        Acting();
        X.Key(keysym);
    }

    // What the game said before the test acts is not an answer to it.
    void Acting() => linesBeforeAction = ReadLines().Count;

    /// <summary>Moves and sizes the game's window from outside, as the player does by its frame.</summary>
    public void MoveWindow(int x, int y, int width, int height)
    {
        Acting();
        X.MoveResize(GameWindow(), x, y, width, height);
    }

    /// <summary>Closes the window as its close button does, and waits for the game to end well.</summary>
    public void Close(double seconds = 30)
    {
        X.Close(GameWindow());
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), $"the game did not end within {seconds} s of its window's close");
        Assert.Equal(0, process.ExitCode);
    }

    // Found once where the game last said its window is: the window stays the same when moved.
    ulong GameWindow() => gameWindow ??= X.WindowAt(Window.X, Window.Y, Window.Width, Window.Height)
        ?? throw new InvalidOperationException($"No window stands at {Window}.");

    ulong? gameWindow;

    /// <summary>The window's pixels as the screen shows them.</summary>
    public CapturedFrame Screen() => X.Grab(Window.X, Window.Y, Window.Width, Window.Height);

    /// <summary>A saved value of the game's prefs store, or nothing if it was never written.</summary>
    public int? Prefs(string key)
    {
        var file = Path.Combine(DataDir, "config", "prefs.json");
        if (!File.Exists(file)) return null;
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    TouchTarget? Find(string line, string nameOrCall)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        var window = root.GetProperty("window");
        var (x, y) = (window.GetProperty("x").GetInt32(), window.GetProperty("y").GetInt32());
        foreach (var list in new[] { "targets", "areas" })
        {
            foreach (var t in root.GetProperty(list).EnumerateArray())
            {
                var calls = t.TryGetProperty("calls", out var c) ? c.EnumerateArray().Select(e => e.GetString()!).ToList() : [];
                var name = t.GetProperty("name").GetString()!;
                var path = t.GetProperty("path").GetString()!;
                if (name != nameOrCall && !calls.Contains(nameOrCall) && !path.EndsWith("/" + nameOrCall, StringComparison.Ordinal)) continue;
                Window = (x, y, window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32());
                var types = t.TryGetProperty("types", out var k) ? k.EnumerateArray().Select(e => e.GetString()!).ToList() : [];
                return new TouchTarget(name, path, types, calls,
                    x + t.GetProperty("x").GetInt32(), y + t.GetProperty("y").GetInt32(), t.GetProperty("width").GetInt32(), t.GetProperty("height").GetInt32());
            }
        }
        return null;
    }

    List<string> ReadLines()
    {
        if (!File.Exists(TargetsFile)) return [];
        using var stream = new FileStream(TargetsFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            if (line.EndsWith('}')) lines.Add(line);
        return lines;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        X.Dispose();
        folder.Dispose();
    }
}
