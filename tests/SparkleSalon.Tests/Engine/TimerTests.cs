/*
 * Checks delayed calls by method name, routines that wait, and the clock that both depend on. The
 * tests run simulated seconds through the fixture and then read lists kept by two private
 * components: Ticker notes the game time of each scheduled call, and Waiter notes how far its
 * routines have come. Run times are often slightly longer than the waits, such as 1.05 for 1, so
 * that a result does not hang on the very last frame.
 */
using System.Collections;
using SparkleSalon.Engine.Timing;

namespace SparkleSalon.Tests.Engine;

public class TimerTests
{
    sealed class Ticker : Component
    {
        public List<string> calls = [];

        /// <summary>
        /// Reached by its name through Schedule, which is why the tests pass nameof and not a
        /// delegate.
        /// </summary>
        public void Ding() => calls.Add($"Ding@{Clock.Time:0.00}");

        public void Dong() => calls.Add($"Dong@{Clock.Time:0.00}");
    }

    static (EngineFixture Game, Ticker Ticker) Setup(bool active = true)
    {
        var game = new EngineFixture();
        var obj = game.Add("Ticker");
        var ticker = obj.AddComponent<Ticker>();
        if (!active) obj.SetActive(false);
        return (game, ticker);
    }

    [Fact]
    public void Several_calls_of_one_step_may_be_pending_and_run_in_time_order()
    {
        var (game, ticker) = Setup();
        ticker.Schedule(nameof(Ticker.Ding), 1f);
        ticker.Schedule(nameof(Ticker.Ding), 0.5f);
        ticker.Schedule(nameof(Ticker.Dong), 0.75f);

        game.Seconds(1.1);

        // Order follows the due time, not the order of scheduling, and the second Ding does not
        // replace the first.
        Assert.Equal(["Ding@0.50", "Dong@0.75", "Ding@1.00"], ticker.calls);
    }

    [Fact]
    public void Cancelling_by_name_drops_every_pending_call_of_that_name_only()
    {
        var (game, ticker) = Setup();
        ticker.Schedule(nameof(Ticker.Ding), 0.5f);
        ticker.Schedule(nameof(Ticker.Ding), 1f);
        ticker.Schedule(nameof(Ticker.Dong), 1f);
        Assert.True(ticker.IsScheduled(nameof(Ticker.Ding)));

        // Both pending Dings go with one call; Dong, due at the same moment as the later Ding, is
        // left alone.
        ticker.CancelScheduled(nameof(Ticker.Ding));
        game.Seconds(2);

        Assert.False(ticker.IsScheduled(nameof(Ticker.Ding)));
        Assert.Equal(["Dong@1.00"], ticker.calls);
    }

    [Fact]
    public void Delayed_calls_run_on_inactive_objects_and_die_with_their_component()
    {
        var (game, ticker) = Setup();
        ticker.Schedule(nameof(Ticker.Ding), 0.5f);
        // Inactivity does not hold back a delayed call, unlike a routine, which stops when its
        // object is deactivated.
        ticker.Owner.SetActive(false);
        game.Seconds(1);
        Assert.Equal(["Ding@0.50"], ticker.calls);

        ticker.Schedule(nameof(Ticker.Ding), 0.5f);
        // The call was still pending, so it is dropped without running and without an error in the
        // log.
        ticker.DestroySelf();
        game.Seconds(1);
        Assert.Single(ticker.calls);
        Assert.Equal(0, game.Lines.ErrorCount());
    }

    [Fact]
    public void Scheduling_a_step_that_does_not_exist_is_an_error_in_the_log()
    {
        var (game, ticker) = Setup();
        // The name matches no method of Ticker. The call does not throw; the problem shows up only
        // as a log entry.
        ticker.Schedule("Missing", 0.1f);
        game.Seconds(1);
        Assert.Contains(game.Lines.Errors, e => e.Message.Contains("'Missing'"));
    }

    [Fact]
    public void Time_scale_slows_game_waits_but_not_real_waits()
    {
        var game = new EngineFixture();
        var waiter = game.Add("Waiter").AddComponent<Waiter>();
        game.World.Clock.TimeScale = 0.5f;
        waiter.StartRoutine(waiter.WaitGame(1f));
        waiter.StartRoutine(waiter.WaitReal(1f));

        // At half speed 1.05 real seconds are about 0.53 game seconds, so only the real wait is
        // over. After one more second game time is about 1.03 and the other wait ends too.
        game.Seconds(1.05);
        Assert.Equal(["real"], waiter.done);

        game.Seconds(1);
        Assert.Equal(["real", "game"], waiter.done);
    }

    [Fact]
    public void A_zero_time_scale_stops_delayed_calls_and_game_waits()
    {
        var (game, ticker) = Setup();
        ticker.Schedule(nameof(Ticker.Ding), 0.1f);
        game.World.Clock.TimeScale = 0f;
        // Game time stays at 0, so the call due at 0.1 is not reached however many frames run.
        game.Seconds(5);
        Assert.Empty(ticker.calls);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_deactivated_or_destroyed()
    {
        var game = new EngineFixture();
        var a = game.Add("A").AddComponent<Waiter>();
        var b = game.Add("B").AddComponent<Waiter>();
        a.StartRoutine(a.CountFrames());
        b.StartRoutine(b.CountFrames());
        game.Frames(3);

        a.Owner.SetActive(false);
        b.Owner.Destroy();
        game.Frames(3);
        // Reactivating does not resume the routine: its count stays at 4, one step from the start
        // itself and three from the frames.
        a.Owner.SetActive(true);
        game.Frames(3);

        Assert.Equal(4, a.frames);
        Assert.Equal(5, b.frames); // destroying waits for the end of the frame, so one more step runs

        Assert.Equal(0, game.World.Routines.Count);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_nested_routines_in_sequence()
    {
        var game = new EngineFixture();
        var w = game.Add("W").AddComponent<Waiter>();
        w.StartRoutine(w.Outer());
        // The first part runs inside StartRoutine, before any frame.
        Assert.Equal(["outer start"], w.done);

        game.Seconds(1.05);

        Assert.Equal(["outer start", "inner", "outer end"], w.done);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var game = new EngineFixture();
        var w = game.Add("W", active: false).AddComponent<Waiter>();
        // The refusal is a null result plus a warning, not an exception, so callers must be ready
        // for null.
        Assert.Null(w.StartRoutine(w.CountFrames()));
        Assert.Contains(game.Lines.Warnings, e => e.Message.Contains("inactive"));
    }

    [Fact]
    public void A_stalled_frame_advances_the_game_by_the_cap_only()
    {
        var game = new EngineFixture();
        game.World.Step(5f);
        // The clock starts at 0, so after one step its time equals the capped delta. The last
        // argument is the number of decimals compared.
        Assert.Equal(Clock.DefaultMaxDeltaTime, game.World.Clock.Time, 5);
    }

    sealed class Waiter : Component
    {
        public List<string> done = [];
        public int frames;

        public IEnumerator WaitGame(float s)
        {
            yield return Wait.Seconds(s);
            done.Add("game");
        }

        public IEnumerator WaitReal(float s)
        {
            yield return Wait.RealSeconds(s);
            done.Add("real");
        }

        public IEnumerator CountFrames()
        {
            // Has no end of its own; it resumes once a frame until the engine drops it, so the
            // count equals the steps it was given.
            while (true)
            {
                frames++;
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            done.Add("outer start");
            // Yielding another routine makes the outer one wait until the inner one has finished,
            // including its final half second.
            yield return Inner();
            done.Add("outer end");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            done.Add("inner");
            yield return Wait.Seconds(0.5f);
        }
    }
}
