using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Shopping;

namespace SparkleSalon.Content.Scenes.Shopping;

/// <summary>The goods of each shop category, as the shelves and the counter's monitor show them.</summary>
public static class ShopGoods
{
    /// <summary>The drawing kind of a category's goods.</summary>
    public static string KindOf(ShoppingCategory category) => category.Position switch
    {
        0 => "shoes",
        1 => ShoppingItems.MakeUp,
        2 => "dress",
        3 => "bag",
        _ => "gift",
    };

    public static Sprite[] Pictures(UiPieces ui, ShoppingCategory category) =>
        [.. Enumerable.Range(0, category.Range).Select(i => ui.Sprite(ShoppingItems.Item(KindOf(category), i)))];

    /// <summary>The goods as they ride the check-out belt, standing on it.</summary>
    public static Sprite[] OnBelt(UiPieces ui, ShoppingCategory category) =>
        [.. Enumerable.Range(0, category.Range).Select(i => ui.Sprite(ShoppingItems.OnBelt(KindOf(category), i)))];

    public static Sprite[] OnMonitor(UiPieces ui, ShoppingCategory category) =>
        [.. Enumerable.Range(0, category.Range).Select(i => ui.Sprite(ShoppingItems.OnScreen(KindOf(category), i)))];
}
