using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Sounds;

/// <summary>How loud the game's sounds come out of the wave driver against each other, at the volumes the game plays them.</summary>
public class LoudnessTests(SoundsFixture sounds) : IClassFixture<SoundsFixture>
{
    const double Margin = 3;

    [Fact]
    public void Every_effect_is_heard_at_least_3_dB_above_every_music_loop()
    {
        // The start screen's music, then a tap on its Play button: the volumes the game gives its music and effects.
        using var folder = new TempFolder();
        using var game = FrontEndRun.AfterTheTerms(folder.Path);
        var heard = new HeardSounds(() => game.World.Clock.RealTime);
        game.World.Audio = heard;
        game.Driver.Wait(18.2);
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        var music = Assert.Single(heard.Voices, v => v.Loop).Voice;
        // The press pops before the click taps: the tap is the click's own sound.
        var tap = Assert.Single(heard.Voices, v => !v.Loop && v.Voice.Clip.Name == "tap").Voice;

        var loops = sounds.Sounds.All.Where(c => c.Channels == 2).ToList();
        var effects = sounds.Sounds.All.Where(c => c.Channels == 1).ToList();
        var masked =
            from loop in loops
            from effect in effects
            let under = WaveDriver.Decibels(loop, music.Volume)
            let over = WaveDriver.Decibels(effect, tap.Volume)
            where over - under < Margin
            select $"{effect.Name} {over:F1} dBFS over {loop.Name} {under:F1} dBFS";
        Assert.Empty(masked);
    }
}
