using System.Numerics;

namespace SparkleSalon.Content.Art;

/// <summary>
/// The shop and the check-out counter: the shop floor, shelves and list, the till's backdrop, the counter with its conveyor,
/// scanner, laser, monitor, bag, card and stamp, and the goods — shoes, dresses, bags and gifts cut out of
/// the wardrobe's drawings around the girl's feet, body and hands, and make-up as lipsticks — each as a
/// shelf picture and a smaller monitor picture.
/// </summary>
public static class ShoppingItems
{
    public const string Floor = "shop-floor";
    public const string Till = "shop-till";
    public const string Shelf = "shop-shelf";
    public const string ListCard = "shop-list-card";
    public const string ListSlot = "shop-list-slot";
    public const string Counter = "shop-counter";
    public const string Conveyor = "shop-conveyor";
    public const string Roller = "shop-roller";
    public const string Scanner = "shop-scanner";
    public const string Laser = "shop-laser";
    public const string LaserButton = "shop-laser-button";
    public const string Monitor = "shop-monitor";
    public const string Bag = "shop-bag";
    public const string BagBack = "shop-bag-back";
    public const string Card = "shop-card";
    public const string CardSwiped = "shop-card-swiped";
    public const string Paid = "shop-paid";
    public const string HandPointer = "shop-hand-pointer";

    /// <summary>
    /// The goods by kind: the wardrobe drawing's folder, the shape of their pictures (width over height: the
    /// long gown needs a tall one), and where each drawing lies on the girl's board (left, top, right,
    /// bottom, strokes included). Each picture shows its drawing whole and centred, with a little air round
    /// it, so nothing is cut by the picture's edge and every item fills its place on the shelf and the list.
    /// </summary>
    static readonly (string Kind, float Shape, (float Left, float Top, float Right, float Bottom)[] Drawn)[] Wardrobe =
    [
        ("shoes", 1f, [(200, 1092, 400, 1187), (202, 1144, 398, 1184), (200, 991, 400, 1188), (202, 1101, 398, 1187)]),
        ("dress", 0.75f, [(178, 459, 422, 921), (165, 460, 435, 931), (183, 459, 417, 921), (136, 459, 464, 1117)]),
        ("bag", 1f, [(395, 853, 525, 993), (397, 854, 523, 1023), (399, 781, 529, 971)]),
        ("gift", 1f, [(87, 852, 195, 999), (58, 857, 163, 1023), (43, 684, 185, 903), (27, 479, 152, 863)]),
    ];

    /// <summary>The girl's board, which every picture's view box stays inside.</summary>
    const float BoardWidth = 600, BoardHeight = 1200, Air = 1.12f;

    /// <summary>The lipstick's board and where the stick lies on it.</summary>
    const float LipstickBoard = 200;
    static readonly (float Top, float Bottom) LipstickDrawn = (23, 193);

    public const string MakeUp = "lipstick";
    public const int MakeUps = 5;
    /// <summary>The goods' sizes (their height): on the shelf and the list, on the belt, on the monitor.</summary>
    const float Goods = 96, OnConveyor = 150, OnMonitor = 92;

    static readonly (string Main, string Second)[] GoodsColours =
    [
        (Colours.Raspberry, Colours.Sun), (Colours.Teal, "#FFF6E0"), (Colours.Violet, Colours.Sun), (Colours.Sun, Colours.Raspberry),
    ];

    /// <summary>The shelf picture of item <paramref name="index"/> (from 0) of a kind: "shoes", "lipstick", "dress", "bag", "gift".</summary>
    public static string Item(string kind, int index) => $"shop-{kind}-{index}";

    /// <summary>The monitor picture of the same item.</summary>
    public static string OnScreen(string kind, int index) => $"shop-monitor-{kind}-{index}";

    /// <summary>How far below the middle of an item's picture its drawing ends, in picture heights: where it stands on a shelf.</summary>
    public static float Foot(string kind, int index)
    {
        if (Array.FindIndex(Wardrobe, w => w.Kind == kind) is var k and >= 0)
        {
            var (_, shape, drawn) = Wardrobe[k];
            return (drawn[index].Bottom - drawn[index].Top) / 2 / Around(drawn[index], shape).Height;
        }
        return (LipstickDrawn.Bottom - LipstickDrawn.Top) / 2 / LipstickBoard;
    }

