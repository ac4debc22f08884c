using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Shopping;

/// <summary>
/// The shop floor: five shelves, one per category, each item named after its picture's index and tapped
/// through its category's handler; the shopping list on the right with its ten slots and ticks; the way to
/// the counter and to the hub bottom right (hidden until the list is done); the back button and the quit dialog.
/// </summary>
public static class ShopFloor
{
    public const string Shelves = "Shelves";
    const float ShelfLeft = 150, ShelfPitch = 112, FirstShelf = 140, ItemPitch = 150, ItemSize = 96, Footing = 40;
    // The list card, its title and five rows of two places in screen pixels; the rows fill the cream note
    // under the title, and the card ends above the banner strip.
    const float ListX = 1150, ListY = 350, TitleY = 123, FirstRow = 197, RowPitch = 94, SlotGap = 90, SlotPicture = 70;
    static readonly (float X, float Y) HubButtonAt = (1090, 620), CounterButtonAt = (1196, 620);
    static readonly Color Pressed = Color.FromHex("#FFE0EC");

    /// <summary>The handler each category's shelf items call, in list order.</summary>
    public static readonly IReadOnlyList<string> Handlers =
    [
        nameof(ShopingArea.OnShoeClick), nameof(ShopingArea.OnMakeUpClick), nameof(ShopingArea.OnDressButtonClick),
        nameof(ShopingArea.OnBagButtonClick), nameof(ShopingArea.OnGiftButtonClick),
    ];

    /// <summary>The path of a shelf item under the panel.</summary>
    public static string ItemPath(ShoppingCategory category, int index) => $"{Shelves}/{category.Name}/{index}";

