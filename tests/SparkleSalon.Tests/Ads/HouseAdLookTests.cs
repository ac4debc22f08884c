/*
 * Runs the game past its terms with the salon's ads on and lists the images without a sprite,
 * first in the launch ad and, once that is closed, in the banner. The dim behind the launch ad is
 * the one such image allowed.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Screens;

namespace SparkleSalon.Tests.Ads;

/// <summary>The salon's house ads as the game shows them, drawn in its rounded art rather than in plain boxes.</summary>
public class HouseAdLookTests
{
    [Fact]
    public void The_launch_ad_and_the_banner_are_drawn_in_art_with_no_plain_box_but_the_dim()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.AfterTheTerms(folder.Path, new AdsNetworkSettings(), salonAds: true);

        game.Driver.Wait(15.5);
        var launchAd = game.Named("HouseAd");
        // Polls in waits of 0.1, at most 100 of them, because the click below needs the close
        // button.
        for (var s = 0; s < 100 && game.FindNamed(CloseAdButton.ObjectName) is null; s++) game.Driver.Wait(0.1);
        Assert.Equal(["Dim"], PlainBoxes(launchAd));

        game.Driver.Click(game.Named(CloseAdButton.ObjectName));
        game.Driver.Wait(4);
        Assert.Empty(PlainBoxes(game.Named("HouseBanner")));
    }

    static IEnumerable<string> PlainBoxes(SceneObject ad) =>
        ad.GetComponentsInChildren<Image>().Where(i => i.Sprite is null).Select(i => i.Owner.Name);
}
