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
/// The category buttons in a row along the top, each with its tick, and the item grids on the right that
/// slide in from beyond the screen's edge, shared by the make-up and dress-up panels. Items are named "1",
/// "2", … and hand themselves to their grid handler; the last items of every grid start behind a video lock.
/// </summary>
public static class ItemGrids
{
    public const int LockedPerGrid = 2;
    public const float Slide = 0.35f;
    const float ItemPitchX = 96, ItemPitchY = 112, ItemSize = 88;
    static readonly Color Slot = Color.FromHex("#FFF6E0"), Pressed = Color.FromHex("#E6D9FF");

    /// <summary>
    /// One category: its button, its grid's field and handler, the picture (layers) of each item, how many
    /// items a row when not the layout's (a wider grid keeps the others' right edge), for items every girl
    /// wears in her own colours each girl's picture of them (the panel shows the chosen girl's), and the item
    /// whose picture the button shows (one that stands out on the violet button).
    /// </summary>
    public sealed record Category(string Button, string Grid, string Handler, int Items, Func<int, string[]> Icons, int Columns = 0,
        Func<GirlLook, int, string[]>? GirlIcons = null, int ButtonItem = 1);

    /// <summary>Where the row of buttons and the grids go, in layout pixels.</summary>
    public sealed record Layout(float FirstButtonX, float ButtonPitch, float ButtonsY, (float X, float Y) GridAt, int Columns)
    {
        public Vector3 GridOn => Screen.At(GridAt.X, GridAt.Y);

        public Vector3 GridOff => Screen.At(GridAt.X + 640, GridAt.Y);
    }

    /// <summary>Builds every category on the panel; the first grid is in view. Returns the grids and the ticks in category order.</summary>
    public static (SceneObject[] Grids, SceneObject[] Ticks) Build(UiPieces ui, SceneObject panel, Component p, string rewardedHandler,
        IReadOnlyList<Category> categories, Layout layout)
    {
        var grids = new SceneObject[categories.Count];
        var ticks = new SceneObject[categories.Count];
        for (var k = 0; k < categories.Count; k++)
        {
            var category = categories[k];
            var at = (X: layout.FirstButtonX + k * layout.ButtonPitch, Y: layout.ButtonsY);
            var button = ui.Button(panel, p, category.Button, Screen.At(at.X, at.Y), shape: ButtonShape.Round, colour: FrontEndArt.Violet);
            IconOn(ui, button, category, category.ButtonItem, 60);
            ticks[k] = ui.Picture(panel, $"tick{k + 1}", UiKit.Tick, Screen.At(at.X + 32, at.Y + 30), Screen.Size(32, 32));
            ticks[k].SetActive(false);
            grids[k] = Grid(ui, panel, p, rewardedHandler, category, layout, shown: k == 0);
        }
        return (grids, ticks);
    }

    static SceneObject Grid(UiPieces ui, SceneObject panel, Component p, string rewardedHandler, Category category, Layout layout, bool shown)
    {
        var grid = panel.CreateChild(category.Grid);
        var columns = category.Columns > 0 ? category.Columns : layout.Columns;
        var wider = Screen.Offset(-(columns - layout.Columns) * ItemPitchX / 2, 0);
        var (on, off) = (layout.GridOn + wider, layout.GridOff + wider);
        grid.Transform.LocalPosition = shown ? on : off;
        var rows = (int)Math.Ceiling(category.Items / (float)columns);
        ui.Picture(grid, "Card", NailItems.Card, Vector3.Zero, Screen.Size(columns * ItemPitchX + 48, rows * ItemPitchY + 48));
        var slide = grid.AddComponent<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Easing, slide.Enabled) = (off, on, Slide, Easing.EaseOut, false);
        if (shown) slide.Sample(1f);
        for (var n = 1; n <= category.Items; n++)
        {
            var column = (n - 1) % columns;
            var row = (n - 1) / columns;
            var at = Screen.Offset((column - (columns - 1) / 2f) * ItemPitchX, (row - (rows - 1) / 2f) * ItemPitchY);
            var item = Item(ui, grid, p, category, n, at);
            if (n > category.Items - LockedPerGrid) Lock(ui, item, p, rewardedHandler);
        }
        return grid;
    }

    static SceneObject Item(UiPieces ui, SceneObject grid, Component p, Category category, int number, Vector3 at)
    {
        var item = ui.Picture(grid, $"{number}", NailItems.Slot, at, Screen.Size(ItemSize, ItemSize), Slot);
        item.GetComponent<Image>()!.RaycastTarget = true;
        var button = item.AddComponent<SpriteButton>();
        button.onPress = Pressed;
        button.onClick.Add(p, category.Handler, item);
        IconOn(ui, item, category, number, ItemSize - 12);
        return item;
    }

    static void IconOn(UiPieces ui, SceneObject holder, Category category, int number, float size)
    {
        var pictures = category.Icons(number);
        for (var layer = 0; layer < pictures.Length; layer++)
        {
            var entry = ui.Sprite(pictures[layer]);
            var scale = size / Math.Max(entry.Width, entry.Height);
            var icon = ui.Picture(holder, "Icon", pictures[layer], Vector3.Zero, Screen.Size(entry.Width * scale, entry.Height * scale));
            if (category.GirlIcons is { } own)
                icon.AddComponent<GirlDrawings>().sprites = [.. GirlLook.All.Select(g => ui.Sprite(own(g, number)[layer]))];
        }
    }

    /// <summary>A video lock over the item: tapping it offers the rewarded video for this item.</summary>
    static void Lock(UiPieces ui, SceneObject item, Component p, string rewardedHandler)
    {
        item.AddComponent<LockItem>().isRewarded = true;
        var badge = ui.Picture(item, LockItem.BadgeName, NailItems.Slot, Vector3.Zero, Screen.Size(ItemSize, ItemSize), new Color(0.54f, 0.36f, 0.96f, 0.6f));
        badge.GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<SpriteButton>().onClick.Add(p, rewardedHandler, item);
        ui.Picture(badge, "Icon", UiKit.VideoLock, Vector3.Zero, Screen.Size(48, 48));
    }
}
