using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// The nine category buttons in a row along the top, each with its tick, and the nine item grids on the
/// right that slide in from beyond the screen's edge. Items are named "1", "2", … and hand themselves to
/// their grid handler; the last two items of every grid start behind a video lock.
/// </summary>
public static class MakeUpGrids
{
    public const int LockedPerGrid = 2;
    public const float Slide = 0.35f;
    const float ButtonsY = 64, FirstButtonX = 200, ButtonPitch = 100;
    const float Columns = 4, ItemPitchX = 96, ItemPitchY = 112, ItemSize = 88;
    static readonly (float X, float Y) GridAt = (1030, 380);
    static readonly Color Slot = Color.FromHex("#FFF6E0"), Pressed = Color.FromHex("#E6D9FF");

    /// <summary>One category: its button, its grid's field and handler, and the picture of each item.</summary>
    public sealed record Category(string Button, string Grid, string Handler, int Items, Func<int, string[]> Icons);

    public static IReadOnlyList<Category> Categories { get; } =
    [
        new(nameof(MakeUpScene.EyeBlinkClick), nameof(MakeUpScene.eyeGrid), nameof(MakeUpScene.GridEyeClick),
            Colours.Eyes.Count, n => [MakeUpItems.Tool("eye-colour-icon", n)]),
        new(nameof(MakeUpScene.CheekShadeClick), nameof(MakeUpScene.cheekShadeGrid), nameof(MakeUpScene.GridSheekShadeClick),
            Colours.Blushes.Count, n => [MakeUpItems.Tool("blush-pan", n)]),
        new(nameof(MakeUpScene.EyeShadesClick), nameof(MakeUpScene.eyeShadeGrid), nameof(MakeUpScene.GridEyeShadeClick),
            Colours.EyeShadows.Count, n => [MakeUpItems.Tool("eyeshadow-pan", n)]),
        new(nameof(MakeUpScene.LipstickClick), nameof(MakeUpScene.lipStickGrid), nameof(MakeUpScene.GridLipstickClick),
            Colours.Lipsticks.Count, n => [MakeUpItems.Tool("lipstick-stick", n)]),
        new(nameof(MakeUpScene.OnHairBrushPress), nameof(MakeUpScene.hairGrid), nameof(MakeUpScene.GridHairClick),
            WardrobeItems.HairStyles, n => [WardrobeItems.Hair(GirlLook.Sophia, n, "back", face: true), WardrobeItems.Hair(GirlLook.Sophia, n, "front", face: true)]),
        new(nameof(MakeUpScene.OnNecklacePress), nameof(MakeUpScene.necklaceGrid), nameof(MakeUpScene.GridNecklaceClick),
            WardrobeItems.Accessories, n => [MakeoverItems.NecklaceIcon(n)]),
        new(nameof(MakeUpScene.OnGiftPress), nameof(MakeUpScene.giftGrid), nameof(MakeUpScene.GridGiftClick),
            WardrobeItems.Accessories, n => [MakeoverItems.GiftIcon(n)]),
        new(nameof(MakeUpScene.OnEarningPress), nameof(MakeUpScene.earingGrid), nameof(MakeUpScene.GridEaringClick),
            WardrobeItems.Accessories, n => [MakeoverItems.EarringIcon(n)]),
        new(nameof(MakeUpScene.OnLashesPress), nameof(MakeUpScene.lasheGrid), nameof(MakeUpScene.GridLashesClick),
            MakeUpItems.Lashes, n => [$"lash-icon-{n}"]),
    ];

    public static Vector3 GridOn => Screen.At(GridAt.X, GridAt.Y);

    public static Vector3 GridOff => Screen.At(GridAt.X + 640, GridAt.Y);

