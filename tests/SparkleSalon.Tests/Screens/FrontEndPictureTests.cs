/*
 * Plays the front end to chosen moments and renders the world to PNG files for a person to look
 * at. No pixels are compared: the tests fail on logged errors, or when an object they have to
 * click is not there. Write does the drawing at whatever size is asked for, while ClosingAdsUntil
 * gets the hub test past ads that would otherwise cover the screen or hold the game.
 */
using SparkleSalon.Content.Ads;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

/// <summary>
/// Pictures of the front end, written to the user's own front-end folder under the temporary folder to be looked at: the terms over the loading screen,
/// the app-open ad, the hub closed and open with and without a banner, and the full-screen house ads over it.
/// </summary>
public class FrontEndPictureTests
{
    static readonly string Folder = UserTemp.Folder("front-end");

    [Fact]
    public void The_terms_and_the_launch_ad_are_drawn()
    {
        using var folder = new TempFolder();
        using (var first = new FrontEndRun(folder.Path, new AdsNetworkSettings(), salonAds: true))
        {
            first.Driver.Wait(2);
            Write(first, "consent-terms.png");
            first.Click(nameof(Game.Screens.UserConsentManager.OnClickYes));
            first.Driver.Wait(5);
            Write(first, "consent-loading.png");
            // Brings the time since the answer to 15.5 seconds, just after the app-open ad comes
            // up at about 15.
            first.Driver.Wait(10.5);
            Write(first, "app-open.png");
            Assert.Empty(first.Lines.Errors);
        }
    }

    [Theory]
    [InlineData("first-run", true)]
    [InlineData("all-open", true)]
    [InlineData("all-open", false)]
    public void The_hub_is_drawn(string progress, bool banner)
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path, banner ? new AdsNetworkSettings() : AdsNetworkSettings.None, prefs =>
        {
            // The "first-run" row saves no progress, so the hub is drawn with its later tiles
            // shut. The other rows need all three keys, since the photo tile's shutter rises only
            // with a girl set and dressed.
            if (progress != "all-open") return;
            prefs.SetInt(PrefsKeys.IsGirlSet, 1);
            prefs.SetInt(PrefsKeys.DressedGirl, 2);
            prefs.SetInt(PrefsKeys.PhotoShot, 1);
        }, salonAds: true);
        // The launch ad can still be holding the consent scene when InTheGame returns, so it has
        // to be closed before the play button can appear.
        ClosingAdsUntil(game, nameof(Game.Screens.StartGameScene.OnPlayButtonPress));
        game.Click(nameof(Game.Screens.StartGameScene.OnPlayButtonPress));
        ClosingAdsUntil(game, "characterOne");
        game.Driver.Wait(1);
        game.Choose("characterOne");
        ClosingAdsUntil(game, "buttonCashCounter");
        game.Driver.Wait(1);
        var name = $"hub-{progress}-{(banner ? "banner" : "no-banner")}";
        Write(game, name + ".png");
        // Draws the same moment again at a larger size; no time passes between the two pictures.
        Write(game, name + "-1920.png", 1920, 1080);
        if (progress == "all-open" && banner)
        {
            // Shows the ads straight from a presenter instead of waiting for the network to serve
            // them, once, on the row with open tiles and a banner.
            var presenter = HouseAdPresenter.For(FrontEndRun.Catalogue, game.World.Prefs);
            foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded })
            {
                var ad = presenter.ShowFullScreen(game.World, format);
                // Switches the close button on at once so that it is in the picture.
                ad.CloseButton.SetActive(true);
                game.Driver.Wait(0.1);
                Write(game, $"ad-{format}.png".ToLowerInvariant());
                // Taken down before the next format is shown, or the two would overlap in the
                // second picture.
                ad.Remove();
                game.Driver.Wait(0.1);
            }
            // The other sizes of banner the network serves, over the hub.
            var banners = new[]
            {
                presenter.ShowBanner(game.World, AdSize.Banner, AdPosition.Top),
                presenter.ShowBanner(game.World, AdSize.Leaderboard, AdPosition.TopRight),
                presenter.ShowBanner(game.World, AdSize.MediumRectangle, AdPosition.Center),
            };
            game.Driver.Wait(0.1);
            Write(game, "ad-banners.png");
            foreach (var other in banners) other.Remove();
        }
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>Plays on, closing each full-screen ad that fills as its close button shows, until the object shows.</summary>
    static void ClosingAdsUntil(FrontEndRun game, string name)
    {
        // Goes on while the target is missing or a house ad is still up, since the target can be
        // active underneath one. It gives up after 300 steps of 0.1 seconds, about 30 seconds of
        // play, without failing; the caller's next click then throws if the object is missing.
        for (var s = 0; s < 300 && (!game.IsShown(name) || game.IsShown("HouseAd")); s++)
        {
            if (game.FindNamed(CloseAdButton.ObjectName) is { } close) game.Driver.Click(close);
            game.Driver.Wait(0.1);
        }
    }

    /// <summary>
    /// Builds a fresh renderer for each picture and overwrites the file of that name from an
    /// earlier run.
    /// </summary>
    static void Write(FrontEndRun game, string name, int width = 1280, int height = 720)
    {
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(FrontEndRun.Catalogue, new RasterCache(null), game.Log), text));
        Directory.CreateDirectory(Folder);
        var frame = renderer.Render(game.World, width, height);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
