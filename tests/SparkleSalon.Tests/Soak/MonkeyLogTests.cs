/*
 * Feeds lines through a real Log into an attached MonkeyLog and reads back what the soak relies
 * on: the first error, the count of warnings and the latest lines. Warnings are only counted,
 * while an error is kept as the reason to stop.
 */
using SparkleSalon.Desktop.Testing;

namespace SparkleSalon.Tests.Soak;

public class MonkeyLogTests
{
    [Theory]
    [InlineData(LogLevel.Info, "Entering FaceSpa from the hub.", false, 0)]
    [InlineData(LogLevel.Warning, "The house ad was not shown: it is not loaded.", false, 1)]
    [InlineData(LogLevel.Error, "There is no panel for PhotoShoot; nothing was pushed.", true, 0)]
    [InlineData(LogLevel.Error, "NullReferenceException in FaceSpa.Update on 'Root/FaceSpa': boom", true, 0)]
    public void Only_errors_stop_the_soak_and_a_panel_that_is_missing_is_an_error(LogLevel level, string message, bool stops, int warnings)
    {
        var sink = new MonkeyLog();
        var log = new Log();
        log.Attach(sink);

        log.Write(level, message);

        Assert.Equal(stops, sink.FirstError is not null);
        Assert.Equal(warnings, sink.Warnings);
    }

    [Fact]
    public void It_keeps_the_first_error_and_only_the_last_lines()
    {
        var sink = new MonkeyLog();
        var log = new Log();
        log.Attach(sink);

        for (var i = 0; i < 100; i++) log.Info($"line {i}");
        log.Error("first");
        log.Error("second");

        // The later error must not replace the first, which lies nearest the cause. Lines counts
        // everything written, 100 + 2 = 102, although only the tail is kept.
        Assert.Equal("first", sink.FirstError?.Message);
        Assert.Equal(102, sink.Lines);
        Assert.True(sink.Recent.Count < 20);
        Assert.EndsWith("[Error] second", sink.Recent[^1]);
    }
}
