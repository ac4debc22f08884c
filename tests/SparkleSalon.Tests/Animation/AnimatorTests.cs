/*
 * Checks how an animator samples a clip onto its object: position, rotation and scale are blended
 * between keys, while sprites switch at their key. Most tests build a brush with a one-second
 * clip, step the game by fractions of a second and compare the pose with hand-worked values. The
 * rest of the coverage is about what moves or keeps the playing time: looping, rebinding,
 * disabling and holding the end.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Animation;

public class AnimatorTests
{
    static readonly Sprite BrushUp = new("brush-up", 40, 120);
    static readonly Sprite BrushDown = new("brush-down", 40, 120);

    /// <summary>A one-second stroke: across to x = 10 and a quarter turn, swelling halfway, the brush flipping at 0.5 s.</summary>
    static AnimationClip Stroke() => new AnimationClip { Name = "stroke" }
        .AddPosition(1f, new Vector3(10, 0, 0))
        .AddPosition(0f, Vector3.Zero)
        .AddRotation(0f, 0f)
        .AddRotation(1f, 90f)
        .AddScale(0f, Vector3.One)
        .AddScale(0.5f, new Vector3(2, 2, 1))
        .AddScale(1f, Vector3.One)
        .AddSprite(0f, BrushUp)
        .AddSprite(0.5f, BrushDown);

    /// <summary>
    /// Any holder other than "image" gets a sprite renderer. Shown hides the difference, reading
    /// the current sprite from whichever component was added.
    /// </summary>
    static (EngineFixture Game, Animator Animator, Func<Sprite?> Shown) Brush(string holder, bool enabled = true)
    {
        var game = new EngineFixture();
        var obj = game.Add("toolShade");
        Func<Sprite?> shown;
        if (holder == "image")
        {
            var image = obj.AddComponent<Image>();
            shown = () => image.Sprite;
        }
        else
        {
            var renderer = obj.AddComponent<SpriteRenderer>();
            shown = () => renderer.Sprite;
        }
        var animator = obj.Attach(new Animator { Clip = Stroke(), Enabled = enabled });
        return (game, animator, shown);
    }

    [Theory]
    [InlineData("sprite renderer")]
    [InlineData("image")]
    public void An_enabled_animator_plays_its_clip_and_loops(string holder)
    {
        var (game, animator, shown) = Brush(holder);
        var transform = animator.Transform;

        game.Seconds(0.25);
        // At a quarter of the clip: 10 × 0.25 = 2.5, 90 × 0.25 = 22.5, and the scale is halfway
        // from 1 to 2. The position keys were added last one first, so the clip must not depend on
        // the order of adding.
        Assert.Equal(2.5f, transform.LocalPosition.X, 3);
        Assert.Equal(22.5f, transform.LocalRotation, 3);
        Assert.Equal(1.5f, transform.LocalScale.X, 3);
        Assert.Same(BrushUp, shown());

        // Now at 0.75 s, past the sprite key at 0.5 s, so the other brush shows.
        game.Seconds(0.5);
        Assert.Equal(7.5f, transform.LocalPosition.X, 3);
        Assert.Same(BrushDown, shown());

        // 1.25 s wraps to 0.25 s, which gives the first pose checked again, sprite included.
        game.Seconds(0.5);
        Assert.Equal(2.5f, transform.LocalPosition.X, 3);
        Assert.Same(BrushUp, shown());
    }

    [Fact]
    public void Rebinding_returns_to_the_first_pose_and_the_next_play_starts_there()
    {
        var (game, animator, shown) = Brush("sprite renderer");
        game.Seconds(0.75);

        // Rebind applies the pose at time zero at once, without waiting for a frame. Disabling
        // straight after keeps the next frames from moving it.
        animator.Rebind();
        animator.Enabled = false;
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
        Assert.Same(BrushUp, shown());
        game.Seconds(0.5);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);

        animator.Enabled = true;
        // Play restarts from zero and reaches 2.5. Had the old 0.75 s been kept, the clip would be
        // at its end or wrapped to its start.
        game.Seconds(0.25);
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Disabling_stops_the_animator_where_it_is()
    {
        var (game, animator, _) = Brush("sprite renderer");
        game.Seconds(0.25);

        animator.Enabled = false;
        game.Seconds(0.5);

        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 3);
        // Time stands still as well as the pose, so it gains nothing from the half second spent
        // disabled.
        Assert.Equal(0.25f, animator.Time, 3);
    }

    [Fact]
    public void Without_looping_the_animator_holds_its_last_pose()
    {
        var (game, animator, shown) = Brush("image");
        animator.Loop = false;

        // Runs half a second past the end; a looping clip would be back at x = 5 here.
        game.Seconds(1.5);

        Assert.Equal(new Vector3(10, 0, 0), animator.Transform.LocalPosition);
        Assert.Same(BrushDown, shown());
    }

    [Fact]
    public void A_clip_moves_only_the_properties_it_has_keys_for()
    {
        var game = new EngineFixture();
        var obj = game.Add("creditCard");
        obj.Transform.LocalScale = new Vector3(3, 3, 1);
        obj.Transform.LocalRotation = 15f;
        var renderer = obj.Attach(new SpriteRenderer { Sprite = BrushUp });
        // Only position has keys. After 1 of 2 seconds y is 4 × 0.5 = 2, while scale, rotation and
        // sprite must keep the values set above.
        obj.Attach(new Animator { Clip = new AnimationClip().AddPosition(0f, Vector3.Zero).AddPosition(2f, new Vector3(0, 4, 0)) });

        game.Seconds(1);

        Assert.Equal(2f, obj.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(3, 3, 1), obj.Transform.LocalScale);
        Assert.Equal(15f, obj.Transform.LocalRotation);
        Assert.Same(BrushUp, renderer.Sprite);
    }
}
