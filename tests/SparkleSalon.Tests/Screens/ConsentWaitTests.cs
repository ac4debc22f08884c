/*
 * Runs the consent screen on its real scene and watches it frame by frame, first while the terms
 * wait for an answer and then through the wait that follows Yes. The positions read before the
 * answer are the baseline for the later height check, so the resting part has to run first. The
 * last wait carries the run into the game scene.
 */
using SparkleSalon.Content.Scenes;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

/// <summary>The consent screen's wait shows life, the bar's sparkle riding it and hearts hopping; the terms card waiting for an answer stays still.</summary>
public class ConsentWaitTests
{
    [Fact]
    public void The_terms_wait_still_and_once_answered_a_sparkle_rides_the_filling_bar_and_hearts_hop()
    {
        using var folder = new TempFolder();
        using var game = new FrontEndRun(folder.Path);
        game.Driver.Wait(0.5);
        var hoppers = Enumerable.Range(1, 3).Select(n => game.Named($"Hop {n}")).ToList();
        var fill = game.Named("Fill");
        var tip = fill.FindChild("Tip")!;

        // Asking: nothing on the screen moves but the card coming in.
        var resting = Heights(hoppers);
        for (var frame = 0; frame < 90; frame++)
        {
            game.Driver.Frames(1);
            Assert.False(tip.ActiveInHierarchy);
            Assert.Equal(resting, Heights(hoppers));
        }

        game.Click(nameof(UserConsentManager.OnClickYes));
        var lastX = float.NegativeInfinity;
        var heights = new HashSet<float>();
        // Stops one second short of the full wait, counting 60 frames to a second, so the screen
        // is still up at each check; the 1.2 seconds after the loop then pass its end.
        for (var t = 0; t < (ConsentScene.Waiting - 1f) * 60; t++)
        {
            game.Driver.Frames(1);
            Assert.True(tip.ActiveInHierarchy, $"frame {t}: the sparkle left the bar");
            var x = tip.Transform.LocalPosition.X;
            Assert.True(x >= lastX, $"frame {t}: the sparkle went back along the bar");
            lastX = x;
            // The sparkle is at the bar's front edge.
            var image = fill.GetComponent<Image>()!;
            // With a width of 4, a fill of 0.25 puts the edge at -2 + 1 = -1, and a half-full bar
            // puts it at 0.
            Assert.Equal(-image.Size.X / 2f + image.Size.X * image.FillAmount, x, 3);
            foreach (var height in Heights(hoppers)) heights.Add(MathF.Round(height, 3));
        }
        Assert.True(lastX > 0f, "the sparkle never passed the middle of the bar");
        Assert.True(heights.Count > 10, "the hearts did not hop");
        Assert.True(Heights(hoppers).Max() - resting.Min() < 0.2f, "the hearts hop higher than a little hop");

        game.Driver.Wait(1.2);
        Assert.Equal(SparkleSalon.Content.Scenes.GameScene.Name, game.Scene);
    }

    static List<float> Heights(IEnumerable<SceneObject> hoppers) => [.. hoppers.Select(h => h.Transform.LocalPosition.Y)];
}
