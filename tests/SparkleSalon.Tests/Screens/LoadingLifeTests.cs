using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

/// <summary>
/// The loading screen keeps moving for the whole of its wait — the sparkle on the bar's fill, the bobbing
/// hair-dryer and its puffs, the twinkling lights — and still hands over to character selection when it
/// always did.
/// </summary>
public class LoadingLifeTests
{
    const double Step = 0.1;

    [Fact]
    public void The_loading_screen_moves_all_through_its_wait_and_ends_on_time()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        game.Click(nameof(StartGameScene.OnPlayButtonPress));

        var fill = game.Named("Fill").GetComponent<Image>()!;
        var tip = game.Named("Tip");
        var dryer = game.Named("HairDryer");
        var twinkle = game.Named("Twinkle1");
        var puff = game.Named("Puff").GetComponent<ParticleEmitter>()!;
        var samples = new List<(float Fill, float TipX, float DryerY, float Tilt, float Twinkle, int Puffs)>();
        for (var t = Step; t < 2.4; t += Step)
        {
            game.Driver.Wait(Step);
            Assert.Equal(GameState.LoadingScene, game.State);
            samples.Add((fill.FillAmount, tip.Transform.Position.X, dryer.Transform.Position.Y, dryer.Transform.LocalRotation,
                twinkle.Transform.LocalScale.X, puff.LiveCount));
            // The sparkle sits on the fill's leading edge, wherever the fill has got to.
            var edge = fill.Transform.Position.X + fill.Size.X * (fill.FillAmount - 0.5f);
            Assert.InRange(tip.Transform.Position.X, edge - 0.05f, edge + 0.05f);
        }

        // The sparkle runs on with the fill, and no other piece stands still over three moments in a row
        // (two alike are a tween turning round).
        foreach (var (before, after) in samples.Zip(samples.Skip(1)))
            Assert.True(after.TipX > before.TipX, $"the sparkle stood still at {before.TipX}");
        for (var i = 2; i < samples.Count; i++)
        {
            var moments = samples[(i - 2)..(i + 1)];
            Assert.True(moments.Select(m => m.DryerY).Distinct().Count() > 1, $"the hair-dryer stopped bobbing at {i * Step:0.0} s");
            Assert.True(moments.Select(m => m.Tilt).Distinct().Count() > 1, $"the hair-dryer stopped tilting at {i * Step:0.0} s");
            Assert.True(moments.Select(m => m.Twinkle).Distinct().Count() > 1, $"the lights stopped twinkling at {i * Step:0.0} s");
        }
        Assert.All(samples, s => Assert.True(s.Puffs > 0, "the hair-dryer stopped puffing"));

        game.Driver.Wait(2.6 - Step * samples.Count);
        Assert.Equal(GameState.CharacterSelectionScene, game.State);
    }
}
