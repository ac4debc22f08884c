/*
 * Checks a particle effect that draws from a fixed set of child objects instead of creating new
 * ones. Each pool entry is a sprite renderer whose object is active while its particle lives, so
 * the tests read live particles from the ActiveSelf flags and compare them with LiveCount.
 * Particles come from a steady Rate or from Burst; most tests set Rate to 0 so that only their own
 * bursts count. Effect puts the emitter on an object in a fresh game, after which its pool can be
 * read.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Animation;

public class ParticleEmitterTests
{
    static readonly Sprite Star = new("star", 32, 32);
    static readonly Color Raspberry = Color.FromHex("#E8407A");
    static readonly Color Violet = Color.FromHex("#8A5CF5");

    static (EngineFixture Game, ParticleEmitter Emitter) Effect(ParticleEmitter emitter)
    {
        var game = new EngineFixture();
        // The star is only a fallback and is set before the emitter joins the object; a sprite
        // chosen by the caller is kept.
        emitter.Sprite ??= Star;
        game.Add("Appreciation").AddComponent(emitter);
        return (game, emitter);
    }

    static SceneObject[] PoolOf(ParticleEmitter emitter) => [.. emitter.Pool.Select(r => r.Owner)];

    [Fact]
    public void A_running_effect_reuses_one_fixed_pool_of_particle_objects()
    {
        // At 30 a second living 0.1 s, about three particles are alive at once, so six objects are
        // enough and emission is not held back.
        var (game, emitter) = Effect(new ParticleEmitter { Capacity = 6, Rate = 30, Lifetime = 0.1f });
        var pool = PoolOf(emitter);
        Assert.Equal(6, pool.Length);
        Assert.Equal(pool, emitter.Owner.Children);

        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            // Compares identity and order in every frame, so a child added, replaced or moved at
            // any moment fails the test.
            Assert.Equal(pool, emitter.Owner.Children);
            Assert.Equal(emitter.LiveCount, pool.Count(p => p.ActiveSelf));
        }

        // 120 frames are 2 s, which at 30 a second makes about 60; the range leaves room for
        // rounding at the frame edges.
        Assert.InRange(emitter.Emitted, 55, 61);
        Assert.All(pool, p => Assert.Same(emitter.Owner, p.Parent));
    }

    [Fact]
    public void A_burst_takes_what_the_pool_holds_and_the_same_objects_come_back()
    {
        var (game, emitter) = Effect(new ParticleEmitter { Capacity = 4, Rate = 0, Lifetime = 0.2f });
        var pool = PoolOf(emitter);

        // Burst returns how many it really started: ten are wanted, but four objects exist.
        Assert.Equal(4, emitter.Burst(10));
        Assert.Equal(4, emitter.LiveCount);
        game.Seconds(0.3);
        Assert.Equal(0, emitter.LiveCount);
        Assert.All(pool, p => Assert.False(p.ActiveSelf));

        // The objects freed by the expired burst are used again, and the children stay the same.
        Assert.Equal(2, emitter.Burst(2));
        Assert.Equal(2, pool.Count(p => p.ActiveSelf));
        Assert.Equal(pool, emitter.Owner.Children);
    }

    [Fact]
    public void A_particle_flies_fades_and_shrinks_over_its_life_then_is_put_away()
    {
        var teal = Color.FromHex("#1FB5A8CC");
        var (game, emitter) = Effect(new ParticleEmitter
        {
            Rate = 0,
            Lifetime = 1,
            Speed = 2,
            Direction = 90,
            Spread = 0,
            Size = 2,
            Shrink = true,
            Colors = [teal],
            SortingOrder = 7,
        });
        emitter.Burst(1);
        // The renderer is picked while it is the only active one, and the reference is kept
        // because its object is inactive by the end.
        var particle = emitter.Pool.Single(r => r.Owner.ActiveSelf);

        // Halfway through its life the particle has risen 2 × 0.5 = 1 straight up, since the
        // spread is 0. Alpha is half the colour's own 0.8, so 0.4, and the size has shrunk from 2
        // to 1.
        game.Seconds(0.5);
        var at = particle.Transform.LocalPosition;
        Assert.Equal(0f, at.X, 3);
        Assert.Equal(1f, at.Y, 3);
        Assert.Equal(teal.A * 0.5f, particle.Color.A, 3);
        Assert.Equal((teal.R, teal.G, teal.B), (particle.Color.R, particle.Color.G, particle.Color.B));
        Assert.Equal(1f, particle.Transform.LocalScale.X, 3);
        Assert.Same(Star, particle.Sprite);
        Assert.Equal(7, particle.SortingOrder);

        // Brings the age to 1.1 s, past the lifetime of 1 s.
        game.Seconds(0.6);
        Assert.False(particle.Owner.ActiveSelf);
        Assert.Equal(0, emitter.LiveCount);
    }

    [Theory]
    [InlineData(90f, 60f)]
    [InlineData(0f, 90f)]
    [InlineData(-135f, 10f)]
    public void Particles_leave_within_the_spread_around_the_direction_in_the_listed_colours(float direction, float spread)
    {
        var (game, emitter) = Effect(new ParticleEmitter
        {
            Capacity = 40,
            Rate = 0,
            Lifetime = 1,
            Speed = 1,
            Direction = direction,
            Spread = spread,
            Colors = [Raspberry, Violet],
        });
        // Fills the whole capacity, so every pool entry below is a live particle.
        emitter.Burst(40);

        // One frame moves the particles off the origin; before that their position gives no
        // direction.
        game.Frames(1);

        var offsets = emitter.Pool.Select(r =>
        {
            var p = r.Transform.LocalPosition;
            var degrees = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI - direction;
            // Wraps the difference into -180 up to 180. For example 305 becomes 845, then 125,
            // then -55. Adding 540 keeps the value positive, because % keeps the sign of a
            // negative operand.
            return (degrees % 360f + 540f) % 360f - 180f;
        }).ToArray();
        // The spread is the full angle, half on each side: 60 allows -30 to 30, plus a small
        // tolerance for rounding.
        Assert.All(offsets, o => Assert.InRange(o, -spread / 2f - 0.01f, spread / 2f + 0.01f));
        Assert.True(offsets.Max() - offsets.Min() > spread / 2f, "the directions should be spread out");

        // Alpha is set to 1 because the fade has already begun, and it would keep the colours from
        // matching the listed ones.
        var colours = emitter.Pool.Select(r => r.Color with { A = 1f }).Distinct().ToArray();
        // The comparer puts the higher red value first, so raspberry (E8) comes before violet (8A)
        // whichever was emitted first.
        Assert.Equal([Raspberry, Violet], colours.Order(Comparer<Color>.Create((a, b) => b.R.CompareTo(a.R))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_the_effect_or_disabling_the_emitter_puts_every_particle_away(bool deactivateObject)
    {
        var (game, emitter) = Effect(new ParticleEmitter { Capacity = 10, Rate = 20, Lifetime = 2 });
        game.Seconds(0.3);
        Assert.True(emitter.LiveCount > 0);

        if (deactivateObject) emitter.Owner.SetActive(false);
        else emitter.Enabled = false;
        Assert.Equal(0, emitter.LiveCount);
        Assert.All(PoolOf(emitter), p => Assert.False(p.ActiveSelf));
        // An emitter that is switched off starts nothing, and Burst says so with 0. The rate of 20
        // is still set, so the wait that follows checks steady emission too.
        Assert.Equal(0, emitter.Burst(3));
        game.Seconds(0.3);
        Assert.Equal(0, emitter.LiveCount);

        // Rate goes to 0 before switching on again, so any active particle afterwards would have
        // to be an old one coming back.
        emitter.Rate = 0;
        emitter.Owner.SetActive(true);
        emitter.Enabled = true;
        game.Seconds(0.2);
        Assert.All(PoolOf(emitter), p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_copy_of_an_effect_adopts_its_copied_pool_and_starts_empty()
    {
        var (game, emitter) = Effect(new ParticleEmitter { Capacity = 5, Rate = 0, Lifetime = 1 });
        emitter.Burst(3);
        game.Frames(1);

        // Copied while three particles are live, so the copied children include active ones that
        // the new emitter has to put away.
        var copy = game.Scene.Add(emitter.Owner.Copy());
        var copied = copy.GetComponent<ParticleEmitter>()!;

        Assert.Equal(5, copy.Children.Count);
        // The copy's pool must be its own children; sharing the original's objects would let one
        // effect move the other's particles.
        Assert.Equal(copy.Children, PoolOf(copied));
        Assert.All(copy.Children, p => Assert.False(p.ActiveSelf));
        Assert.Equal(5, copied.Burst(10));
        // Filling the copy leaves the original's three particles alone.
        Assert.Equal(3, emitter.LiveCount);
    }

    [Fact]
    public void Live_particles_are_drawn_at_the_emitters_draw_order()
    {
        var (game, emitter) = Effect(new ParticleEmitter { Rate = 0, SortingOrder = 12 });
        emitter.Burst(3);
        game.Frames(1);

        var draw = new DrawList();
        draw.Collect(game.World);

        // Keeps only items drawn by this pool's renderers. The pool's idle objects must not
        // appear, so three remain.
        var drawn = draw.Items.Where(i => i.Source is SpriteRenderer r && emitter.Pool.Contains(r)).ToArray();
        Assert.Equal(3, drawn.Length);
        Assert.All(drawn, i => Assert.Equal(12, i.Order));
        Assert.All(drawn, i => Assert.Same(Star, i.Sprite));
    }
}
