/*
 * Checks the analytics log both as a file of JSON lines and as the list of events kept in memory.
 * The fixture's clock is moved by hand, so times can be compared exactly, and the second test
 * shows that the list does not depend on the file.
 */
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Platform;

public class AnalyticsTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_its_time_and_arguments()
    {
        using var folder = new TempFolder();
        var file = folder.File("analytics.jsonl");
        using var game = new PlatformFixture(analyticsFile: file);
        var analytics = game.Services.Analytics;

        analytics.ScreenVisit("MainMenu");
        game.Clock.Advance(2);
        analytics.LevelComplete("FaceSpa");
        analytics.LevelQuit("HandSpa");
        analytics.AdComplete(true);
        // The empty placement is kept as an argument, which gives the two spaces in the expected
        // text; for ad_complete, which has none, Arg returns null.
        analytics.PostAdAction(true, "", "UnlockedItemMakeUp");

        var lines = File.ReadAllLines(file);
        Assert.Equal(5, lines.Length);
        Assert.StartsWith("""{"time":"2025-05-01T12:00:00+00:00","event":"screen_visit","args":{"screen_name":"MainMenu"}}""", lines[0]);
        var events = AnalyticsLog.Read(file);
        Assert.Equal(
            ["screen_visit MainMenu", "level_complete FaceSpa", "level_quit HandSpa", "ad_complete true", "post_ad_action true  UnlockedItemMakeUp"],
            events.Select(e => string.Join(" ", new[] { e.Name }.Concat(e.Args.Keys.Select(k => e.Arg(k)!)))));
        // The clock has not moved since its two-second step, so the second event carries the
        // current time.
        Assert.Equal(game.Clock.GetUtcNow(), events[1].Time);
        Assert.Null(events[3].Arg("placement"));
        Assert.Equal(events.Select(e => e.Name), game.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_the_lines_and_one_warning_never_the_game()
    {
        using var folder = new TempFolder();
        // The parent folder does not exist, so writing fails; two events must still give one
        // warning.
        using var game = new PlatformFixture(analyticsFile: folder.File("missing-folder/analytics.jsonl"));

        game.Services.Analytics.ScreenVisit("MainMenu");
        game.Services.Analytics.ScreenVisit("LevelSelection");

        Assert.Single(game.Lines.Warnings);
        Assert.Equal(2, game.Analytics.Events.Count);
    }
}