    public static ShopingArea Build(UiPieces ui)
    {
        var panel = new PanelBuilder<ShopingArea>(ui, GameState.ShopingArea)
            .Background(ShoppingItems.Floor)
            .With(p => ShelfWall(ui, p.Object, p.Menu))
            .With(p => List(ui, p.Object, p.Menu), (menu, grid) => menu.grid = grid)
            .With(p => Exit(p, nameof(ShopingArea.OnNextButtonPress), "home", HubButtonAt), (menu, button) => menu.nextScene = button)
            .With(p => Exit(p, nameof(ShopingArea.OnButtonCashCounterPress), "next", CounterButtonAt), (menu, button) => menu.buttonCashCounter = button)
            .With(p => Sparkles(ui, p.Object, "gameEndParticle", Screen.At(ListX, ListY), rate: 24f, spread: 180f), (menu, effect) => menu.gameEndParticle = effect)
            .Button(nameof(ShopingArea.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog("backDialog", "Leave the shop?", "Your shopping list will be lost.",
                (nameof(ShopingArea.Yes), "Yes"), (nameof(ShopingArea.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog))
            .Build();
        // Pictures loads sprites by the same kind and index as ShelfWall, so the shelf item named
        // "3" shows the same picture as entry 3 of its category's array.
        panel.shoeGrid = ShopGoods.Pictures(ui, ShoppingCategory.Shoe);
        panel.makeUpGrid = ShopGoods.Pictures(ui, ShoppingCategory.MakeUp);
        panel.dressGrid = ShopGoods.Pictures(ui, ShoppingCategory.Dress);
        panel.bagGrid = ShopGoods.Pictures(ui, ShoppingCategory.Bag);
        panel.giftGrid = ShopGoods.Pictures(ui, ShoppingCategory.Gift);
        panel.Owner.SetActive(false);
        return panel;
    }

    static SceneObject ShelfWall(UiPieces ui, SceneObject parent, ShopingArea panel)
    {
        var wall = parent.CreateChild(Shelves);
        foreach (var category in ShoppingCategory.All)
        {
            var y = FirstShelf + category.Position * ShelfPitch;
            ui.Picture(wall, $"{category.Name}-board", ShoppingItems.Shelf, Screen.At(ShelfLeft + 2 * ItemPitch, y + ItemSize / 2 - 6), Screen.Size(760, 40));
            var shelf = wall.CreateChild(category.Name);
            var kind = ShopGoods.KindOf(category);
            // Each item stands on the board, whatever its height: its drawing's foot on the plank.
            for (var i = 0; i < category.Range; i++)
                ShelfItem(ui, shelf, panel, Handlers[category.Position], i, ShoppingItems.Item(kind, i),
                    Screen.At(ShelfLeft + i * ItemPitch, y + Footing - ShoppingItems.Foot(kind, i) * ItemSize));
        }
        return wall;
    }

    static void ShelfItem(UiPieces ui, SceneObject shelf, ShopingArea panel, string handler, int index, string sprite, Vector3 at)
    {
        var item = ui.Picture(shelf, $"{index}", sprite, at);
        item.AddComponent<BoxCollider>().Size = Screen.Size(ItemSize, ItemSize);
        var button = item.AddComponent<SpriteButton>();
        button.onPress = Pressed;
        // The item travels along as the argument, so one handler can serve a whole category and
        // tell the goods apart by name.
        button.onClick.Add(panel, handler, item);
        // The pop shrinks the item from 1.35 times its size back to normal; it is left disabled so
        // that it does not play when the shelves first appear.
        var pop = item.AddComponent<ScaleTween>();
        pop.From = new Vector3(1.35f, 1.35f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.35f;
        pop.Easing = Easing.EaseOut;
        pop.Enabled = false;
        Sparkles(ui, item, ShopingArea.SparkleName, Vector3.Zero, rate: 10f, spread: 360f);
    }

    static SceneObject List(UiPieces ui, SceneObject parent, ShopingArea panel)
    {
        var grid = ui.Picture(parent, "grid", ShoppingItems.ListCard, Screen.At(ListX, ListY));
        ui.Text(grid, "Title", "My list", Screen.Offset(0, TitleY - ListY), Screen.Size(220, 46), 34, Color.FromHex(Colours.Violet), bold: true);
        var slots = new SceneObject[ShopingArea.ListLength];
        for (var q = 0; q < slots.Length; q++)
        {
            var offset = Screen.Offset((q % 2 - 0.5f) * SlotGap, FirstRow - ListY + q / 2 * RowPitch);
            ui.Picture(grid, $"frame-{q}", ShoppingItems.ListSlot, offset);
            var slot = ui.Picture(grid, $"{q}", null, offset, Fitted(ui, ShoppingCategory.AtListPosition(q)));
            var tick = ui.Picture(slot, ShopingArea.TickName, UiKit.Tick, Screen.Offset(26, 26), Screen.Size(40, 40));
            var grow = tick.AddComponent<ScaleTween>();
            grow.From = Vector3.Zero;
            grow.To = Vector3.One;
            grow.Duration = 0.3f;
            grow.Easing = Easing.EaseOut;
            grow.Enabled = false;
            tick.Transform.LocalScale = Vector3.Zero;
            slots[q] = slot;
        }
        panel.itemInGrid = slots;
        return grid;
    }

    /// <summary>A list place's picture size: the shape of its category's pictures (the dresses are tall), as large as fits the place.</summary>
    static Vector2 Fitted(UiPieces ui, ShoppingCategory category)
    {
        var picture = ui.Sprite(ShoppingItems.Item(ShopGoods.KindOf(category), 0));
        var scale = SlotPicture / MathF.Max(picture.Width, picture.Height);
        return Screen.Size(picture.Width * scale, picture.Height * scale);
    }

    static SceneObject Exit(PanelBuilder<ShopingArea> p, string handler, string icon, (float X, float Y) at)
    {
        var button = p.Ui.Button(p.Object, p.Menu, handler, Screen.At(at.X, at.Y), icon: icon, shape: ButtonShape.Round, colour: FrontEndArt.Leaf);
        UiPieces.Pulse(button, by: 1.08f);
        button.SetActive(false);
        return button;
    }

    /// <summary>Sparkles around a point, hidden until the game shows them.</summary>
    public static SceneObject Sparkles(UiPieces ui, SceneObject parent, string name, Vector3 at, float rate, float spread)
    {
        // The position is relative to the parent: a shelf item passes zero to sparkle at its own
        // centre, the panel passes the list card's place.
        var effect = parent.CreateChild(name);
        effect.Transform.LocalPosition = at;
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(UiKit.Sparkle);
        emitter.Rate = rate;
        emitter.Lifetime = 1f;
        emitter.Speed = 1.4f;
        emitter.Direction = 90f;
        emitter.Spread = spread;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(Colours.Sun), Color.FromHex(Colours.Raspberry)];
        emitter.SortingOrder = DrawOrders.Decoration;
        effect.SetActive(false);
        return effect;
    }
}
