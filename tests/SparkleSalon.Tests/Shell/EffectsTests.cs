/*
 * Checks the shell's shared helpers on a fresh engine fixture for each test: how long the
 * ParticleManager's effects last, how the PanelDepthManager shifts drawing orders, and what the
 * SoundManager plays. Time moves only when a test runs seconds or frames, so each lifetime can be
 * checked just before or after its end. The sound test reads what was played from the silent audio
 * backend.
 */
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Shell;

public class EffectsTests
{
    static EngineFixture Fresh()
    {
        return new EngineFixture();
    }

    [Fact]
    public void A_shown_effect_object_is_moved_switched_on_and_off_after_each_calls_lifetime()
    {
        var game = Fresh();
        var particles = game.Add("Particles").AddComponent<ParticleManager>();
        var effect = game.Add("Stars", active: false);

        particles.ShowParticle(effect, 1f, new Vector3(2, 1, 0), Instance: false);
        // The second call comes at 0.5 s, while the first one's second is still running. It moves
        // the same object but does not put off the first call's end.
        game.Seconds(0.5);
        particles.ShowParticle(effect, 1f, new Vector3(-1, 0, 0), Instance: false);
        Assert.Equal(new Vector3(-1, 0, 0), effect.Transform.Position);

        // Now at 1.05 s the first call's time is up, and it switches the effect off although the
        // second call runs until 1.5 s. Switched on again by hand, the effect is off once more at
        // 1.55 s, so each call keeps its own timer.
        game.Seconds(0.55);
        Assert.False(effect.ActiveSelf);
        effect.SetActive(true);
        game.Seconds(0.5);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Shown_copies_are_each_destroyed_after_their_own_lifetime()
    {
        var game = Fresh();
        var particles = game.Add("Particles").AddComponent<ParticleManager>();
        var effect = game.Add("Sparkle", active: false);

        particles.ShowParticle(effect, 1f, new Vector3(1, 1, 0), Instance: true);
        particles.ShowParticle(effect, 2f, new Vector3(3, 1, 0), Instance: true);
        // The hidden original has the same name, so only active objects are counted. The count is
        // 2 at the start, 1 at 1.1 s when the one-second copy has gone, and 0 at 2.1 s.
        int Copies() => game.World.AllObjects().Count(o => o.Name == "Sparkle" && o.ActiveSelf);

        Assert.Equal(2, Copies());
        game.Seconds(1.1);
        Assert.Equal(1, Copies());
        game.Seconds(1);
        Assert.Equal(0, Copies());
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Effects_are_not_switched_off_when_the_manager_is_switched_off_first()
    {
        var game = Fresh();
        var particles = game.Add("Particles").AddComponent<ParticleManager>();
        var effect = game.Add("Stars", active: false);

        particles.ShowParticle(effect, 1f, Vector3.Zero, Instance: false);
        // The waiting switch-off ends with the manager that holds it, so the effect is still on
        // after 2 s, twice its lifetime. Whoever hides the manager first has to hide the effects
        // as well.
        particles.Owner.SetActive(false);
        game.Seconds(2);

        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void The_depth_manager_lifts_every_sprite_and_canvas_once_in_hundreds()
    {
        var game = Fresh();
        var panel = game.Add("Panel");
        var sprite = panel.CreateChild("Hidden").AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 4;
        // Switched off to show that hidden sprites are lifted too.
        sprite.Owner.SetActive(false);
        var canvas = panel.CreateChild("Canvas").AddComponent<Canvas>();
        var depth = panel.AddComponent<PanelDepthManager>();
        depth.SpriteRenderer_Depth_Offset = 2;
        depth.Canvas_Depth_Offset = 3;
        depth.inHundreds = true;

        // In hundreds the offsets 2 and 3 become 200 and 300, and are added to the orders already
        // set: 4 + 200 = 204 for the sprite, 0 + 300 = 300 for the canvas. Three frames are run to
        // show that the lift happens once; repeated, it would give more than 204.
        game.Frames(3);

        Assert.Equal(204, sprite.SortingOrder);
        Assert.Equal(300, canvas.SortingOrder);
        Assert.Equal((200, 300), (depth.SpriteRenderer_Depth_Offset, depth.Canvas_Depth_Offset));
    }

    [Fact]
    public void Music_restarts_its_track_and_the_toggle_starts_then_stops_a_loop()
    {
        var game = Fresh();
        var obj = game.Add("Sound");
        var sound = obj.AddComponent<SoundManager>();
        obj.AddComponent<AudioSource>();
        sound.Looper = obj.CreateChild("Looper").AddComponent<AudioSource>();
        sound.OneShotLooper = obj.CreateChild("OneShotLooper").AddComponent<AudioSource>();
        var track = new AudioClip("music", 48000, 1, new float[48000 * 30]);
        var tap = new AudioClip("tap", 48000, 1, new float[4800]);
        sound.BGz = [track, track];
        sound.Buttons = [tap];
        var played = ((SilentAudioBackend)game.World.Audio).Played;

        sound.PlayBackGround(1);
        sound.PlayBackGround(1);
        sound.PlayOneShots(sound.Buttons[0]);
        // There are two tracks, so index 5 is out of range. Nothing is added to the played list,
        // the looping track goes on, and the test expects one logged error in all.
        sound.PlayBackGround(5);
        // The first toggle starts the loop, which accounts for the second tap in the played list;
        // the same call again stops it and plays nothing.
        sound.PlayToggleForOneShotSloop(tap);
        Assert.True(sound.OneShotLooper.IsPlaying);
        sound.PlayToggleForOneShotSloop(tap);

        Assert.False(sound.OneShotLooper.IsPlaying);
        Assert.True(sound.Looper.IsPlaying);
        Assert.Equal(["music", "music", "tap", "tap"], played.Select(p => p.Clip));
        Assert.Single(game.Lines.Errors);
    }
}
