/*
 * Lists the make-up categories as data and turns them into buttons and item grids on the make-up
 * panel. Each entry names its button handler, its grid field and its item handler through nameof,
 * and gives an item count and a function from item number to icon sprites. Build passes the list
 * to ItemGrids.Build, then stores the grids on the scene by position, so the list and that
 * assignment must keep the same order. The item counts come from the same sources that
 * MakeUpPanels uses to size the matching sprite lists.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;
using Category = SparkleSalon.Content.Scenes.Makeover.ItemGrids.Category;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>The make-up's nine categories along the top and their grids on the right, four items a row.</summary>
public static class MakeUpGrids
{
    /// <summary>
    /// Nine buttons from x 200 at a pitch of 100 put the last at 200 + 8 × 100 = 1000. A tenth
    /// would stand at 1100, past the grids' x of 1030.
    /// </summary>
    static readonly ItemGrids.Layout Layout = new(FirstButtonX: 200, ButtonPitch: 100, ButtonsY: 64, GridAt: (1030, 380), Columns: 4);

    /// <summary>
    /// The order is a contract with Build: lipsticks are the fourth entry, so their grid is
    /// grids[3]. Hair alone sets its own column count and passes GirlIcons, because its icons
    /// depend on the girl as well as the style.
    /// </summary>
    public static IReadOnlyList<Category> Categories { get; } =
    [
        new(nameof(MakeUpScene.EyeBlinkClick), nameof(MakeUpScene.eyeGrid), nameof(MakeUpScene.GridEyeClick),
            Colours.Eyes.Count, n => [MakeUpItems.Tool("eye-colour-icon", n)]),
        new(nameof(MakeUpScene.CheekShadeClick), nameof(MakeUpScene.cheekShadeGrid), nameof(MakeUpScene.GridSheekShadeClick),
            Colours.Blushes.Count, n => [MakeUpItems.Tool("blush-pan", n)]),
        new(nameof(MakeUpScene.EyeShadesClick), nameof(MakeUpScene.eyeShadeGrid), nameof(MakeUpScene.GridEyeShadeClick),
            Colours.EyeShadows.Count, n => [MakeUpItems.Tool("eyeshadow-pan", n)], ButtonItem: 2),
        new(nameof(MakeUpScene.LipstickClick), nameof(MakeUpScene.lipStickGrid), nameof(MakeUpScene.GridLipstickClick),
            Colours.Lipsticks.Count, n => [MakeUpItems.Tool("lipstick-stick", n)]),
        new(nameof(MakeUpScene.OnHairBrushPress), nameof(MakeUpScene.hairGrid), nameof(MakeUpScene.GridHairClick),
            WardrobeItems.HairGrid.Count, n => WardrobeItems.HairIcon(GirlLook.Sophia, n), Columns: 5, GirlIcons: WardrobeItems.HairIcon),
        new(nameof(MakeUpScene.OnNecklacePress), nameof(MakeUpScene.necklaceGrid), nameof(MakeUpScene.GridNecklaceClick),
            WardrobeItems.Accessories, n => [MakeoverItems.NecklaceIcon(n)], ButtonItem: 2),
        new(nameof(MakeUpScene.OnGiftPress), nameof(MakeUpScene.giftGrid), nameof(MakeUpScene.GridGiftClick),
            WardrobeItems.Accessories, n => [MakeoverItems.GiftIcon(n)]),
        new(nameof(MakeUpScene.OnEarningPress), nameof(MakeUpScene.earingGrid), nameof(MakeUpScene.GridEaringClick),
            WardrobeItems.Accessories, n => [MakeoverItems.EarringIcon(n)], ButtonItem: 3),
        new(nameof(MakeUpScene.OnLashesPress), nameof(MakeUpScene.lasheGrid), nameof(MakeUpScene.GridLashesClick),
            MakeUpItems.Lashes, n => [$"lash-icon-{n}"]),
    ];

    /// <summary>Builds the categories on the panel; returns the first grid, the one in view.</summary>
    public static SceneObject Build(UiPieces ui, SceneObject panel, MakeUpScene p)
    {
        // The fields below share one type, so a category inserted mid-list would shift the later
        // grids into the wrong fields without a compile error.
        var (grids, ticks) = ItemGrids.Build(ui, panel, p, nameof(MakeUpScene.OnRewardedVideoPress), Categories, Layout);
        (p.eyeGrid, p.cheekShadeGrid, p.eyeShadeGrid, p.lipStickGrid, p.hairGrid, p.necklaceGrid, p.giftGrid, p.earingGrid, p.lasheGrid) =
            (grids[0], grids[1], grids[2], grids[3], grids[4], grids[5], grids[6], grids[7], grids[8]);
        p.tickArray = ticks;
        return grids[0];
    }
}
