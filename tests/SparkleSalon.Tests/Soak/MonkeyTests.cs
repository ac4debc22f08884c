/*
 * Runs the random-event soak without a window, both on the whole game and on the small SoakGame
 * with a chosen fault. The whole game must survive every seed listed, and the small one must fail,
 * or quit and start again, exactly as its fault dictates. Each run gets a temporary folder of its
 * own, so that no saved state leaks from one run into another and a seed can be replayed.
 */
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Soak;

public class MonkeyTests
{
    // Even seeds have ads filling, odd ones none; every third seed starts from a first launch.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(13)]
    // Seeds 1 and 11 once found the make-up's and the dress-up's video offer kept up while the back key
    // opened the back dialog beneath it.
    [InlineData(1)]
    [InlineData(11)]
    public void Ten_thousand_random_events_raise_no_error_and_always_leave_a_way_out(int seed)
    {
        using var folder = new TempFolder();

        var result = MonkeySoak.RunHeadless(seed, 10_000, folder.Path);

        Assert.True(result.Passed, $"{result}\n{string.Join('\n', result.LastLines)}");
        Assert.Equal(10_000, result.Events);
        // The checks for a way out come about once in a thousand events, so the last one may or
        // may not fall within the run.
        Assert.InRange(result.Checks, 9, 10);
        // The first launch has no quit before it, and each quit is followed by one more launch.
        Assert.Equal(result.Quits + 1, result.Launches);
    }

    [Fact]
    public void A_seed_replays_the_same_run()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();

        // ToList makes the runs happen once, here. Left lazy, each later use of the list would
        // play the soak again.
        var runs = new[] { first, second }.Select(folder => MonkeySoak.RunHeadless(2, 1_500, folder.Path)).ToList();

        Assert.All(runs, run => Assert.True(run.Passed, run.ToString()));
        Assert.Equal(
            (runs[0].Frames, runs[0].GameSeconds, runs[0].Launches, runs[0].Quits, runs[0].Warnings),
            (runs[1].Frames, runs[1].GameSeconds, runs[1].Launches, runs[1].Quits, runs[1].Warnings));
    }

    [Theory]
    [InlineData(Fault.Throws, "error in the log at frame", "InvalidOperationException in FaultButton.OnPointerClick on 'Root/StartGameScene/Button': the button broke")]
    [InlineData(Fault.Traps, "stuck: no way out in 10 s", "(the state is FaceSpa; a touch at the centre goes to 'nothing')")]
    public void A_fault_stops_the_soak_with_the_seed_and_the_event_that_replay_it(Fault fault, string reason, string detail)
    {
        using var folder = new TempFolder();
        using var again = new TempFolder();

        var failed = MonkeySoak.RunHeadless(7, 5_000, folder.Path, game: SoakGame.With(fault));
        // The replay is given only as many events as the failed run used, so it must fail on its
        // very last event to give the same text.
        var replayed = MonkeySoak.RunHeadless(7, failed.Events, again.Path, game: SoakGame.With(fault));

        Assert.False(failed.Passed);
        Assert.StartsWith($"monkey: seed 7, event {failed.Events}: {reason}", failed.ToString());
        Assert.Contains(detail, failed.Failure);
        Assert.InRange(failed.Events, 1, 1_000);
        Assert.Equal(failed.ToString(), replayed.ToString());
    }

    [Fact]
    public void A_quit_is_recorded_and_the_game_starts_again_from_its_first_scene()
    {
        using var folder = new TempFolder();

        var result = MonkeySoak.RunHeadless(5, 2_000, folder.Path, game: SoakGame.With(Fault.Quits));

        Assert.True(result.Passed, result.ToString());
        // Enough quits to show that the game is restarted again and again, not just once.
        Assert.True(result.Quits >= 20, $"only {result.Quits} quits");
        Assert.Equal(result.Quits + 1, result.Launches);
        // Each launch waits a second in the first scene before the start screen takes a click.
        Assert.True(result.GameSeconds >= result.Launches - 1, result.ToString());
    }
}
