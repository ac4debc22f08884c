using System.Diagnostics;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The saves under fire: opens the prefs store in a folder and saves a new round of values again and again,
/// printing "saved round N" (flushed) after each save is complete, so that a test can kill the process at
/// any moment and know what the store must hold. It goes on from the round the store holds, and stops by
/// itself after a while so that a forgotten one does not run for ever.
/// </summary>
public static class SaveLoop
{
    public const string Saved = "saved round ";

    public static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        var log = new Log();
        log.Attach(new TextWriterLogSink(error, LogLevel.Warning));
        var store = PrefsStore.Open(folder, log);
        if (SaveRound.RoundOf(store, out var problem) is not { } round)
        {
            error.WriteLine($"The store in {folder} holds no whole round: {problem}.");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < LongestRun)
        {
            round++;
            SaveRound.Write(store, round);
            if (!store.Save()) return 1;
            output.WriteLine(Saved + round.ToString(System.Globalization.CultureInfo.InvariantCulture));
            output.Flush();
        }
        return 0;
    }
}
