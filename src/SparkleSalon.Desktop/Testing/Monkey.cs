using System.Numerics;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The random player of the soak. From its seed it picks event after event: a click on an active touch
/// target or on any point of the window, a drag of a tool onto a collider or through the screen, the back
/// key, or a wait (short, or seconds long so that timers, tweens and ads move on); a few frames pass after
/// each. Every <see cref="CheckEvery"/> events it checks that the player can still get out, and after every
/// event that no tool is left on a finished spa. It stops at the first error in the log, exception, or
/// failed check. Its state runs on from launch to launch (the game
/// is started again after a quit), so a seed replays the same run.
/// </summary>
public sealed class Monkey(int seed, int events, MonkeyLog log)
{
    public const int CheckEvery = 1000;

    const int MostFinishingDrags = 600;

    readonly Random random = new(seed);
    readonly Touchables touchables = new();
    MonkeyLaunch launch = null!;
    EventSystem eventSystem = null!;
    GameState? lastState;

    public int Seed { get; } = seed;

    public int Events { get; } = events;

    /// <summary>Events played so far; the one that failed, after a failure.</summary>
    public int Played { get; private set; }

    public long Frames { get; private set; }

    public double GameSeconds { get; private set; }

    public int Launches { get; private set; }

    public int Quits { get; private set; }

    public int Checks { get; private set; }

    public string? Failure { get; private set; }

    public bool IsDone => Failure is not null || Played >= Events;

    /// <summary>Plays in one launch until every event is played, the game quits, or something fails.</summary>
    public void Play(MonkeyLaunch next)
    {
        launch = next;
        eventSystem = launch.World.GetSystem<EventSystem>()!;
        Launches++;
        var framesBefore = launch.World.Clock.FrameCount;
        var secondsBefore = launch.World.Clock.Time;
        try
        {
            while (!IsDone && !launch.IsOver)
            {
                Played++;
                PlayEvent();
                Verify();
                if (Played % CheckEvery == 0 && !launch.IsOver)
                {
                    Checks++;
                    new EscapeCheck(launch, random).Run();
                    Verify();
                }
            }
        }
        catch (GameClosedException) when (launch.HasQuit)
        {
        }
        catch (GameClosedException)
        {
            Failure = "the game was closed from outside";
        }
        catch (MonkeyFailure failure)
        {
            Failure = failure.Message;
        }
        catch (Exception error)
        {
            Failure = $"{error.GetType().Name}: {error.Message} {error.StackTrace?.Split('\n', 2)[0].Trim()}";
        }
        finally
        {
            Frames += launch.World.Clock.FrameCount - framesBefore;
            GameSeconds += launch.World.Clock.Time - secondsBefore;
        }
        if (Failure is null && launch.HasQuit) Quits++;
        else if (Failure is null && launch.IsOver && !IsDone) Failure = "the game shut down without a quit";
    }

    void Verify()
    {
        if (log.FirstError is { } error) throw new MonkeyFailure($"error in the log at frame {error.Frame}: {error.Message}{(error.Context is null ? "" : $" ({error.Context})")}");
        if (!launch.IsOver && FinishedSpaCheck.ToolLeftOn(launch.World, launch.Driver) is { } tool)
            throw new MonkeyFailure($"'{tool}' is left on the finished spa's screen at frame {launch.World.Clock.FrameCount}");
    }

    void PlayEvent()
    {
        if (CameIntoASpa() && random.Next(3) == 0)
        {
            FinishSpa();
            return;
        }
        var roll = random.Next(100);
        if (roll < 30) ClickTarget();
        else if (roll < 40) Click(RandomPoint());
        else if (roll < 55) DragOntoCollider();
        else if (roll < 63) DragThrough();
        else if (roll < 70) Back();
        else if (roll < 94) launch.Frames(random.Next(5, 60));
        else launch.Frames(launch.FramesFor(1 + random.NextDouble() * 5));
        launch.Frames(random.Next(1, 5));
    }

    bool CameIntoASpa()
    {
        var state = launch.State;
        var came = state is GameState.FaceSpa or GameState.HandSpa && state != lastState;
        lastState = state;
        return came;
    }

