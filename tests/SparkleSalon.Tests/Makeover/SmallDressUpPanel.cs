/*
 * Builds a small, complete DressUpScene in code, so that the scene's rules can be tested without
 * the real artwork. Build creates the layers first, then fills the sprite lists, then walks
 * Categories to make a button and a grid for each row, and last adds the lock, ticks, finish
 * buttons, popup and leave dialog. Layer, Grid, Lock and Hidden each make or adjust one kind of
 * object for it. The order of the rows in Categories ties buttons, grids and panel fields
 * together. The panel is returned inactive, and the caller has to switch it on.
 */
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// A plain dress-up panel for the scene's rules: plain squares as layers, every one of them under `body`
/// (the right hand under "rightSholder"), each category's button in a row at the top and its grid sliding
/// in on the right: ten hairstyles and ten dresses, three of everything else, bag "3" behind a video lock.
/// Sprites are named after what they stand for ("dress-4", "girl2-7").
/// </summary>
static class SmallDressUpPanel
{
    /// <summary>
    /// Three items fit in one column of a grid; ten fill two columns of five, so the long grids
    /// also exercise the second column.
    /// </summary>
    public const int Items = 3, LongGrid = 10;
    /// <summary>
    /// Counted from 1, because it is looked up as a child's name. It must not exceed the number of
    /// items in the bag row, or Build finds nothing to lock.
    /// </summary>
    public const int LockedItem = 3;
    public const float Slide = 0.3f;
    /// <summary>
    /// Both ends share the same height and lie 600 apart, so a grid moves only sideways, coming in
    /// from the right.
    /// </summary>
    static readonly Vector3 GridOn = Screen.At(1100, 400), GridOff = Screen.At(1700, 400);

    /// <summary>
    /// Row order matters: row k sets the button's place in the top row, and Build hands the
    /// finished grids to the panel's fields by position. Row 0 is the grid that starts in view. A
    /// row added or moved here needs the same change in that assignment.
    /// </summary>
    public static readonly (string Button, string Grid, string Handler, int Items)[] Categories =
    [
        (nameof(DressUpScene.OnHairButtonPress), nameof(DressUpScene.hairGrid), nameof(DressUpScene.OnHairGridPress), LongGrid),
        (nameof(DressUpScene.OnDressButtonPress), nameof(DressUpScene.dressGrid), nameof(DressUpScene.OnDressGridClick), LongGrid),
        (nameof(DressUpScene.OnShoeButtonPress), nameof(DressUpScene.shoeGrid), nameof(DressUpScene.OnShoeGridClick), Items),
        (nameof(DressUpScene.OnBagButtonPress), nameof(DressUpScene.bagGrid), nameof(DressUpScene.OnBagButtonPress), Items),
        (nameof(DressUpScene.OnGiftButtonPress), nameof(DressUpScene.giftGrid), nameof(DressUpScene.OnGiftGridPress), Items),
    ];

