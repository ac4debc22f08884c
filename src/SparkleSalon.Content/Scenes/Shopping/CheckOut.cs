/*
 * Assembles the counter as a tree of pieces under one panel and leaves the playing to CashCounter
 * and CashCounterHit, which drive those pieces. Build runs the chain, whose steps create the
 * pieces and store them in the menu's fields; Fill then hands over the goods' pictures, and Wire
 * connects the hit component on the scanning point to the pieces it works with. That order
 * matters, because Fill and Wire read what the chain has made, partly through menu fields and
 * partly by child name. Tweens and clips set up here start disabled, so nothing moves until the
 * running game enables them.
 */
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
/// The check-out counter: the bag on the left, the conveyor that brings each item under the scanner, the
/// scanner with its laser and the scanning point at the beam's tip, the monitor with the item and its
/// price on the right, the laser button bottom right with a pointing hand, and the card, the paid stamp and
/// the hub button for the payment; the back button and the quit dialog.
/// </summary>
public static class CheckOut
{
    /// <summary>
    /// LaserButtonPath is built from this name and from the literal "scanner" used in Scanner, so
    /// renaming the scanner piece breaks the path.
    /// </summary>
    public const string LaserButton = "LaserButton";

    /// <summary>Where the laser button is under the panel: on the scanner, which leaves when everything is scanned.</summary>
    public const string LaserButtonPath = "scanner/" + LaserButton;
    /// <summary>
    /// The point is a child of the laser, so its full path under the panel is
    /// scanner/laser/ScanPoint.
    /// </summary>
    public const string ScanPoint = "ScanPoint";

    /// <summary>The price of the n-th scanned item.</summary>
    public static readonly IReadOnlyList<string> Prices = ["$12", "$9", "$7", "$5", "$25", "$30", "$18", "$22", "$10", "$14"];

    /// <summary>
    /// Places are screen pixels with y growing downwards. ItemAt.X must stay equal to ScannerAt.X
    /// (both 560), or the beam comes down beside the item.
    /// </summary>
    static readonly (float X, float Y) BagAt = (190, 330), ItemFrom = (1380, 418), ItemAt = (560, 418);
    static readonly (float X, float Y) ScannerAt = (560, 110), MonitorAt = (980, 180), LaserButtonAt = (900, 590);
    /// <summary>
    /// The card waits below the screen at y 860 and slides straight up to 300, as both places share
    /// x 640.
    /// </summary>
    static readonly (float X, float Y) CardFrom = (640, 860), CardAt = (640, 300), HubButtonAt = (1196, 620);
    // The item's point is its foot on the belt; its collider covers the item above it, where the beam comes down.
    const float LaserLength = 230, ItemBox = 120, ScanBox = 36;

