using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Game.Nails;
using SparkleSalon.Tests.Nails;

namespace SparkleSalon.Tests.Makeover;

/// <summary>With the banner along the screen's foot, nothing the player presses on a finished make-up, dress-up or nail art lies under it.</summary>
[Collection(Shell.GameCollection.Name)]
public class BannerClearanceTests
{
    [Theory]
    [InlineData("make-up")]
    [InlineData("dress-up")]
    [InlineData("nail art")]
    public void Every_button_of_a_finished_panel_stays_above_the_banner_through_its_pulse(string panel)
    {
        var (game, driver, root) = Finished(panel);
        using (game)
        {
            var bannerTop = BannerStrip.Show(driver.World);

            var lowest = BannerStrip.LowestEdges(driver, root, seconds: 2);

            Assert.NotEmpty(lowest);
            Assert.All(lowest, edge => Assert.True(edge.Value <= bannerTop, $"{edge.Key} reaches y {edge.Value:0.#}, the banner starts at {bannerTop:0.#}"));
        }
    }

    static (IDisposable Game, Driver Driver, SceneObject Root) Finished(string panel)
    {
        switch (panel)
        {
            case "make-up":
                var makeUp = new MakeUpGame(panel: MakeUpPanels.Build);
                for (var k = 0; k < 9; k++)
                {
                    makeUp.Pick(k, 1);
                    makeUp.Driver.Wait(1.1);
                }
                makeUp.Driver.Wait(3);
                Assert.True(makeUp.LeaveButtonsShown);
                return (makeUp, makeUp.Driver, makeUp.Get(""));
            case "dress-up":
                var dressUp = new DressUpGame(panel: DressUpPanels.Build);
                for (var k = 0; k < DressUpGrids.Categories.Count; k++) dressUp.Pick(k, 1, DressUpGrids.Categories);
                dressUp.Driver.Wait(3);
                Assert.True(dressUp.LeaveButtonsShown);
                return (dressUp, dressUp.Driver, dressUp.Get(""));
            default:
                var nails = new NailGame();
                nails.EnterNailArt();
                nails.RingOn(1);
                nails.Pick(nameof(HandNailPolish.OnSelectFunNail), 1);
                nails.GlitterOn(1, 2);
                nails.PlainOn(1, 3);
                nails.Pick(nameof(HandNailPolish.OnSelectDesignerNail), 1);
                nails.Driver.Wait(1);
                Assert.True(nails.FinishShown);
                return (nails, nails.Driver, nails.Driver.Get("Root/HandNailPolish"));
        }
    }
}
