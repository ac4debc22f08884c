/*
 * Plays the shop and the counter to chosen moments and writes each frame as a PNG. No picture is
 * compared with another: the assertions only confirm that play reached the moments meant, and the
 * look is left to the person who opens the files. Both tests draw with a Skia renderer over the
 * game's own catalogue and write into one folder through Write.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Shopping;

/// <summary>Pictures of the shop and the counter at the start, half-way and at the end, with and without a banner, written to the user's own shopping folder under the temporary folder to be looked at.</summary>
public class ShoppingPictureTests
{
    /// <summary>
    /// Shared by both tests. File names are fixed, so a new run overwrites the pictures of the last
    /// one, and the banner prefix keeps the two cases of the first test apart.
    /// </summary>
    static readonly string Folder = UserTemp.Folder("shopping");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_and_the_counter_from_the_start_to_the_paid_stamp(bool banner)
    {
        using var game = new ShopGame(seed: 3, banner);
        using var text = new SkiaText();
        var pictures = new PictureStore(new ArtPipeline(ShopGame.Catalogue, new RasterCache(null), game.Log), text);
        var renderer = new SkiaFrameRenderer(pictures);
        Directory.CreateDirectory(Folder);
        var prefix = banner ? "banner-" : "";
        Write(renderer, game, prefix + "shop-start.png");

        // Half of the ten places, 0 to 4; the second half, 5 to 9, follows after the picture.
        for (var q = 0; q < ShopingArea.ListLength / 2; q++) game.Tap(game.Listed(q));
        game.Driver.Wait(0.5);
        Write(renderer, game, prefix + "shop-half.png");
        for (var q = ShopingArea.ListLength / 2; q < ShopingArea.ListLength; q++) game.Tap(game.Listed(q));
        game.Driver.Wait(1.5);
        Write(renderer, game, prefix + "shop-celebration.png");
        // With the 1.5 s before it this makes 3.6 s since the last find, just past the 3.5 s at
        // which the exits appear.
        game.Driver.Wait(2.1);
        Write(renderer, game, prefix + "shop-end.png");

        game.Tap(game.Get($"ShopingArea/{nameof(ShopingArea.OnButtonCashCounterPress)}"));
        game.Driver.Wait(1.2);
        Write(renderer, game, prefix + "counter-start.png");
        game.Driver.Press(game.LaserButton);
        game.Driver.Wait(0.4);
        Write(renderer, game, prefix + "counter-scan.png");
        game.Driver.Wait(1.8);
        Write(renderer, game, prefix + "counter-bagging.png");
        // The second item, scanned under the same press, after the first one's bag effects have gone.
        game.Driver.Wait(3.4);
        Write(renderer, game, prefix + "counter-second-held.png");
        // The bagging picture was taken 2.2 s into the press. Taking off the 3.4 s already waited
        // puts this one 5 × 4.6 = 23 s after it, which is five items on at 4.6 s each, at about
        // the same point of an item's round.
        game.Driver.Wait(5 * 4.6 - 3.4);
        Write(renderer, game, prefix + "counter-half.png");
        game.Driver.Wait(5 * 4.6);
        game.Driver.Release();
        game.Driver.Wait(1.2);
        Write(renderer, game, prefix + "counter-card.png");
        game.Tap(game.Card);
        game.Driver.Wait(0.5);
        Write(renderer, game, prefix + "counter-swipe.png");
        game.Driver.Wait(2);
        Write(renderer, game, prefix + "counter-end.png");

        Assert.True(game.IsShown($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_long_dress_on_the_belt_and_on_the_monitor()
    {
        using var game = new ShopGame(seed: 3);
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(ShopGame.Catalogue, new RasterCache(null), game.Log), text));
        Directory.CreateDirectory(Folder);
        game.ToCounter();
        // The gown is the tallest of the goods; the first dress place shows it whatever was drawn.
        game.Counter.itemPreset[4] = game.Counter.dressGrid[3];
        game.Counter.monitorPreset[4] = game.Counter.dressMonitor[3];
        game.Driver.Press(game.LaserButton);
        // Steps frame by frame and stops at the first frame where four items are counted and the
        // monitor is lit, when the item at position 4 is on the belt. The limit of 2,400 frames
        // ends the loop if that never happens.
        for (var frame = 0; frame < 60 * 40 && !(game.Record.CashCounter == 4 && game.IsShown("cashCounter/monitor")); frame++) game.Driver.Frames(1);
        game.Driver.Wait(0.3);
        Write(renderer, game, "counter-dress.png");
        // Fails if the loop ran out at some other item, in which case the picture would not show
        // the gown.
        Assert.Equal(game.Counter.dressGrid[3], game.ItemPicture);
    }

    static void Write(SkiaFrameRenderer renderer, ShopGame game, string name)
    {
        var frame = renderer.Render(game.World, 1280, 720);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