    /// <summary>
    /// Returns the panel switched off, so it has to be activated before it shows.
    /// </summary>
    public static CashCounter Build(UiPieces ui)
    {
        // The scanner step sets this through its out parameter, because its setter receives just
        // the scanner object. It is still null until the chain has run that step, so Wire can come
        // no earlier than after Build.
        CashCounterHit? hit = null;
        // The names "bagParticle", "bagBack", "backUp" and "roller" are looked up again in Wire,
        // so a rename here must be made there too.
        var panel = new PanelBuilder<CashCounter>(ui, GameState.cashCounter)
            .Background(ShoppingItems.Till)
            .Picture("Counter", ShoppingItems.Counter, (640, 570))
            .Picture("Bag", ShoppingItems.Bag, BagAt)
            .Picture("bagBack", ShoppingItems.BagBack, BagAt)
            .Picture("Conveyor", ShoppingItems.Conveyor, (640, 448))
            .Picture("roller", ShoppingItems.Roller, (640, 448))
            .With(p => Item(ui, p.Object), (menu, item) => menu.item = item)
            .Picture("backUp", ShoppingItems.Bag, BagAt)
            .With(p => ShopFloor.Sparkles(ui, p.Object, "bagParticle", Screen.At(BagAt.X, BagAt.Y - 80), rate: 16f, spread: 120f))
            .Picture("Monitor", ShoppingItems.Monitor, MonitorAt)
            .With(p => ui.Picture(p.Object, "monitor", null, Screen.At(MonitorAt.X - 45, MonitorAt.Y - 22)), (menu, monitor) => menu.monitor = monitor)
            .With(p => ui.Text(p.Object, "cash", "", Screen.At(MonitorAt.X + 55, MonitorAt.Y - 22), Screen.Size(110, 60), 40, Color.FromHex(Colours.Violet), bold: true),
                (menu, cash) => menu.cash = cash)
            .With(p => Scanner(ui, p.Object, p.Menu, out hit), (menu, scanner) => menu.scanner = scanner)
            .With(p => Pointer(ui, p.Object), (menu, hand) => menu.handPointer = hand)
            .With(p => Card(ui, p.Object, p.Menu), (menu, card) => menu.creditCard = card)
            .With(p => Stamp(ui, p.Object), (menu, stamp) => menu.paid = stamp)
            .With(p => HubButton(p), (menu, button) => menu.nextScene = button)
            .Celebration()
            .Button(nameof(CashCounter.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog("backDialog", "Leave the counter?", "Your shopping will not be paid.",
                (nameof(CashCounter.Yes), "Yes"), (nameof(CashCounter.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog))
            .Build();
        // Needs the finished chain: it switches off the monitor and cash pieces that two of the
        // steps stored in the menu.
        Fill(panel, ui);
        Wire(hit!, panel);
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Each category needs two sets of pictures, one for the belt and one for the monitor, so a
    /// further category means another pair of fields on CashCounter and another pair of lines here.
    /// </summary>
    static void Fill(CashCounter panel, UiPieces ui)
    {
        panel.shoeGrid = ShopGoods.OnBelt(ui, ShoppingCategory.Shoe);
        panel.shoeMonitor = ShopGoods.OnMonitor(ui, ShoppingCategory.Shoe);
        panel.makeUpGrid = ShopGoods.OnBelt(ui, ShoppingCategory.MakeUp);
        panel.makeUpMonitor = ShopGoods.OnMonitor(ui, ShoppingCategory.MakeUp);
        panel.dressGrid = ShopGoods.OnBelt(ui, ShoppingCategory.Dress);
        panel.dressMonitor = ShopGoods.OnMonitor(ui, ShoppingCategory.Dress);
        panel.bagGrid = ShopGoods.OnBelt(ui, ShoppingCategory.Bag);
        panel.bagMonitor = ShopGoods.OnMonitor(ui, ShoppingCategory.Bag);
        panel.giftGrid = ShopGoods.OnBelt(ui, ShoppingCategory.Gift);
        panel.giftMonitor = ShopGoods.OnMonitor(ui, ShoppingCategory.Gift);
        // The card is built showing its plain picture; this second one is handed over for the
        // counter to swap in.
        panel.cardSprite = ui.Sprite(ShoppingItems.CardSwiped);
        panel.monitor.SetActive(false);
        panel.cash.SetActive(false);
    }

    /// <summary>
    /// Looks pieces up by name where the menu keeps no field for them. A misspelt name passes the
    /// compiler: for the bag and roller it fails here at once, but for the particles it leaves a
    /// null that surfaces at first use.
    /// </summary>
    static void Wire(CashCounterHit hit, CashCounter panel)
    {
        var root = panel.Owner;
        hit.bagParticle = root.FindChild("bagParticle")!;
        hit.bagBack = Hidden(root.FindChild("bagBack")!);
        hit.backUp = Hidden(root.FindChild("backUp")!);
        hit.roller = root.FindChild("roller")!;
        var turn = hit.roller.AddComponent<PositionTween>();
        // One turn starts 60 pixels to the right and ends at the built place, x 700 to 640, so it
        // runs leftwards like the items and leaves the roller where it was.
        turn.From = hit.roller.Transform.LocalPosition + Screen.Offset(60, 0);
        turn.To = hit.roller.Transform.LocalPosition;
        turn.Duration = 0.6f;
        turn.Enabled = false;
        hit.cashCounterScript = panel;
        hit.itemOnMonitor = panel.monitor;
        hit.cash = panel.cash.GetComponent<TextLabel>()!;
        // The spread makes a separate collection, so changes to the counter's costs leave Prices
        // as it is.
        hit.cashCost = [.. Prices];
    }

    /// <summary>
    /// Returns the object it hides, so that a piece can be hidden and assigned in one expression.
    /// </summary>
    static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The item on the belt: rides in from beyond the right edge (where it waits between items), and its bagging lifts it over into the bag.</summary>
    static SceneObject Item(UiPieces ui, SceneObject parent)
    {
        var item = ui.Picture(parent, "item", null, Screen.At(ItemFrom.X, ItemFrom.Y));
        var ride = item.AddComponent<PositionTween>();
        // Starts where the item was created, so enabling the ride causes no jump.
        ride.From = Screen.At(ItemFrom.X, ItemFrom.Y);
        ride.To = Screen.At(ItemAt.X, ItemAt.Y);
        ride.Duration = 1f;
        ride.Easing = Easing.EaseOut;
        ride.Enabled = false;
        var bagging = item.AddComponent<Animator>();
        bagging.Loop = false;
        // The first key is the ride's end, so the item lifts off from where it stopped. It passes
        // x 375, halfway to the bag, at height 170 and reaches (190, 290) at 1.4 s. It keeps full
        // size until 1.2 s and goes on shrinking until 1.8 s, so the clip outlasts the movement by
        // 0.4 s.
        bagging.Clip = new AnimationClip { Name = "bagging" }
            .AddPosition(0f, Screen.At(ItemAt.X, ItemAt.Y))
            .AddPosition(0.7f, Screen.At((ItemAt.X + BagAt.X) / 2, 170))
            .AddPosition(1.4f, Screen.At(BagAt.X, BagAt.Y - 40))
            .AddScale(0f, Vector3.One)
            .AddScale(1.2f, Vector3.One)
            .AddScale(1.8f, new Vector3(0.4f, 0.4f, 1f));
        bagging.Enabled = false;
        var body = item.AddComponent<BoxCollider>();
        body.Size = Screen.Size(ItemBox, ItemBox);
        // Raises the box by half its height, so with the foot at y 418 it covers y 298 to 418.
        body.Offset = new Vector2(0f, Screen.Size(0, ItemBox / 2).Y);
        return item;
    }

    /// <summary>The scanner over the belt; the scanning point hangs at the tip of its laser.</summary>
    static SceneObject Scanner(UiPieces ui, SceneObject parent, CashCounter panel, out CashCounterHit hit)
    {
        var scanner = ui.Picture(parent, "scanner", ShoppingItems.Scanner, Screen.At(ScannerAt.X, ScannerAt.Y));
        var laser = scanner.CreateChild("laser");
        // The laser's origin is the beam's top, at y 110 + 68 = 178. Scaling the laser in y
        // therefore stretches the beam downwards from the scanner and not both ways from its
        // middle.
        laser.Transform.LocalPosition = Screen.Offset(0, 68);
        ui.Picture(laser, "Beam", ShoppingItems.Laser, Screen.Offset(0, LaserLength / 2), Screen.Size(30, LaserLength));
        var stretch = laser.AddComponent<ScaleTween>();
        stretch.From = new Vector3(1f, 0f, 1f);
        stretch.To = Vector3.One;
        stretch.Duration = 0.25f;
        stretch.Enabled = false;
        // Flat from the start, so no beam shows before the first press and the scanning point is
        // drawn up to y 178, well above the item's box.
        laser.Transform.LocalScale = stretch.From;
        var point = laser.CreateChild(ScanPoint);
        // Being a child of the laser, the point travels with the stretch: at full length it is at
        // y 178 + 230 = 408, inside the item's box, which it enters at about half length. Changing
        // the beam's length or the belt's height means checking this again.
        point.Transform.LocalPosition = Screen.Offset(0, LaserLength);
        var trigger = point.AddComponent<BoxCollider>();
        trigger.Size = Screen.Size(ScanBox, ScanBox);
        trigger.IsTrigger = true;
        // The component is created here but is not usable until Wire has filled in its fields.
        hit = point.AddComponent<CashCounterHit>();
        panel.laser = laser;
        // The button belongs to the scanner: when the last item is scanned it goes with it.
        Laser(ui, scanner, panel, Screen.Offset(LaserButtonAt.X - ScannerAt.X, LaserButtonAt.Y - ScannerAt.Y));
        return scanner;
    }

    /// <summary>The laser button: held, the beam stretches down to the belt.</summary>
    static SceneObject Laser(UiPieces ui, SceneObject scanner, CashCounter panel, Vector3 at)
    {
        var button = ui.Picture(scanner, LaserButton, ShoppingItems.LaserButton, at);
        button.GetComponent<Image>()!.RaycastTarget = true;
        // Both halves of the hold go through one relay: pressing calls LaserPress and letting go
        // calls LaserRelease.
        var relay = button.AddComponent<Tarvex_EventTrigger>();
        relay.OnPress.Add(panel, nameof(CashCounter.LaserPress));
        relay.OnRelease.Add(panel, nameof(CashCounter.LaserRelease));
        button.AddComponent<Pressable>();
        return button;
    }

    /// <summary>
    /// The hand hangs under the panel and not under the scanner as the button does, so hiding the
    /// scanner leaves it showing; it has to be hidden on its own.
    /// </summary>
    static SceneObject Pointer(UiPieces ui, SceneObject parent)
    {
        // Beside the button, clear of the belt, its fingertip at the button's rim and nudging into it.
        var hand = ui.Picture(parent, "handPointer", ShoppingItems.HandPointer, Screen.At(LaserButtonAt.X + 128, LaserButtonAt.Y - 4));
        var bob = hand.AddComponent<PositionTween>();
        bob.From = hand.Transform.LocalPosition;
        bob.To = hand.Transform.LocalPosition + Screen.Offset(-18, 0);
        bob.Duration = 0.5f;
        bob.Style = TweenStyle.PingPong;
        bob.Easing = Easing.EaseInOut;
        bob.Enabled = false;
        return hand;
    }

    /// <summary>The card: slides up and pulses, is highlighted when it arrives, swipes when tapped, then settles smaller.</summary>
    static SceneObject Card(UiPieces ui, SceneObject parent, CashCounter panel)
    {
        var card = parent.CreateChild("creditCard");
        card.Transform.LocalPosition = Screen.At(CardFrom.X, CardFrom.Y);
        var renderer = card.AddComponent<SpriteRenderer>();
        renderer.Sprite = ui.Sprite(ShoppingItems.Card);
        renderer.SortingOrder = DrawOrders.Decoration;
        var slide = card.AddComponent<PositionTween>();
        slide.From = Screen.At(CardFrom.X, CardFrom.Y);
        slide.To = Screen.At(CardAt.X, CardAt.Y);
        slide.Duration = 0.8f;
        slide.Easing = Easing.EaseOut;
        slide.Enabled = false;
        // Arrival drives the next stage: the slide's end calls HighLightCreditCard, so without
        // this link the card would stop with no highlight.
        slide.onFinished.Add(panel, nameof(CashCounter.HighLightCreditCard));
        // Three scale tweens sit on the same object: the entrance, as long as the slide, then the
        // pulse, then the settling to 0.7. Code that fetches them has to tell them apart, so keep
        // this order unless its users are checked.
        AddScale(card, new Vector3(0.6f, 0.6f, 1f), Vector3.One, 0.8f, TweenStyle.Once);
        AddScale(card, Vector3.One, new Vector3(1.1f, 1.1f, 1f), 0.5f, TweenStyle.PingPong);
        AddScale(card, Vector3.One, new Vector3(0.7f, 0.7f, 1f), 0.4f, TweenStyle.Once);
        var collider = card.AddComponent<BoxCollider>();
        collider.Size = renderer.Sprite.Size;
        // Off while the card slides in; it has to be enabled before the card can be hit through
        // it.
        collider.Enabled = false;
        var swipe = card.AddComponent<Animator>();
        swipe.Loop = false;
        // Starts and ends at the card's resting place, so the swipe leaves no offset: x goes from
        // 640 back to 480, across to 800 and home again in 1.05 s.
        swipe.Clip = new AnimationClip { Name = "swipe" }
            .AddPosition(0f, Screen.At(CardAt.X, CardAt.Y))
            .AddPosition(0.35f, Screen.At(CardAt.X - 160, CardAt.Y + 20))
            .AddPosition(0.8f, Screen.At(CardAt.X + 160, CardAt.Y + 20))
            .AddPosition(1.05f, Screen.At(CardAt.X, CardAt.Y));
        swipe.Enabled = false;
        var tap = card.AddComponent<Tarvex_EventTrigger>();
        tap.OnClick.Add(panel, nameof(CashCounter.OnCreditCardButtonPress));
        card.AddComponent<Pressable>();
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Adds a further tween at each call and never reuses one already on the object.
    /// </summary>
    static void AddScale(SceneObject obj, Vector3 from, Vector3 to, float seconds, TweenStyle style)
    {
        var tween = obj.AddComponent<ScaleTween>();
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Style = style;
        tween.Easing = Easing.EaseInOut;
        tween.Enabled = false;
    }

    static SceneObject Stamp(UiPieces ui, SceneObject parent)
    {
        var holder = parent.CreateChild("paid");
        // One above the card's own order, so the stamp lands on top of the card it overlaps.
        holder.AddComponent<Canvas>().SortingOrder = DrawOrders.Decoration + 1;
        ui.Picture(holder, "Stamp", ShoppingItems.Paid, Screen.At(CardAt.X + 90, CardAt.Y - 60));
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Made without the builder's own button step so that the object can be pulsed, hidden and
    /// handed to the menu as nextScene.
    /// </summary>
    static SceneObject HubButton(PanelBuilder<CashCounter> p)
    {
        var button = p.Ui.Button(p.Object, p.Menu, nameof(CashCounter.OnNextButtonPress), Screen.At(HubButtonAt.X, HubButtonAt.Y),
            icon: "home", shape: ButtonShape.Round, colour: FrontEndArt.Leaf);
        UiPieces.Pulse(button, by: 1.08f);
        button.SetActive(false);
        return button;
    }
}
