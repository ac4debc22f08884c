namespace SparkleSalon.Tests.Makeover;

/// <summary>With the banner along the screen's foot, nothing the player presses on a finished make-up, dress-up or nail art lies under it.</summary>
public class BannerClearanceTests
{
    [Theory]
    [InlineData(PanelVisit.MakeUp)]
    [InlineData(PanelVisit.DressUp)]
    [InlineData(PanelVisit.NailArt)]
    public void Every_button_of_a_finished_panel_stays_above_the_banner_through_its_pulse(string panel)
    {
        using var visit = PanelVisit.Enter(panel);
        visit.Finish();
        var bannerTop = BannerStrip.Show(visit.Driver.World);

        var lowest = BannerStrip.LowestEdges(visit.Driver, visit.Driver.Get(visit.Root), seconds: 2);

        Assert.NotEmpty(lowest);
        Assert.All(lowest, edge => Assert.True(edge.Value <= bannerTop, $"{edge.Key} reaches y {edge.Value:0.#}, the banner starts at {bannerTop:0.#}"));
    }
}
