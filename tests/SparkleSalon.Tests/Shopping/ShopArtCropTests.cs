using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Tests.Content;

namespace SparkleSalon.Tests.Shopping;

/// <summary>Every picture the shop and the counter can put on the screen is drawn whole, not cut by its crop.</summary>
public class ShopArtCropTests
{
    /// <summary>Meant to run to their edges: the backdrops, the belt's sliding ridges and the dialogs' dimming.</summary>
    static readonly HashSet<string> RunToTheEdge = [ShoppingItems.Floor, ShoppingItems.Till, ShoppingItems.Counter, ShoppingItems.Roller, UiKit.Dim];

    [Fact]
    public void No_picture_of_the_shop_or_the_counter_touches_its_crop_edge()
    {
        using var game = new ShopGame();
        // What the shop shows, and holds for its list; then, at the counter, what it shows and holds for the belt, the monitor and the card.
        var used = Shown(game.Get("ShopingArea")).Concat(ShoppingCategory.All.SelectMany(c => game.Shop.PicturesOf(c))).ToList();
        game.ToCounter();
        var counter = game.Counter;
        used.AddRange(Shown(game.Get("cashCounter")));
        used.AddRange([.. counter.shoeGrid, .. counter.makeUpGrid, .. counter.dressGrid, .. counter.bagGrid, .. counter.giftGrid]);
        used.AddRange([.. counter.shoeMonitor, .. counter.makeUpMonitor, .. counter.dressMonitor, .. counter.bagMonitor, .. counter.giftMonitor, counter.cardSprite]);
        var names = used.OfType<Sprite>().Select(s => s.TextureKey).Distinct().Where(n => !RunToTheEdge.Contains(n)).ToList();
        Assert.NotEmpty(names);

        var cut = names.Select(n => (Name: n, Edges: SpriteCrop.Touched(ShopGame.Catalogue.Entry(n)))).Where(c => c.Edges != SpriteEdges.None).ToList();
        Assert.True(cut.Count == 0, "cut by their crop: " + string.Join(", ", cut.Select(c => $"{c.Name} ({c.Edges})")));
    }

    static IEnumerable<Sprite?> Shown(SceneObject panel) =>
        panel.SelfAndDescendants().SelectMany(obj => obj.GetComponents<Image>().Select(i => i.Sprite)
            .Concat(obj.GetComponents<SpriteRenderer>().Select(r => r.Sprite))
            .Concat(obj.GetComponents<ParticleEmitter>().Select(e => e.Sprite)));
}
