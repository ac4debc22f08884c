/*
 * Runs tweens on a game fixture's clock and compares what they drive with the value expected at a
 * given progress. The table tests look a kind up by name, put it on a fresh object through
 * TweenKind.On and read it back as four numbers, so position, scale, rotation, alpha and colour
 * meet the same expectations. Tests of notifications, pausing, zero duration and curves use Slide,
 * a half-second move with a FinishListener beside it. Time advances through Seconds or Frames, so
 * settings made before the first such call apply from the tween's first frame. The easing and
 * curve tables need no game.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// Only names travel through the theory data. Each test turns its name back into a kind with
    /// TweenKind.Named, which throws if a name is missing or doubled.
    /// </summary>
    public static TheoryData<string> Kinds => TweenKind.Names;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_enabled_tween_plays_forward_from_its_start_and_stops_at_its_end(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);

        game.Seconds(0.5);
        kind.AssertAt(0.5f, obj);
        Assert.True(tween.IsPlaying);

        // 0.5 + 0.6 s runs past the one-second length, so the tween has to stop on its end value
        // instead of overshooting, and then switch itself off.
        game.Seconds(0.6);
        kind.AssertAt(1f, obj);
        Assert.False(tween.IsPlaying);
        Assert.False(tween.Enabled);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Playing_in_reverse_goes_back_to_the_start(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);
        // Runs past the end first, so the way back begins at progress 1 and a quarter of a second
        // later stands at 0.75.
        game.Seconds(1.1);

        tween.PlayReverse();
        game.Seconds(0.25);
        kind.AssertAt(0.75f, obj);
        Assert.False(tween.IsForward);

        // 0.25 + 0.8 s is more than the second needed, so the value must be held at the start.
        game.Seconds(0.8);
        kind.AssertAt(0f, obj);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Resetting_goes_back_to_the_beginning_of_the_current_direction_at_once(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);
        game.Seconds(0.5);

        // The value is read before another frame runs, so the reset itself has to write it. The
        // tween keeps playing afterwards.
        tween.ResetToBeginning();
        kind.AssertAt(0f, obj);
        game.Seconds(0.25);
        kind.AssertAt(0.25f, obj);

        // The forward run finishes here. In reverse the beginning is the To end, so the second
        // reset jumps to progress 1 and a quarter of a second later shows 0.75.
        game.Seconds(1);
        tween.PlayReverse();
        game.Seconds(0.25);
        tween.ResetToBeginning();
        kind.AssertAt(1f, obj);
        game.Seconds(0.25);
        kind.AssertAt(0.75f, obj);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_delay_holds_the_tween_still_after_the_start_and_after_each_play(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);
        tween.Delay = 0.5f;
        // The object's own value before any frame, not From, is what must still be there during
        // the first delay.
        var before = kind.Read(obj);

        game.Seconds(0.4);
        TweenKind.AssertNear(before, kind.Read(obj));
        // One second has now passed: 0.5 s of delay and 0.5 s of movement, hence progress 0.5.
        game.Seconds(0.6);
        kind.AssertAt(0.5f, obj);

        // Lets the first run finish at 1.5 s. The new play must wait out the delay again: at 0.4 s
        // it still shows the start, and at 0.75 s it has moved for 0.25 s.
        game.Seconds(1);
        tween.ResetToBeginning();
        tween.PlayForward();
        game.Seconds(0.4);
        kind.AssertAt(0f, obj);
        game.Seconds(0.35);
        kind.AssertAt(0.25f, obj);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Ping_pong_turns_round_at_each_end_for_ever(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);
        tween.Style = TweenStyle.PingPong;

        // One second out and half a second back gives progress 0.5 with the direction reversed.
        game.Seconds(1.5);
        kind.AssertAt(0.5f, obj);
        Assert.False(tween.IsForward);

        // At 2.25 s it has turned again at the start and is a quarter of the way out.
        game.Seconds(0.75);
        kind.AssertAt(0.25f, obj);
        Assert.True(tween.IsForward);

        // A round trip takes two seconds, so ten more seconds are five whole trips and end at the
        // same place in the same direction.
        game.Seconds(10);
        kind.AssertAt(0.25f, obj);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_loop_starts_over_from_the_other_end_in_either_direction(string name)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named(name);
        var (obj, tween) = kind.On(game);
        tween.Style = TweenStyle.Loop;

        // 1.25 s wraps to 0.25, and 2.5 s in all wraps to 0.5.
        game.Seconds(1.25);
        kind.AssertAt(0.25f, obj);
        game.Seconds(1.25);
        kind.AssertAt(0.5f, obj);

        // From 0.5, going back 0.75 passes the start by 0.25 and comes in again from the far end,
        // at 0.75.
        tween.PlayReverse();
        game.Seconds(0.75);
        kind.AssertAt(0.75f, obj);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(TweenStyle.Loop)]
    [InlineData(TweenStyle.PingPong)]
    public void Endless_styles_never_notify(TweenStyle style)
    {
        var (game, tween, listener) = Slide();
        tween.Style = style;
        tween.onFinished.Add(listener, nameof(FinishListener.OnFinished));

        // The slide lasts half a second, so 3.3 s takes it past six ends, none of which may
        // notify.
        game.Seconds(3.3);

        Assert.Equal(0, listener.finished);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_once_tween_notifies_each_time_it_arrives_in_its_current_direction()
    {
        var (game, tween, listener) = Slide();
        tween.onFinished.Add(listener, nameof(FinishListener.OnTweenFinished));

        // The slide takes 0.5 s, so 0.6 s brings exactly one arrival. The handler also receives
        // the tween that finished.
        game.Seconds(0.6);
        Assert.Equal(1, listener.finished);
        Assert.Same(tween, listener.tween);

        // 0.3 s is still on the way back, so the count stays at 1; the next 0.3 s reaches the
        // start and notifies again.
        tween.PlayReverse();
        game.Seconds(0.3);
        Assert.Equal(1, listener.finished);
        game.Seconds(0.3);
        Assert.Equal(2, listener.finished);
        Assert.Equal(Vector3.Zero, tween.Owner.Transform.LocalPosition);
    }

    [Fact]
    public void Playing_a_finished_tween_forward_again_leaves_it_at_its_end()
    {
        var (game, tween, listener) = Slide();
        tween.onFinished.Add(listener, nameof(FinishListener.OnFinished));
        game.Seconds(0.6);

        tween.PlayForward();
        // Looks at every frame, because a jump back to the start that lasted a single frame would
        // not show in the final value. The replay still counts as an arrival, which makes the
        // count 2.
        for (var frame = 0; frame < 10; frame++)
        {
            game.Frames(1);
            Assert.Equal(tween.To, tween.Value);
        }

        Assert.False(tween.IsPlaying);
        Assert.Equal(2, listener.finished);
    }

    [Fact]
    public void Disabling_stops_a_tween_where_it_is_and_enabling_goes_on_from_there()
    {
        var (game, tween, _) = Slide();
        // 0.25 s of 0.5 s is half of the ten units, so x is 5 when the tween is switched off.
        game.Seconds(0.25);

        tween.Enabled = false;
        var stoppedAt = tween.Value;
        game.Seconds(1);
        Assert.Equal(stoppedAt, tween.Value);
        Assert.Equal(new Vector3(5, 0, 0), stoppedAt);

        // The second spent disabled must not count: 0.25 + 0.1 s is 0.7 of the duration, so x is
        // 7.
        tween.Enabled = true;
        game.Seconds(0.1);
        Assert.Equal(7f, tween.Value.X, 3);
    }

    [Fact]
    public void A_finished_handler_may_play_the_tween_again()
    {
        var (game, tween, listener) = Slide();
        tween.onFinished.Add(listener, nameof(FinishListener.SendBack));

        // It arrives at 0.5 s, the handler sends it back, and 0.25 s later x is near 5. The range
        // allows one unit, or 0.05 s of travel, either way for the frame in which it turned.
        game.Seconds(0.75);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsForward);
        Assert.InRange(tween.Value.X, 4f, 6f);

        // The start is reached about one second in. That arrival notifies too, but the tween must
        // then rest there and not be sent off again.
        game.Seconds(0.5);
        Assert.False(tween.IsPlaying);
        Assert.Equal(Vector3.Zero, tween.Value);
        Assert.Equal(2, listener.finished);
    }

    [Fact]
    public void A_tween_of_no_duration_arrives_in_its_first_frame()
    {
        var (game, tween, listener) = Slide();
        // Progress cannot be worked out by dividing by this duration, yet one frame must both
        // reach To and notify once.
        tween.Duration = 0f;
        tween.onFinished.Add(listener, nameof(FinishListener.OnFinished));

        game.Frames(1);

        Assert.Equal(tween.To, tween.Value);
        Assert.Equal(1, listener.finished);
    }

    [Fact]
    public void A_copy_notifies_its_own_copy_with_its_own_arguments()
    {
        var game = new EngineFixture();
        var template = new SceneObject("Dialog");
        var towel = template.CreateChild("towel");
        var listener = template.AddComponent<FinishListener>();
        // Disabled, so that the template stays at the origin and any movement or notification on
        // it would have to come from the copy.
        var tween = template.Attach(new PositionTween { To = new(5, 0, 0), Duration = 0.5f, Enabled = false });
        // The argument is a child of the template. In the copy it must become the copy's own
        // towel, just as the listener must become the copy's own listener.
        tween.onFinished.Add(listener, nameof(FinishListener.OnFinishedWith), towel);
        tween.onFinished.Add(listener, nameof(FinishListener.OnTweenFinished));
        game.Scene.Add(template);

        var copy = game.Scene.Add(template.Copy());
        var copiedTween = copy.GetTween<PositionTween>()!;
        var copiedListener = copy.GetComponent<FinishListener>()!;
        copiedTween.PlayForward();
        game.Seconds(0.6);

        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.LocalPosition);
        // One arrival calls both handlers, so the count is 2.
        Assert.Equal(2, copiedListener.finished);
        Assert.Same(copy.Find("towel"), copiedListener.argument);
        Assert.Same(copiedTween, copiedListener.tween);
        Assert.Equal(0, listener.finished);
        Assert.Equal(Vector3.Zero, template.Transform.LocalPosition);
    }

    [Fact]
    public void Tweens_of_one_kind_are_addressed_by_their_order_on_the_object()
    {
        var game = new EngineFixture();
        var girl = game.Add("characterTwo");
        var slideAway = girl.Attach(new PositionTween { To = new(-8, 0, 0), Enabled = false });
        var grow = girl.Attach(new ScaleTween { To = new(1.2f, 1.2f, 1), Enabled = false });
        var moveIn = girl.Attach(new PositionTween { To = new(2, -1, 0), Enabled = false });

        Assert.Same(slideAway, girl.GetTween<PositionTween>(0));
        Assert.Same(moveIn, girl.GetTween<PositionTween>(1));
        Assert.Null(girl.GetTween<PositionTween>(2));
        Assert.Same(grow, girl.GetTween<ScaleTween>());
        // Asking for the base type counts tweens of all kinds in the order they were attached, so
        // moveIn is number 2 here but number 1 among the position tweens.
        Assert.Same(moveIn, girl.GetTween<Tween>(2));
        Assert.Equal(2, girl.CountTweens<PositionTween>());

        // slideAway stays disabled, so moveIn alone drives the position.
        girl.GetTween<PositionTween>(1)!.PlayForward();
        game.Seconds(1.1);
        Assert.Equal(new Vector3(2, -1, 0), girl.Transform.LocalPosition);

        // The indexes close up once the component is gone; the test runs a frame before it looks.
        // Code that holds on to an index would then address another tween.
        slideAway.DestroySelf();
        game.Frames(1);
        Assert.Same(moveIn, girl.GetTween<PositionTween>(0));
    }

    [Theory]
    [InlineData("image")]
    [InlineData("sprite renderer")]
    [InlineData("text label")]
    public void An_alpha_tween_fades_the_graphic_on_its_object_and_keeps_its_colour(string graphicKind)
    {
        var game = new EngineFixture();
        var obj = game.Add("Froth");
        IGraphic graphic = graphicKind switch
        {
            "image" => obj.AddComponent<Image>(),
            "sprite renderer" => obj.AddComponent<SpriteRenderer>(),
            _ => obj.AddComponent<TextLabel>(),
        };
        // Fading may change only alpha; these three channels are compared exactly afterwards.
        graphic.Color = new Color(0.2f, 0.4f, 0.6f);
        obj.Attach(new AlphaTween { From = 1, To = 0 });

        game.Seconds(0.5);
        Assert.Equal(0.5f, graphic.Color.A, 3);
        Assert.Equal((0.2f, 0.4f, 0.6f), (graphic.Color.R, graphic.Color.G, graphic.Color.B));

        game.Seconds(0.6);
        Assert.Equal(0f, graphic.Color.A);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Only_a_tween_on_real_time_moves_while_game_time_stands_still(bool ignoreTimeScale, float progress)
    {
        var game = new EngineFixture();
        var kind = TweenKind.Named("position");
        var (obj, tween) = kind.On(game);
        tween.IgnoreTimeScale = ignoreTimeScale;
        // With game time stopped, half a second of real time takes the tween that ignores the time
        // scale to 0.5. The other must show its From value.
        game.World.Clock.TimeScale = 0f;

        game.Seconds(0.5);

        kind.AssertAt(progress, obj);
    }

    /// <summary>
    /// The two numbers tell on which side of the straight line the easing lies at a quarter and at
    /// a half: -1 below, 0 on it, 1 above.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0, 0)]
    [InlineData(Easing.EaseIn, -1, -1)]
    [InlineData(Easing.EaseOut, 1, 1)]
    [InlineData(Easing.EaseInOut, -1, 0)]
    public void Easings_run_from_0_to_1_bending_below_or_above_a_straight_line(Easing easing, int sideAtQuarter, int sideAtHalf)
    {
        Assert.Equal(0f, Ease.Evaluate(easing, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(easing, 1f), 5);
        Assert.Equal(sideAtQuarter, Side(Ease.Evaluate(easing, 0.25f) - 0.25f));
        Assert.Equal(sideAtHalf, Side(Ease.Evaluate(easing, 0.5f) - 0.5f));
        // Also requires that the easing does not fall between neighbouring steps.
        for (var t = 0.05f; t <= 1f; t += 0.05f)
            Assert.True(Ease.Evaluate(easing, t) >= Ease.Evaluate(easing, t - 0.05f));

        // Differences under 0.0001 count as lying on the line, so rounding does not pick a side.
        static int Side(float difference) => Math.Abs(difference) < 1e-4f ? 0 : Math.Sign(difference);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.875f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void A_curve_goes_straight_between_its_keys_and_holds_its_ends(float t, float expected)
    {
        // The keys are given out of order on purpose of the check: Evaluate must go by their
        // times. At 0.875 the value is three quarters of the way from 1 down to 0, so 0.25; before
        // 0 and after 1 it keeps the end values.
        var thereAndBack = new EaseCurve(new CurveKey(1f, 0f), new CurveKey(0f, 0f), new CurveKey(0.5f, 1f));

        Assert.Equal(expected, thereAndBack.Evaluate(t), 4);
        Assert.Equal(expected, Ease.Evaluate(Easing.Curve, t, thereAndBack), 4);
    }

    [Fact]
    public void A_tween_on_a_curve_follows_it_and_ends_on_its_last_value()
    {
        var (game, tween, listener) = Slide();
        tween.Easing = Easing.Curve;
        tween.Curve = new EaseCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
        tween.onFinished.Add(listener, nameof(FinishListener.OnFinished));

        // 0.1 s is 0.2 of the duration, where the curve gives 0.4, so x is 4. At 0.25 s the curve
        // peaks at 1 and x is 10.
        game.Seconds(0.1);
        Assert.Equal(4f, tween.Value.X, 3);
        game.Seconds(0.15);
        Assert.Equal(10f, tween.Value.X, 3);

        // The curve ends on 0, so the finished tween rests at From rather than To, and this still
        // counts as arriving.
        game.Seconds(0.3);
        Assert.Equal(Vector3.Zero, tween.Value);
        Assert.Equal(1, listener.finished);
    }

    /// <summary>A half-second slide from the origin to x = 10, playing, with a listener on the same object.</summary>
    static (EngineFixture Game, PositionTween Tween, FinishListener Listener) Slide()
    {
        var game = new EngineFixture();
        var obj = game.Add("tool");
        var listener = obj.AddComponent<FinishListener>();
        var tween = obj.Attach(new PositionTween { To = new(10, 0, 0), Duration = 0.5f });
        return (game, tween, listener);
    }
}
