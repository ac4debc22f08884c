using SparkleSalon.Game.Shopping;

namespace SparkleSalon.Tests.Shopping;

/// <summary>The shopping list as it is drawn: a title, then five rows of places on the card, each item whole and centred in its place.</summary>
public class ShopListLayoutTests
{
    // The card's violet rim round its cream note, in screen pixels; the places sit on the note.
    const float Rim = 12, OffCentre = 4;

    [Fact]
    public void The_rows_lie_on_the_card_under_the_title_and_every_item_sits_whole_in_the_middle_of_its_place()
    {
        using var game = new ShopGame();
        var card = ScreenBox.Of(game.Get("ShopingArea/grid"));
        var note = card with { Left = card.Left + Rim, Right = card.Right - Rim, Bottom = card.Bottom - Rim };
        var title = ScreenBox.Of(game.Get("ShopingArea/grid/Title"));
        Assert.True(card.Holds(title), $"the title {title} leaves the card {card}");

        for (var q = 0; q < ShopingArea.ListLength; q++)
        {
            var frame = ScreenBox.Of(game.Get($"ShopingArea/grid/frame-{q}"));
            Assert.True(note.Holds(frame), $"place {q} {frame} is cut by the card {note}");
            Assert.True(frame.Top >= title.Bottom, $"place {q} {frame} runs under the title {title}");
            var slot = game.Get($"ShopingArea/grid/{q}");
            // Every picture the place can show, not only the one drawn this time.
            foreach (var picture in game.Shop.PicturesOf(ShoppingCategory.AtListPosition(q)))
            {
                var shown = ScreenBox.OfDrawing(slot, picture);
                Assert.True(frame.Holds(shown), $"{picture.TextureKey} {shown} is cut by place {q} {frame}");
                Assert.True(Math.Abs(shown.CentreY - frame.CentreY) <= OffCentre && Math.Abs(shown.CentreX - frame.CentreX) <= OffCentre,
                    $"{picture.TextureKey} {shown} sits off the middle of place {q} {frame}");
            }
        }
    }

}
