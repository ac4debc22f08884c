/*
 * Runs the check-out as a chain of callbacks. Start turns the indices in the record's
 * itemForCasher into pictures and brings on item 0; after each scan CashCounterHit raises the
 * record's CashCounter and calls ItemNextGetReady with it, until 10 brings the card. From there
 * HighLightCreditCard lets the card be tapped, OnCreditCardButtonPress starts the swipe, and the
 * scheduled StopCardAnimation and NextLevel follow, the last revealing the button that leaves for
 * the hub.
 */
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Shopping;

/// <summary>
/// The check-out counter: the ten items bought in the shop ride onto the counter one by one, in list
/// order, to be scanned with the laser (<see cref="CashCounterHit"/> on the scanning object does the timed
/// scan); after the tenth the credit card slides in, pulses, and a tap pays with a swipe and a paid stamp.
/// </summary>
public sealed class CashCounter : BaseMenu
{
    /// <summary>
    /// Which of the card's several scale tweens to fetch, by index; the order of the tweens on the
    /// card object must match.
    /// </summary>
    public const int CardArrivalPulse = 0, CardHighlight = 1, CardResize = 2;
    const float SwipeSeconds = 1.05f;
    const float HubButtonAfter = 1.2f;

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public Sprite[] bagGrid = [];
    public Sprite[] bagMonitor = [];
    public Sprite[] dressGrid = [];
    public Sprite[] dressMonitor = [];
    public Sprite[] giftGrid = [];
    public Sprite[] giftMonitor = [];
    public Sprite[] makeUpGrid = [];
    public Sprite[] makeUpMonitor = [];
    public Sprite[] shoeGrid = [];
    public Sprite[] shoeMonitor = [];
    public SceneObject item = null!;
    public SceneObject monitor = null!;
    public SceneObject laser = null!;
    /// <summary>
    /// Shares its index with monitorPreset: entry i of both shows the item at list position i.
    /// </summary>
    public Sprite[] itemPreset = new Sprite[ShopingArea.ListLength];
    public Sprite[] monitorPreset = new Sprite[ShopingArea.ListLength];
    public SceneObject scanner = null!;
    public SceneObject creditCard = null!;
    public Sprite cardSprite = null!;
    public SceneObject cash = null!;
    public SceneObject paid = null!;
    public SceneObject nextScene = null!;
    public SceneObject handPointer = null!;

    protected override void Start()
    {
        Services.Sounds.PlayBackGround(0);
        var record = Services.Record;
        for (var i = 0; i < ShopingArea.ListLength; i++)
        {
            var category = ShoppingCategory.AtListPosition(i);
            // An index into the category's pictures, drawn by ShopingArea. If a dress position
            // holds 4, the item shows dressGrid[4] and the monitor dressMonitor[4], so both arrays
            // must keep the shop's order.
            var k = record.itemForCasher[i];
            itemPreset[i] = ItemsOf(category)[k];
            monitorPreset[i] = MonitorsOf(category)[k];
        }
        handPointer.GetTween<PositionTween>()!.PlayForward();
        // CashCounterHit uses this count to pick the price, so it must be 0 before the first item
        // can touch the scanner.
        record.CashCounter = 0;
        ItemNextGetReady(0);
    }

    /// <summary>Brings item <paramref name="itemNum"/> (0 to 9) onto the counter, or the card after the tenth.</summary>
    public void ItemNextGetReady(int itemNum)
    {
        // The count goes from 9 to 10 after the last scan; 10 is one past the presets and means
        // the card.
        if (itemNum == ShopingArea.ListLength)
        {
            cash.SetActive(false);
            monitor.SetActive(false);
            scanner.SetActive(false);
            creditCard.SetActive(true);
            creditCard.GetTween<PositionTween>()!.PlayForward();
            creditCard.GetTween<ScaleTween>(CardArrivalPulse)!.PlayForward();
            return;
        }
        // Both are switched off before the pictures change, so the last item's picture and price
        // do not linger.
        monitor.SetActive(false);
        cash.SetActive(false);
        Show(item, itemPreset[itemNum]);
        Show(monitor, monitorPreset[itemNum]);
        // Plays from the start again because CashCounterHit rewinds the scanned object's tween
        // before it calls here.
        item.GetTween<PositionTween>()!.PlayForward();
    }