    /// <summary>
    /// Plays the spa just come into through to its finish, as a player who knows the way does: drag after
    /// drag of the tool in the window onto a spot of the girl's (never onto a tool), so that the soak also
    /// plays on, and checks, finished spas, which its random events alone never reach.
    /// </summary>
    void FinishSpa()
    {
        for (var step = 0; step < MostFinishingDrags && !launch.IsOver && !FinishedSpaCheck.IsFinished(launch.World); step++)
        {
            touchables.Gather(launch.World);
            var tool = Pick(touchables.Tools, onTop: true);
            var spots = touchables.Colliders.Where(c => !IsOnATool(c)).ToList();
            var spot = Pick(spots);
            if (tool is null || spot is null)
            {
                launch.Frames(30);
                continue;
            }
            var at = Move(Press(PointOf(tool)), PointOf(spot), random.Next(4, 10));
            Pointer(at, down: false);
            launch.Frames(random.Next(5, 20));
            Verify();
        }
    }

    static bool IsOnATool(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<IDragHandler>() is not null) return true;
        return false;
    }

    void ClickTarget()
    {
        touchables.Gather(launch.World);
        if (Pick(touchables.Targets, onTop: true) is { } target) Click(PointOf(target), holdFrames: random.Next(4) == 0 ? random.Next(1, 20) : 0);
        else Click(RandomPoint());
    }

    void DragOntoCollider()
    {
        touchables.Gather(launch.World);
        var from = Pick(touchables.Tools, onTop: true) ?? Pick(touchables.Targets, onTop: true);
        var onto = Pick(touchables.Colliders);
        if (from is null || onto is null)
        {
            DragThrough();
            return;
        }
        var target = PointOf(onto);
        var at = Press(PointOf(from));
        at = Move(at, target, random.Next(3, 16));
        // Stay over the collider a while, sometimes rubbing about it, so that triggers have time to act.
        for (var rub = random.Next(4); rub > 0; rub--)
            at = Move(at, target + new Vector2(random.Next(-40, 41), random.Next(-40, 41)), random.Next(2, 8));
        for (var hold = random.Next(0, 20); hold > 0; hold--) Pointer(at, down: true);
        Pointer(at, down: false);
    }

    void DragThrough()
    {
        touchables.Gather(launch.World);
        var at = Press(Pick(touchables.Tools, onTop: true) is { } tool ? PointOf(tool) : RandomPoint());
        for (var leg = random.Next(2, 6); leg > 0; leg--) at = Move(at, RandomPoint(), random.Next(3, 13));
        Pointer(at, down: false);
    }

    void Click(Vector2 point, int holdFrames = 0)
    {
        Press(point);
        for (var i = 0; i < holdFrames; i++) Pointer(point, down: true);
        Pointer(point, down: false);
    }

    Vector2 Press(Vector2 point)
    {
        Pointer(point, down: true);
        return point;
    }

    Vector2 Move(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++) Pointer(Vector2.Lerp(from, to, i / (float)frames), down: true);
        return to;
    }

    void Pointer(Vector2 window, bool down)
    {
        launch.World.Input.SetPointer(window, down);
        launch.Frames(1);
    }

    void Back()
    {
        launch.World.Input.PressBack();
        launch.Frames(1);
    }

    /// <summary>
    /// One of the objects whose touch point lies in the window (a player cannot touch beyond it) and, on
    /// top, is not covered there by anything else (a press there reaches it or one of its parts); or nothing.
    /// </summary>
    SceneObject? Pick(IReadOnlyList<SceneObject> objects, bool onTop = false)
    {
        if (objects.Count == 0) return null;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var obj = objects[random.Next(objects.Count)];
            var point = PointOf(obj);
            if (InWindow(point) && (!onTop || Reaches(obj, point))) return obj;
        }
        return null;
    }

    bool Reaches(SceneObject obj, Vector2 point)
    {
        for (var hit = eventSystem.TopmostAt(launch.World, point); hit is not null; hit = hit.Parent)
            if (hit == obj) return true;
        return false;
    }

    Vector2 PointOf(SceneObject obj) => launch.Driver.WindowPositionOf(obj);

    bool InWindow(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < launch.World.Screen.WindowWidth && point.Y < launch.World.Screen.WindowHeight;

    Vector2 RandomPoint() =>
        new(random.Next(launch.World.Screen.WindowWidth), random.Next(launch.World.Screen.WindowHeight));
}
