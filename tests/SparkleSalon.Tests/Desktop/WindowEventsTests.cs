/*
 * Raises window events on a connected world and reads their effect from its clock and from a
 * recorder's journal, which is cleared after the first frame so that start-up calls do not count.
 */
using SparkleSalon.Desktop.Window;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

public class WindowEventsTests
{
    [Fact]
    public void Minimizing_pauses_the_game_and_losing_focus_only_holds_its_clocks()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        Recorder.On(game.Add("Ad"), journal, "ad");
        var events = new WindowEvents();
        events.ConnectTo(game.World);
        game.Frames(1);
        journal.Clear();

        events.RaiseFocusLost();
        var held = game.World.Clock.Time;
        game.Frames(30);
        Assert.Equal(held, game.World.Clock.Time);
        Assert.Empty(journal);
        events.RaiseFocusGained();
        game.Frames(1);
        Assert.True(game.World.Clock.Time > held);

        journal.Clear();
        events.RaiseMinimized();
        // A repeated minimize must not pause again: the journal holds one Pause(True) before the
        // Pause(False).
        events.RaiseMinimized();
        events.RaiseRestored();
        Assert.Equal(["ad.Pause(True)", "ad.Pause(False)"], journal);
    }
}