    public static DressUpScene Build(UiPieces ui)
    {
        var builder = new PanelBuilder<DressUpScene>(ui, Game.Shell.GameState.DressUpScene).Fill("#E8D6FF");
        var p = builder.Menu;
        var o = builder.Object;
        const string One = DressUpScene.ParticleOne, Two = DressUpScene.ParticleTwo;

        p.body = Layer(o, nameof(p.body));
        var b = p.body;
        b.Transform.LocalPosition = Screen.At(400, 360);
        // The hand hangs from the shoulder and the shoulder from the body, so moving or turning
        // the shoulder carries the hand along. The names come from the scene's constants, and
        // Layer also goes by them when it decides what to position.
        p.rightShoulder = Layer(b, DressUpScene.RightShoulderName);
        p.rightHand = Layer(p.rightShoulder, DressUpScene.RightHandName);
        p.dress = Layer(b, nameof(p.dress), One);
        p.eyeFront = Layer(b, nameof(p.eyeFront));
        p.eyeLash = Layer(b, nameof(p.eyeLash));
        p.eyeShades = Layer(b, nameof(p.eyeShades));
        p.lips = Layer(b, nameof(p.lips));
        p.hair = Layer(b, nameof(p.hair), One);
        p.cheekShades = Layer(b, nameof(p.cheekShades));
        p.earing = Layer(b, nameof(p.earing));
        p.necklace = Layer(b, nameof(p.necklace));
        p.shoe = Layer(b, nameof(p.shoe), One, Two);
        p.bag = Layer(b, nameof(p.bag), Two);
        p.eyeBlink = Hidden(Layer(b, nameof(p.eyeBlink)));
        p.gift = Layer(b, nameof(p.gift), One);
        p.leftHand = Layer(b, nameof(p.leftHand));
        p.left = Layer(b, nameof(p.left));
        p.right = Layer(b, nameof(p.right));
        // Switching off the body hides the layers beneath it in one go, while each keeps its own
        // active state for when the body is shown.
        b.SetActive(false);

        // The girls' sprites count from 0, so "girl1-4" is at index 4. The item lists below count
        // from 1, which puts "dress-4" at index 3.
        p.characterOne = Sprites("girl1", 9, from: 0);
        p.characterTwo = Sprites("girl2", 9, from: 0);
        p.characterThree = Sprites("girl3", 9, from: 0);
        p.hairSprite = Sprites("hair", LongGrid);
        p.dressSprite = Sprites("dress", LongGrid);
        p.shoeSprite = Sprites("shoe", Items);
        p.bagSprite = Sprites("bag", Items);
        p.giftSprite = Sprites("gift", Items);
        p.lipsSprite = Sprites("lips", Items);
        p.lensSprite = Sprites("eye", Items);
        p.cheekshadeSprite = Sprites("blush", Items);
        p.eyeShadeSprite = Sprites("shadow", Items);
        p.necklaceSprite = Sprites("necklace", Items);
        p.earingRingSprite = Sprites("earring", Items);
        p.lashesSprite = Sprites("lashes", Items);
        p.leftSprite = Sprites("left", 5, from: 0);
        p.rightSprite = Sprites("right", 5, from: 0);

        var grids = new SceneObject[Categories.Length];
        for (var k = 0; k < Categories.Length; k++)
        {
            var (button, grid, handler, items) = Categories[k];
            // Buttons stand 110 apart: row 0 at x = 300, row 4 at x = 740.
            ui.Button(o, p, button, Screen.At(300 + k * 110, 60), shape: ButtonShape.Round);
            grids[k] = Grid(ui, o, p, grid, handler, items, shown: k == 0);
        }
        (p.hairGrid, p.dressGrid, p.shoeGrid, p.bagGrid, p.giftGrid) = (grids[0], grids[1], grids[2], grids[3], grids[4]);
        // This has to follow the assignment above, since it reaches the item through the panel's
        // bagGrid field.
        Lock(ui, p, p.bagGrid.FindChild($"{LockedItem}")!);

        // One tick per category, hidden until its kind is done. They hang from the panel and not
        // the body, so Layer places them itself.
        p.tickArray = [.. Enumerable.Range(0, Categories.Length).Select(k => Hidden(Layer(o, $"tick{k}")))];
        p.nextScene = Hidden(ui.Button(o, p, nameof(DressUpScene.OnNextButtonPress), Screen.At(1090, 620), shape: ButtonShape.Round));
        p.buttonPhotoShoot = Hidden(ui.Button(o, p, nameof(DressUpScene.OnButtonPhotoShootPress), Screen.At(1196, 620), shape: ButtonShape.Round));
        p.rewardedPopUp = Hidden(o.CreateChild(nameof(p.rewardedPopUp)));
        p.label = p.rewardedPopUp.CreateChild(nameof(p.label));
        builder
            .Button(nameof(DressUpScene.OnBackBtnPress), (64, 64), shape: ButtonShape.Round)
            .Dialog(nameof(p.backDialog), "Leave?", "", (nameof(DressUpScene.Yes), "Yes"), (nameof(DressUpScene.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog));
        // Switched off last, once all the pieces are in place.
        o.SetActive(false);
        return p;
    }

    /// <summary>
    /// The numbers run from the given start: ("bag", 3) gives "bag-1" to "bag-3", and ("left", 5,
    /// from: 0) gives "left-0" to "left-4". A test can therefore tell from a sprite's name which
    /// entry was put on.
    /// </summary>
    public static Sprite[] Sprites(string list, int count, int from = 1) =>
        [.. Enumerable.Range(from, count).Select(n => new Sprite($"{list}-{n}", 40, 40))];

    /// <summary>
    /// Only layers outside the body and the right shoulder are given the place (400, 360). Those
    /// inside are left where CreateChild put them, relative to a parent that is already placed;
    /// setting it again would shift them twice. Raycasts are off so that the pictures do not take
    /// clicks. The named children are bare objects, hidden until the scene turns them on.
    /// </summary>
    static SceneObject Layer(SceneObject parent, string name, params string[] children)
    {
        var layer = parent.CreateChild(name);
        if (parent.Name != nameof(DressUpScene.body) && parent.Name != DressUpScene.RightShoulderName)
            layer.Transform.LocalPosition = Screen.At(400, 360);
        var image = layer.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = new Sprite($"scene-{name}", 40, 40);
        foreach (var child in children) Hidden(layer.CreateChild(child));
        return layer;
    }

    /// <summary>
    /// The slide is set up but disabled, so a grid rests at its starting place until the tween is
    /// enabled. The grid shown at the start is also sampled at 1, which leaves its tween at the
    /// arrived end. Each item passes itself to the handler, so the handler can tell which one was
    /// clicked.
    /// </summary>
    static SceneObject Grid(UiPieces ui, SceneObject parent, DressUpScene panel, string name, string handler, int items, bool shown)
    {
        var grid = parent.CreateChild(name);
        grid.Transform.LocalPosition = shown ? GridOn : GridOff;
        var slide = grid.AddComponent<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (GridOff, GridOn, Slide, false);
        if (shown) slide.Sample(1f);
        for (var n = 1; n <= items; n++)
        {
            // Items run down a column of five before starting the next. Item 1 is (0, 0) and lands
            // at offset (-55, -220); item 7 is (1, 1) and lands at (55, -110).
            var (column, row) = ((n - 1) / 5, (n - 1) % 5);
            var item = ui.Picture(grid, $"{n}", null, Screen.Offset(column * 110 - 55, (row - 2) * 110), Screen.Size(100, 100), Color.White);
            item.GetComponent<Image>()!.RaycastTarget = true;
            item.AddComponent<SpriteButton>().onClick.Add(panel, handler, item);
        }
        return grid;
    }

    /// <summary>
    /// The badge is a child as large as the item and has a button of its own, which opens the video
    /// offer instead of picking. It passes on the locked item, not itself, so the scene knows what
    /// to unlock.
    /// </summary>
    static void Lock(UiPieces ui, DressUpScene panel, SceneObject item)
    {
        item.AddComponent<LockItem>().isRewarded = true;
        var badge = ui.Picture(item, LockItem.BadgeName, null, Vector3.Zero, Screen.Size(100, 100), Color.FromHex("#8A5CF5"));
        badge.GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<SpriteButton>().onClick.Add(panel, nameof(DressUpScene.OnRewardedVideoPress), item);
    }

    /// <summary>
    /// Returns its argument so that an object can be created, hidden and assigned in one
    /// expression.
    /// </summary>
    static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
