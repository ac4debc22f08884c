namespace SparkleSalon.Content.Art;

/// <summary>
/// The shop and the check-out counter: the shop floor, shelves and list, the counter with its conveyor,
/// scanner, laser, monitor, bag, card and stamp, and the goods — shoes, dresses, bags and gifts cut out of
/// the wardrobe's drawings around the girl's feet, body and hands, and make-up as lipsticks — each as a
/// shelf picture and a smaller monitor picture.
/// </summary>
public static class ShoppingItems
{
    public const string Floor = "shop-floor";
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

    /// <summary>The goods by kind: the wardrobe drawing's folder, a square of the girl's board around it, how many.</summary>
    static readonly (string Kind, ViewBox Around, int Count)[] Wardrobe =
    [
        ("shoes", new ViewBox(195, 990, 210, 210), 4),
        ("dress", new ViewBox(65, 450, 470, 470), 4),
        ("bag", new ViewBox(350, 730, 240, 240), 3),
        ("gift", new ViewBox(20, 710, 240, 240), 4),
    ];

    /// <summary>The bouquet and the balloon reach far above the hand, so their squares are larger.</summary>
    static readonly IReadOnlyDictionary<string, ViewBox> Taller = new Dictionary<string, ViewBox>
    {
        ["gift-2"] = new(0, 600, 320, 320),
        ["gift-3"] = new(0, 480, 380, 380),
    };

    public const string MakeUp = "lipstick";
    public const int MakeUps = 5;
    const float Goods = 96, OnMonitor = 76;

    static readonly (string Main, string Second)[] GoodsColours =
    [
        (Colours.Raspberry, Colours.Sun), (Colours.Teal, "#FFF6E0"), (Colours.Violet, Colours.Sun), (Colours.Sun, Colours.Raspberry),
    ];

    /// <summary>The shelf picture of item <paramref name="index"/> (from 0) of a kind: "shoes", "lipstick", "dress", "bag", "gift".</summary>
    public static string Item(string kind, int index) => $"shop-{kind}-{index}";

    /// <summary>The monitor picture of the same item.</summary>
    public static string OnScreen(string kind, int index) => $"shop-monitor-{kind}-{index}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, Floor, "shop-floor.svg", 1280, 720, 1280, 720);
        Add(catalogue, Shelf, "shelf.svg", 460, 40, 460, 40);
        Add(catalogue, ListCard, "list-card.svg", 300, 620, 250, 560);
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
        Add(catalogue, HandPointer, "hand-pointer.svg", 120, 140, 84, 98);
        foreach (var (kind, around, count) in Wardrobe)
        {
            for (var i = 0; i < count; i++)
            {
                var palette = Palette.Shade(Palette.Markers.Item, GoodsColours[i].Main).And(Palette.Shade(Palette.Markers.Second, GoodsColours[i].Second));
                var file = $"{kind}/{kind}-{i + 1}.svg";
                var box = Taller.GetValueOrDefault($"{kind}-{i}", around);
                catalogue.Add(new SpriteEntry(Item(kind, i), file, box, Goods, Goods, palette));
                catalogue.Add(new SpriteEntry(OnScreen(kind, i), file, box, OnMonitor, OnMonitor, palette));
            }
        }
        for (var i = 0; i < MakeUps; i++)
        {
            var palette = Palette.Shade(Palette.Markers.Item, Colours.Lipsticks[i]);
            catalogue.Add(new SpriteEntry(Item(MakeUp, i), "makeup/lipstick-stick.svg", new ViewBox(0, 0, 200, 200), Goods, Goods, palette));
            catalogue.Add(new SpriteEntry(OnScreen(MakeUp, i), "makeup/lipstick-stick.svg", new ViewBox(0, 0, 200, 200), OnMonitor, OnMonitor, palette));
        }
    }

    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height) =>
        catalogue.Add(new SpriteEntry(name, $"shopping/{file}", new ViewBox(0, 0, boardWidth, boardHeight), width, height, Palette.None));
}
