using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Shopping;
using SparkleSalon.Game.Shopping;

namespace SparkleSalon.Tests.Shopping;

/// <summary>The counter played through the pointer after the shop: ten scans in list order, the card, the way back to the hub.</summary>
public class CashCounterPlayTests
{
    // The beam reaches the item within its stretch; the next item comes 3.5 s after the hit and rides in for
    // 1 s, and the bag effects of the one before (the monitor picture among them) go 1.5 s after it comes.
    const double RideIn = 1.6, Priced = 0.3, UntilNext = 3.5;

    // An item on the belt is seen at least this large (its longer side, in pixels of the 1280×720 screen).
    const float Readable = 110;

    [Fact]
    public void The_counter_scans_the_ten_bought_items_in_list_order_with_their_pictures_and_prices_and_the_card_pays()
    {
        using var game = new ShopGame(seed: 5);
        game.ToCounter();
        Assert.Equal(GameState.cashCounter, game.Top);
        // The hub tile was written by the shop; from here on nothing is.
        game.World.Prefs.SetInt(PrefsKeys.CashCounter, 0);
        game.World.Prefs.Save();
        var asked = game.InterstitialRequests;

        for (var n = 0; n < ShopingArea.ListLength; n++)
        {
            game.Driver.Wait(RideIn);
            var category = ShoppingCategory.AtListPosition(n);
            var index = game.Record.itemForCasher[n];
            Assert.Equal(n, game.Record.CashCounter);
            Assert.Equal(NameOf(ShopGoods.KindOf(category), index), game.ItemPicture?.TextureKey);
            Assert.False(game.IsShown("cashCounter/cash"));
            var seen = ScreenBox.OfDrawing(game.Get("cashCounter/item"), game.ItemPicture!);
            Assert.True(Math.Max(seen.Right - seen.Left, seen.Bottom - seen.Top) >= Readable, $"{game.ItemPicture!.TextureKey} is only {seen} on the belt");
            game.Driver.Press(game.LaserButton);
            game.Driver.Wait(Priced);
            Assert.True(game.IsShown("cashCounter/cash"));
            Assert.Equal(CheckOut.Prices[n], game.Price);
            Assert.True(game.IsShown("cashCounter/monitor"));
            Assert.Equal(ShoppingItems.OnScreen(ShopGoods.KindOf(category), index), game.MonitorPicture?.TextureKey);
            game.Driver.Release();
            game.Driver.Wait(UntilNext);
        }
        Assert.Equal(ShopingArea.ListLength, game.Played(ShopGame.ScanClip));
        Assert.Equal(ShopingArea.ListLength, game.Record.CashCounter);
        Assert.False(game.IsShown("cashCounter/scanner") || game.IsShown("cashCounter/monitor") || game.IsShown("cashCounter/cash"));
        Assert.True(game.IsShown("cashCounter/creditCard"));

        // Still arriving: the tap falls through the card.
        game.Tap(game.Card);
        Assert.Equal(0, game.Played(ShopGame.SwipeClip));
        game.Driver.Wait(1);
        game.Tap(game.Card);
        Assert.Equal(1, game.Played(ShopGame.SwipeClip));
        Assert.Equal(ShopGame.Catalogue.Sprite(ShoppingItems.CardSwiped).TextureKey, game.CardPicture?.TextureKey);
        game.Driver.Wait(2.1);
        Assert.True(game.IsShown("cashCounter/paid"));
        Assert.False(game.IsShown($"cashCounter/{CheckOut.LaserButtonPath}"));
        Assert.False(game.IsShown($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));
        game.Driver.Wait(0.2);
        Assert.True(game.IsShown($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));

        game.Driver.Click(game.Get($"cashCounter/{nameof(CashCounter.OnNextButtonPress)}"));
        Assert.Equal(asked, game.InterstitialRequests);
        game.Driver.Wait(1);
        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.CashCounter));
        Assert.Empty(game.Lines.Errors);
    }

    static string NameOf(string kind, int index) => ShoppingItems.OnBelt(kind, index);
}