    public static void Build(UiPieces ui, SceneObject panel, MakeUpScene p)
    {
        var grids = new SceneObject[Categories.Count];
        var ticks = new SceneObject[Categories.Count];
        for (var k = 0; k < Categories.Count; k++)
        {
            var category = Categories[k];
            var at = (X: FirstButtonX + k * ButtonPitch, Y: ButtonsY);
            var button = ui.Button(panel, p, category.Button, Screen.At(at.X, at.Y), shape: ButtonShape.Round, colour: FrontEndArt.Violet);
            IconOn(ui, button, category.Icons(1), 60);
            ticks[k] = ui.Picture(panel, $"tick{k + 1}", UiKit.Tick, Screen.At(at.X + 32, at.Y + 30), Screen.Size(32, 32));
            ticks[k].SetActive(false);
            grids[k] = Grid(ui, panel, p, category, shown: k == 0);
        }
        (p.eyeGrid, p.cheekShadeGrid, p.eyeShadeGrid, p.lipStickGrid, p.hairGrid, p.necklaceGrid, p.giftGrid, p.earingGrid, p.lasheGrid) =
            (grids[0], grids[1], grids[2], grids[3], grids[4], grids[5], grids[6], grids[7], grids[8]);
        p.tickArray = ticks;
    }

    static SceneObject Grid(UiPieces ui, SceneObject panel, MakeUpScene p, Category category, bool shown)
    {
        var grid = panel.CreateChild(category.Grid);
        grid.Transform.LocalPosition = shown ? GridOn : GridOff;
        var rows = (int)Math.Ceiling(category.Items / Columns);
        ui.Picture(grid, "Card", NailItems.Card, Vector3.Zero, Screen.Size(Columns * ItemPitchX + 48, rows * ItemPitchY + 48));
        var slide = grid.AddComponent<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Easing, slide.Enabled) = (GridOff, GridOn, Slide, Easing.EaseOut, false);
        if (shown) slide.Sample(1f);
        for (var n = 1; n <= category.Items; n++)
        {
            var column = (n - 1) % (int)Columns;
            var row = (n - 1) / (int)Columns;
            var at = Screen.Offset((column - (Columns - 1) / 2) * ItemPitchX, (row - (rows - 1) / 2f) * ItemPitchY);
            var item = Item(ui, grid, p, category, n, at);
            if (n > category.Items - LockedPerGrid) Lock(ui, item, p);
        }
        return grid;
    }

    static SceneObject Item(UiPieces ui, SceneObject grid, MakeUpScene p, Category category, int number, Vector3 at)
    {
        var item = ui.Picture(grid, $"{number}", NailItems.Slot, at, Screen.Size(ItemSize, ItemSize), Slot);
        item.GetComponent<Image>()!.RaycastTarget = true;
        var button = item.AddComponent<SpriteButton>();
        button.onPress = Pressed;
        button.onClick.Add(p, category.Handler, item);
        IconOn(ui, item, category.Icons(number), ItemSize - 12);
        return item;
    }

    static void IconOn(UiPieces ui, SceneObject holder, string[] pictures, float size)
    {
        foreach (var picture in pictures)
        {
            var entry = ui.Sprite(picture);
            var scale = size / Math.Max(entry.Width, entry.Height);
            ui.Picture(holder, "Icon", picture, Vector3.Zero, Screen.Size(entry.Width * scale, entry.Height * scale));
        }
    }

    /// <summary>A video lock over the item: tapping it offers the rewarded video for this item.</summary>
    static void Lock(UiPieces ui, SceneObject item, MakeUpScene p)
    {
        item.AddComponent<LockItem>().isRewarded = true;
        var badge = ui.Picture(item, LockItem.BadgeName, null, Vector3.Zero, Screen.Size(ItemSize, ItemSize), new Color(0.54f, 0.36f, 0.96f, 0.45f));
        badge.GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<SpriteButton>().onClick.Add(p, nameof(MakeUpScene.OnRewardedVideoPress), item);
        ui.Picture(badge, "Icon", UiKit.VideoLock, Vector3.Zero, Screen.Size(48, 48));
    }
}