    /// <summary>The same item as it rides the check-out belt, large enough to see what it is.</summary>
    public static string OnBelt(string kind, int index) => $"shop-belt-{kind}-{index}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, Floor, "shop-floor.svg", 1280, 720, 1280, 720);
        Add(catalogue, Till, "till.svg", 1280, 720, 1280, 720);
        Add(catalogue, Shelf, "shelf.svg", 460, 40, 460, 40);
        Add(catalogue, ListCard, "list-card.svg", 300, 720, 250, 600);
        Add(catalogue, ListSlot, "list-slot.svg", 100, 100, 84, 84);
        Add(catalogue, Counter, "counter.svg", 1280, 300, 1280, 300);
        Add(catalogue, Conveyor, "conveyor.svg", 760, 70, 760, 70);
        Add(catalogue, Roller, "roller.svg", 740, 20, 740, 20);
        Add(catalogue, Scanner, "scanner.svg", 160, 200, 128, 160);
        Add(catalogue, Laser, "laser.svg", 40, 200, 30, 200);
        Add(catalogue, LaserButton, "laser-button.svg", 160, 160, 130, 130);
        Add(catalogue, Monitor, "monitor.svg", 260, 220, 240, 203);
        Add(catalogue, Bag, "bag.svg", 220, 240, 200, 218);
        Add(catalogue, BagBack, "bag-back.svg", 220, 240, 200, 218);
        Add(catalogue, Card, "card.svg", 300, 190, 240, 152);
        Add(catalogue, CardSwiped, "card-swiped.svg", 300, 190, 240, 152);
        Add(catalogue, Paid, "paid.svg", 260, 140, 208, 112);
        Add(catalogue, HandPointer, "hand-pointer.svg", 140, 120, 126, 108);
        foreach (var (kind, shape, drawn) in Wardrobe)
        {
            for (var i = 0; i < drawn.Length; i++)
            {
                var palette = Palette.Shade(Palette.Markers.Item, GoodsColours[i].Main).And(Palette.Shade(Palette.Markers.Second, GoodsColours[i].Second));
                var box = Around(drawn[i], shape);
                AddGoods(catalogue, kind, i, $"{kind}/{kind}-{i + 1}.svg", box, shape, palette, CentreOf(drawn[i], box));
            }
        }
        for (var i = 0; i < MakeUps; i++)
            AddGoods(catalogue, MakeUp, i, "makeup/lipstick-stick.svg", new ViewBox(0, 0, LipstickBoard, LipstickBoard), 1f, Palette.Shade(Palette.Markers.Item, Colours.Lipsticks[i]), new Vector2(0.5f, 0.5f));
    }

    static void AddGoods(SpriteCatalogue catalogue, string kind, int index, string file, ViewBox box, float shape, Palette palette, Vector2 pivot)
    {
        catalogue.Add(new SpriteEntry(Item(kind, index), file, box, Goods * shape, Goods, palette) { Pivot = pivot });
        // On the belt an item stands: its picture's pivot is at the foot of its drawing.
        var foot = new Vector2(pivot.X, pivot.Y - Foot(kind, index));
        catalogue.Add(new SpriteEntry(OnBelt(kind, index), file, box, OnConveyor * shape, OnConveyor, palette) { Pivot = foot });
        catalogue.Add(new SpriteEntry(OnScreen(kind, index), file, box, OnMonitor * shape, OnMonitor, palette) { Pivot = pivot });
    }

    /// <summary>
    /// Where the drawing's middle lies in its box, as the picture's pivot (from the bottom left): a box
    /// moved back onto the board holds its drawing off centre (the shoes stand near the board's foot), and
    /// the pivot puts the drawing itself where the item is placed.
    /// </summary>
    static Vector2 CentreOf((float Left, float Top, float Right, float Bottom) drawn, ViewBox box) =>
        new(((drawn.Left + drawn.Right) / 2 - box.X) / box.Width, 1f - ((drawn.Top + drawn.Bottom) / 2 - box.Y) / box.Height);

    /// <summary>The smallest box of that shape round the drawing with air on every side, moved back onto the board where it would leave it.</summary>
    static ViewBox Around((float Left, float Top, float Right, float Bottom) drawn, float shape)
    {
        var height = Math.Max(drawn.Bottom - drawn.Top, (drawn.Right - drawn.Left) / shape) * Air;
        var width = height * shape;
        var left = Math.Clamp((drawn.Left + drawn.Right - width) / 2, 0, BoardWidth - width);
        var top = Math.Clamp((drawn.Top + drawn.Bottom - height) / 2, 0, BoardHeight - height);
        return new ViewBox(left, top, width, height);
    }

    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height) =>
        catalogue.Add(new SpriteEntry(name, $"shopping/{file}", new ViewBox(0, 0, boardWidth, boardHeight), width, height, Palette.None));
}