    public void LaserPress()
    {
        laser.GetTween<ScaleTween>()!.PlayForward();
        // The hint goes at the first press, and nothing in this class brings it back.
        handPointer.SetActive(false);
    }

    public void LaserRelease() => laser.GetTween<ScaleTween>()!.PlayReverse();

    /// <summary>Bound to the end of the card's arrival: it pulses and takes taps from now on.</summary>
    public void HighLightCreditCard()
    {
        creditCard.GetTween<ScaleTween>(CardHighlight)!.PlayForward();
        CardCollider.Enabled = true;
    }

    public void OnCreditCardButtonPress()
    {
        // Stops the pulse wherever it stands, so the card may be left at an in-between size.
        creditCard.GetTween<ScaleTween>(CardHighlight)!.Enabled = false;
        (creditCard.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{creditCard.Path}' has no sprite renderer.")).Sprite = cardSprite;
        // Further taps are shut out, so a second one cannot start another swipe.
        CardCollider.Enabled = false;
        CardAnimator.Enabled = true;
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.CardSwipe);
        Schedule(nameof(StopCardAnimation), SwipeSeconds);
    }

    public void StopCardAnimation()
    {
        // Drops a call still pending, so that running this early does not make it run twice.
        CancelScheduled(nameof(StopCardAnimation));
        CardAnimator.Enabled = false;
        var resize = creditCard.GetTween<ScaleTween>(CardResize)!;
        // Starts from the size the card has now, as the pulse was cut off part-way; a fixed start
        // could make it jump.
        resize.From = creditCard.Transform.LocalScale;
        resize.PlayForward();
        paid.SetActive(true);
        Celebration.Play(this);
        // The hub button thus comes 1.05 + 1.2 = 2.25 s after the tap.
        Schedule(nameof(NextLevel), HubButtonAfter);
    }

    public void NextLevel()
    {
        CancelScheduled(nameof(NextLevel));
        nextScene.SetActive(true);
    }

    /// <summary>
    /// This exit has a single step, a push: it saves no keys, and the hub goes on top of the stack
    /// instead of being popped back to.
    /// </summary>
    public void OnNextButtonPress() => MiniGameExits.CashCounterToHub.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes() => BackDialog.Leave(BG, backDialog);

    public void No() => BackDialog.Close(BG, backDialog);

    /// <summary>
    /// Positions must map as in ShopingArea.PicturesOf, where the indices were drawn; anything but
    /// 0 to 3 counts as gifts.
    /// </summary>
    Sprite[] ItemsOf(ShoppingCategory category) => category.Position switch
    {
        0 => shoeGrid,
        1 => makeUpGrid,
        2 => dressGrid,
        3 => bagGrid,
        _ => giftGrid,
    };

    /// <summary>
    /// Has to stay in step with ItemsOf, or the monitor shows another category than the counter.
    /// </summary>
    Sprite[] MonitorsOf(ShoppingCategory category) => category.Position switch
    {
        0 => shoeMonitor,
        1 => makeUpMonitor,
        2 => dressMonitor,
        3 => bagMonitor,
        _ => giftMonitor,
    };

    static void Show(SceneObject obj, Sprite sprite)
    {
        var image = obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no image.");
        image.Sprite = sprite;
        // Comes after the sprite is set, since the native size is that of the current sprite.
        image.SetNativeSize();
    }

    BoxCollider CardCollider =>
        creditCard.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{creditCard.Path}' has no box collider.");

    Animator CardAnimator =>
        creditCard.GetComponent<Animator>() ?? throw new InvalidOperationException($"'{creditCard.Path}' has no animator.");

}
