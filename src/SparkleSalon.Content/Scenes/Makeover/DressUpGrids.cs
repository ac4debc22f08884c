/*
 * Describes the five categories as data and has ItemGrids build their buttons, ticks and grids on
 * the panel. Build then stores the results in the scene's fields by position, so the order of
 * Categories decides which grid each field holds.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;
using Category = SparkleSalon.Content.Scenes.Makeover.ItemGrids.Category;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>The dress-up's five categories along the top and their grids on the right, four items a row.</summary>
public static class DressUpGrids
{
    /// <summary>
    /// Buttons run from x 200 to 600. A four-column card is 432 pixels wide, so its right edge is
    /// at 1246; hidden grids wait 640 pixels further right, beyond the screen.
    /// </summary>
    static readonly ItemGrids.Layout Layout = new(FirstButtonX: 200, ButtonPitch: 100, ButtonsY: 64, GridAt: (1030, 390), Columns: 4);

    /// <summary>
    /// Hair's five columns move its grid 48 pixels left, keeping that right edge; the others take
    /// the layout's four.
    /// </summary>
    public static IReadOnlyList<Category> Categories { get; } =
    [
        new(nameof(DressUpScene.OnHairButtonPress), nameof(DressUpScene.hairGrid), nameof(DressUpScene.OnHairGridPress),
            WardrobeItems.HairGrid.Count, n => WardrobeItems.HairIcon(GirlLook.Sophia, n), Columns: 5, GirlIcons: WardrobeItems.HairIcon),
        new(nameof(DressUpScene.OnDressButtonPress), nameof(DressUpScene.dressGrid), nameof(DressUpScene.OnDressGridClick),
            WardrobeItems.Dresses, n => [DressUpItems.DressIcon(n)]),
        new(nameof(DressUpScene.OnShoeButtonPress), nameof(DressUpScene.shoeGrid), nameof(DressUpScene.OnShoeGridClick),
            WardrobeItems.Accessories, n => [DressUpItems.ShoeIcon(n)]),
        new(nameof(DressUpScene.OnBagButtonPress), nameof(DressUpScene.bagGrid), nameof(DressUpScene.OnBagButtonPress),
            WardrobeItems.Accessories, n => [DressUpItems.BagIcon(n)]),
        new(nameof(DressUpScene.OnGiftButtonPress), nameof(DressUpScene.giftGrid), nameof(DressUpScene.OnGiftGridPress),
            WardrobeItems.Accessories, n => [MakeoverItems.GiftIcon(n)]),
    ];

    /// <summary>Builds the categories on the panel; returns the first grid, the one in view.</summary>
    public static SceneObject Build(UiPieces ui, SceneObject panel, DressUpScene p)
    {
        // Reordering Categories means reordering this assignment too.
        var (grids, ticks) = ItemGrids.Build(ui, panel, p, nameof(DressUpScene.OnRewardedVideoPress), Categories, Layout);
        (p.hairGrid, p.dressGrid, p.shoeGrid, p.bagGrid, p.giftGrid) = (grids[0], grids[1], grids[2], grids[3], grids[4]);
        // Ticks start hidden, in category order.
        p.tickArray = ticks;
        return grids[0];
    }
}
