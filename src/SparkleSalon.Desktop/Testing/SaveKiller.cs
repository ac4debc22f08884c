using System.Diagnostics;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// Starts the game's executable in its save loop over one folder, kills it with SIGKILL at a random moment
/// (seeded), and checks what a crash left: the store must read back whole, nothing may have been moved
/// aside as unreadable, and it must hold the last round the loop printed, or the one after it (saved, but
/// killed before its line was out). Each kill goes on from the store the last one left.
/// </summary>
public sealed class SaveKiller(string executable, string folder, int seed)
{
    readonly Random random = new(seed);
    int known;
    int kills;

    public string Folder { get; } = folder;

    /// <summary>The round the store held after the last kill.</summary>
    public int KnownRound => known;

    public SaveKill KillOnce()
    {
        kills++;
        // Mostly somewhere in the loop; sometimes while the process still starts, before any save.
        var afterFirstSave = random.Next(4) != 0;
        var delay = TimeSpan.FromMilliseconds(afterFirstSave ? random.Next(0, 60) : random.Next(0, 400));
        var printed = new List<int>();
        var clock = Stopwatch.StartNew();
        using var firstSave = new ManualResetEventSlim();
        TimeSpan killedAt;

        using (var process = Start())
        {
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is not { } text || !text.StartsWith(SaveLoop.Saved, StringComparison.Ordinal)) return;
                lock (printed) printed.Add(int.Parse(text[SaveLoop.Saved.Length..], System.Globalization.CultureInfo.InvariantCulture));
                firstSave.Set();
            };
            var errors = new System.Text.StringBuilder();
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text) lock (errors) errors.AppendLine(text);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (afterFirstSave && !firstSave.Wait(TimeSpan.FromSeconds(30)))
            {
                process.Kill();
                process.WaitForExit();
                return new SaveKill(kills, clock.Elapsed, 0, known, null, $"no save within 30 s: {errors}");
            }
            Thread.Sleep(delay);
            killedAt = clock.Elapsed;
            var exited = process.HasExited;
            if (!exited) process.Kill();
            process.WaitForExit();
            if (exited) return new SaveKill(kills, killedAt, 0, known, null, $"the save loop ended by itself (exit code {process.ExitCode}): {errors}");
        }

        int last, saves;
        lock (printed) (last, saves) = (printed.Count > 0 ? printed[^1] : known, printed.Count);
        var (held, problem) = ReadBack(Folder);
        if (problem is null && held != last && held != last + 1)
            problem = $"the store holds round {held}, but the last round printed was {last}";
        if (held is { } round) known = round;
        return new SaveKill(kills, killedAt, saves, last, held, problem);
    }

    /// <summary>
    /// The round a folder's store holds, or what is wrong with it: a file the store cannot read (and moves
    /// aside), one moved aside before, or values that are not exactly one round's.
    /// </summary>
    public static (int? Round, string? Problem) ReadBack(string folder)
    {
        if (Directory.Exists(folder) && Directory.GetFiles(folder, PrefsStore.FileName + ".unreadable-*").FirstOrDefault() is { } aside)
            return (null, $"an unreadable store was moved aside: {Path.GetFileName(aside)}");
        var log = new Log();
        var lines = new MemoryLogSink();
        log.Attach(lines);
        var store = PrefsStore.Open(folder, log);
        var complaints = lines.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        if (complaints.Count > 0) return (null, complaints[0]);
        var round = SaveRound.RoundOf(store, out var problem);
        return (round, problem);
    }

    Process Start()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(executable);
        start.ArgumentList.Add("--save-loop");
        start.ArgumentList.Add(Folder);
        return Process.Start(start) ?? throw new InvalidOperationException("The game's executable could not be started.");
    }
}
