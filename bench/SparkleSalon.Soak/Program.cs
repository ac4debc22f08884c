/*
 * Runs the long soak chosen by the first argument and turns its outcome into the exit code: 0 when
 * nothing failed, 1 when something did, and 2 when only the help was printed. Both soaks carry on
 * after a failure, so one run reports them all, and both work in a fresh temporary folder that
 * they delete afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using SparkleSalon.Desktop.Testing;

// The long soaks, timed: SIGKILLs of the save loop (kills [N] [SEED]) and the random-input soak
// (monkey [EVENTS] [EVENTS-PER-SEED]), each printing its figures. See bench/README.md.
var mode = args.FirstOrDefault() ?? "help";
return mode switch
{
    "kills" => Kills(Number(1, 1_000), Number(2, 20261223)),
    "monkey" => Monkey(Number(1, 1_000_000), Number(2, 100_000)),
    _ => Help(),
};

// A missing argument takes the fallback, but text that is not a whole number throws.
int Number(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;

static int Kills(int count, int seed)
{
    var folder = Path.Combine(Path.GetTempPath(), $"sparkle-kills-{Guid.NewGuid():N}");
    // The game's assembly is expected beside this program's own.
    var executable = Path.Combine(AppContext.BaseDirectory, "SparkleSalon.Desktop.dll");
    var killer = new SaveKiller(executable, Path.Combine(folder, "config"), seed);
    var clock = Stopwatch.StartNew();
    var kills = new List<SaveKill>(count);
    for (var i = 0; i < count; i++)
    {
        var kill = killer.KillOnce();
        kills.Add(kill);
        // Failures are printed as they happen, successes only as a progress line at every
        // hundredth kill.
        if (!kill.Passed) Console.WriteLine($"kill {kill.Number} after {kill.After.TotalMilliseconds:0} ms: {kill.Problem}");
        else if (kill.Number % 100 == 0) Console.WriteLine($"{kill.Number} kills, round {killer.KnownRound}");
    }
    var failed = kills.Count(k => !k.Passed);
    var afterSaves = kills.Where(k => k.Saves > 0).ToList();
    // The held-against-printed count covers kills that landed between a save and its line: last
    // printed 41, found 42.
    Console.WriteLine($"kills: {count} in {clock.Elapsed.TotalSeconds:0.0} s, {failed} failed; {afterSaves.Count} came after this run's first save, "
        + $"{count - afterSaves.Count} before it; {kills.Count(k => k.Held == k.Printed + 1)} found the round after the last printed one; "
        + $"{killer.KnownRound} rounds saved in all, {kills.Sum(k => k.Saves)} saves printed");
    // A folder that cannot be deleted must not change the verdict, so I/O errors are ignored.
    try
    {
        Directory.Delete(folder, recursive: true);
    }
    catch (IOException)
    {
    }
    return failed == 0 ? 0 : 1;
}

// Seeds from 1 up, each for up to its share of events, until the events are played in all; a seed that
// fails is reported (seed and event, to replay it) and the soak goes on with the next seed.
static int Monkey(int events, int perSeed)
{
    var (played, frames, gameSeconds, failures) = (0L, 0L, 0.0, 0);
    var clock = Stopwatch.StartNew();
    for (var seed = 1; played < events; seed++)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"sparkle-monkey-{Guid.NewGuid():N}");
        // The last seed gets only what is left: 250,000 events at 100,000 a seed give 100,000,
        // 100,000 and 50,000. A seed that stops early counts just the events it played, so further
        // seeds make up the rest.
        var result = MonkeySoak.RunHeadless(seed, (int)Math.Min(perSeed, events - played), folder);
        Console.WriteLine(result);
        if (!result.Passed) failures++;
        (played, frames, gameSeconds) = (played + result.Events, frames + result.Frames, gameSeconds + result.GameSeconds);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
    var wall = clock.Elapsed.TotalSeconds;
    // Seconds times 1e6 over the count gives microseconds: 50 s for 1,000,000 events is 50 µs
    // each.
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"monkey: {played} events in {wall:0} s ({wall / played * 1e6:0} µs an event), {frames} frames ({wall / frames * 1e6:0.0} µs a frame), "
        + $"{gameSeconds:0} game seconds ({gameSeconds / wall:0}× real time); {failures} seeds stopped at a fault"));
    return failures == 0 ? 0 : 1;
}

static int Help()
{
    Console.WriteLine("sparkle-soak kills [N] [SEED]       SIGKILL the save loop N times (1000) and check the saved game each time");
    Console.WriteLine("sparkle-soak monkey [EVENTS] [PER-SEED]  the random-input soak headless: 1000000 events over seeds 1, 2, ... (100000 each)");
    return 2;
}
