/*
 * Builds a make-up scene with just enough objects for its rules to run, without the real art.
 * Build makes the layers first, then the sprite lists, the buttons and grids, and last the lock,
 * ticks, leave buttons and dialogs, filling the scene's fields as it goes. The order matters where
 * a step looks up a child that an earlier one made. Categories ties it together: its index is the
 * category number for buttons, grids and ticks alike. Tweens and animators are created disabled,
 * so nothing moves until it is started.
 */
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// A plain make-up panel for the scene's rules: plain squares as layers, each category's button in a row
/// at the top and its grid of three items ("1" to "3") sliding in on the right, item "3" of the blush grid
/// behind a video lock. Sprites are named after what they stand for ("blush-2", "girl3-7").
/// </summary>
static class SmallMakeUpPanel
{
    /// <summary>
    /// The same for each category; the sprite lists and the grids both use it, so an item always
    /// has its sprite.
    /// </summary>
    public const int Items = 3;
    public const string LockedGrid = nameof(MakeUpScene.cheekShadeGrid);
    public const int LockedItem = 3;
    public const float Slide = 0.3f;
    /// <summary>
    /// The screen is 1280 wide, so a grid at x 1700 is out of sight and out of the pointer's reach.
    /// </summary>
    static readonly Vector3 GridOn = Screen.At(1100, 400), GridOff = Screen.At(1700, 400);

    /// <summary>
    /// Button is the name of the method it calls, Grid names both the field and the object, Handler
    /// is called with the item clicked, and List begins the sprite names. Tests index this table by
    /// category number, so reordering it changes what they pick.
    /// </summary>
    public static readonly (string Button, string Grid, string Handler, string List)[] Categories =
    [
        (nameof(MakeUpScene.EyeBlinkClick), nameof(MakeUpScene.eyeGrid), nameof(MakeUpScene.GridEyeClick), "eye"),
        (nameof(MakeUpScene.CheekShadeClick), nameof(MakeUpScene.cheekShadeGrid), nameof(MakeUpScene.GridSheekShadeClick), "blush"),
        (nameof(MakeUpScene.EyeShadesClick), nameof(MakeUpScene.eyeShadeGrid), nameof(MakeUpScene.GridEyeShadeClick), "shadow"),
        (nameof(MakeUpScene.LipstickClick), nameof(MakeUpScene.lipStickGrid), nameof(MakeUpScene.GridLipstickClick), "lips"),
        (nameof(MakeUpScene.OnHairBrushPress), nameof(MakeUpScene.hairGrid), nameof(MakeUpScene.GridHairClick), "hair"),
        (nameof(MakeUpScene.OnNecklacePress), nameof(MakeUpScene.necklaceGrid), nameof(MakeUpScene.GridNecklaceClick), "necklace"),
        (nameof(MakeUpScene.OnGiftPress), nameof(MakeUpScene.giftGrid), nameof(MakeUpScene.GridGiftClick), "gift"),
        (nameof(MakeUpScene.OnEarningPress), nameof(MakeUpScene.earingGrid), nameof(MakeUpScene.GridEaringClick), "earring"),
        (nameof(MakeUpScene.OnLashesPress), nameof(MakeUpScene.lasheGrid), nameof(MakeUpScene.GridLashesClick), "lashes"),
    ];

    public static MakeUpScene Build(UiPieces ui)
    {
        var builder = new PanelBuilder<MakeUpScene>(ui, Game.Shell.GameState.MakeUpScene).Fill("#FFD6E8");
        var p = builder.Menu;
        var o = builder.Object;

        p.character = Layer(o, nameof(p.character));
        p.cloth = Layer(o, nameof(p.cloth));
        p.eyeBehind = Layer(o, nameof(p.eyeBehind));
        // The extra names become hidden children of the layer, under the names the scene's own
        // constants give them.
        p.eyeFront = Layer(o, nameof(p.eyeFront), MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo);
        p.eyeBrows = Layer(o, nameof(p.eyeBrows));
        p.eyeLash = Fading(Layer(o, nameof(p.eyeLash), MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo, MakeUpScene.ToolEyeLash));
        p.lips = Fading(Layer(o, nameof(p.lips), MakeUpScene.ParticleOne));
        p.eyeBlink = Layer(o, nameof(p.eyeBlink));
        p.eyeBlink.SetActive(false);
        // A child of the closed lids, so it can be seen only while eyeBlink is active, whatever
        // its own state.
        p.eyeShadesOnLids = Fading(Layer(p.eyeBlink, nameof(p.eyeShadesOnLids)));
        p.hair = Layer(o, nameof(p.hair), MakeUpScene.ParticleOne);
        p.eyeShades = Fading(Layer(o, nameof(p.eyeShades), MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo, MakeUpScene.ToolShade));
        p.cheekShade = Layer(o, nameof(p.cheekShade), MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo, MakeUpScene.ToolOne, MakeUpScene.ToolTwo);
        p.necklace = Layer(o, nameof(p.necklace), MakeUpScene.ParticleOne);
        p.gift = Layer(o, nameof(p.gift), MakeUpScene.ParticleOne);
        p.earing = Layer(o, nameof(p.earing), MakeUpScene.ParticleOne, MakeUpScene.ParticleTwo);
        // Both tools were made as children by the Layer calls above, so FindChild finds them.
        // Their animators start disabled to keep them from playing by themselves.
        foreach (var tool in new[] { p.eyeShades.FindChild(MakeUpScene.ToolShade)!, p.eyeLash.FindChild(MakeUpScene.ToolEyeLash)! })
            tool.AddComponent<Animator>().Enabled = false;
        p.lipstickTool = LipstickTool(o, p);

        // A girl's nine sprites count from 0, "girl1-0" to "girl1-8", while the item lists below
        // count from 1, so that "eye-2" at index 1 belongs to item 2.
        p.characterOne = Sprites("girl1", 9, from: 0);
        p.characterTwo = Sprites("girl2", 9, from: 0);
        p.characterThree = Sprites("girl3", 9, from: 0);
        p.eyeSprite = Sprites("eye", Items);
        p.cheekShadeSprite = Sprites("blush", Items);
        p.eyeShareSprite = Sprites("shadow", Items);
        p.eyeShadeOnLidsSprite = Sprites("shadow-on-lids", Items);
        p.lipsSprite = Sprites("lips", Items);
        p.lipstickToolSprite = Sprites("stick", Items);
        p.hairSprite = Sprites("hair", Items);
        p.necklaceSprite = Sprites("necklace", Items);
        p.giftSprite = Sprites("gift", Items);
        p.earingSprite = Sprites("earring", Items);
        p.lasheSprite = Sprites("lashes", Items);

        var grids = new SceneObject[Categories.Length];
        for (var k = 0; k < Categories.Length; k++)
        {
            var (button, grid, handler, _) = Categories[k];
            // The row runs from x 240 to 240 + 8 * 90 = 960, between the back button at 64 and the
            // open grid at 1100.
            ui.Button(o, p, button, Screen.At(240 + k * 90, 60), shape: ButtonShape.Round);
            // Only the eye grid starts on the screen, which is the grid the scene opens with.
            grids[k] = Grid(ui, o, p, grid, handler, shown: k == 0);
        }
        (p.eyeGrid, p.cheekShadeGrid, p.eyeShadeGrid, p.lipStickGrid, p.hairGrid, p.necklaceGrid, p.giftGrid, p.earingGrid, p.lasheGrid) =
            (grids[0], grids[1], grids[2], grids[3], grids[4], grids[5], grids[6], grids[7], grids[8]);
        // Has to follow the grids, since it looks up an item inside one of them.
        Lock(ui, p, p.cheekShadeGrid.FindChild($"{LockedItem}")!);

        // One tick for each category, "tick0" to "tick8", at the index the tests use for that
        // category.
        p.tickArray = [.. Enumerable.Range(0, Categories.Length).Select(k => Hidden(Layer(o, $"tick{k}")))];
        p.nextScene = Hidden(ui.Button(o, p, nameof(MakeUpScene.OnNextButtonPress), Screen.At(1090, 620), shape: ButtonShape.Round));
        p.buttonDressUp = Hidden(ui.Button(o, p, nameof(MakeUpScene.OnDressUpButtonPress), Screen.At(1196, 620), shape: ButtonShape.Round));
        // A bare popup: the scene can show and hide it and its label, but it has no buttons to
        // click.
        p.rewardedPopUp = Hidden(o.CreateChild(nameof(p.rewardedPopUp)));
        p.label = p.rewardedPopUp.CreateChild(nameof(p.label));
        // The dialog's callback stores the dimmed background and the dialog in the scene's fields,
        // where the scene expects them.
        builder
            .Button(nameof(MakeUpScene.OnBackBtnPress), (64, 64), shape: ButtonShape.Round)
            .Dialog(nameof(p.backDialog), "Leave?", "", (nameof(MakeUpScene.Yes), "Yes"), (nameof(MakeUpScene.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog));
        // Handed over inactive once everything is in place, so showing the panel is left to the
        // caller.
        o.SetActive(false);
        return p;
    }

    /// <summary>
    /// The second number is how many to make, not the last one: Sprites("lips", 3) gives "lips-1",
    /// "lips-2" and "lips-3".
    /// </summary>
    public static Sprite[] Sprites(string list, int count, int from = 1) =>
        [.. Enumerable.Range(from, count).Select(n => new Sprite($"{list}-{n}", 40, 40))];

    static SceneObject Layer(SceneObject parent, string name, params string[] children)
    {
        var layer = parent.CreateChild(name);
        layer.Transform.LocalPosition = Screen.At(400, 360);
        var image = layer.AddComponent<Image>();
        // All layers lie on the same spot and only show something, so they must not catch clicks.
        image.RaycastTarget = false;
        // The "scene-" name differs from those in the item lists, so an untouched layer can be
        // told from one that wears a pick.
        image.Sprite = new Sprite($"scene-{name}", 40, 40);
        foreach (var child in children) Hidden(layer.CreateChild(child));
        return layer;
    }

    /// <summary>
    /// Adds a half-second fade from clear to full that waits to be enabled, and returns the layer
    /// so that calls can be nested.
    /// </summary>
    static SceneObject Fading(SceneObject layer)
    {
        var fade = layer.AddComponent<AlphaTween>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, 0.5f, false);
        return layer;
    }

    /// <summary>
    /// The stick has two tweens, 0.2 seconds to grow and 0.8 seconds to move 80 pixels across the
    /// lips, both waiting to be enabled.
    /// </summary>
    static SceneObject LipstickTool(SceneObject parent, MakeUpScene panel)
    {
        var tool = Layer(parent, nameof(panel.lipstickTool));
        var grow = tool.AddComponent<ScaleTween>();
        (grow.From, grow.To, grow.Duration, grow.Enabled) = (Vector3.Zero, Vector3.One, 0.2f, false);
        // Matches the start of the growth, so the stick cannot be seen before it is used.
        tool.Transform.LocalScale = Vector3.Zero;
        var stroke = tool.AddComponent<PositionTween>();
        (stroke.From, stroke.To, stroke.Duration, stroke.Enabled) = (Screen.At(360, 400), Screen.At(440, 400), 0.8f, false);
        // The end of the stroke is reported to the scene by method name, so the lipstick step goes
        // on only when this tween finishes.
        stroke.onFinished.Add(panel, nameof(MakeUpScene.OnLipstickToolComplete));
        return tool;
    }

    static SceneObject Grid(UiPieces ui, SceneObject parent, MakeUpScene panel, string name, string handler, bool shown)
    {
        var grid = parent.CreateChild(name);
        grid.Transform.LocalPosition = shown ? GridOn : GridOff;
        var slide = grid.AddComponent<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (GridOff, GridOn, Slide, false);
        // Puts the slide at its end, so that the open grid's tween agrees with where the grid
        // stands.
        if (shown) slide.Sample(1f);
        for (var n = 1; n <= Items; n++)
        {
            // Items are named by number, as paths such as "giftGrid/2" need. Their offsets are
            // -120, 0 and 120, which leaves gaps of 20 between squares of 100.
            var item = ui.Picture(grid, $"{n}", null, Screen.Offset(0, (n - 2) * 120), Screen.Size(100, 100), Color.White);
            item.GetComponent<Image>()!.RaycastTarget = true;
            // The item itself is passed along, so one handler can serve the whole grid.
            item.AddComponent<SpriteButton>().onClick.Add(panel, handler, item);
        }
        return grid;
    }

    /// <summary>
    /// Marks the item as locked and lays a badge of the same size over it. The badge takes the
    /// click in the item's place and asks for the video, passing the item so that the scene knows
    /// which one to unlock.
    /// </summary>
    static void Lock(UiPieces ui, MakeUpScene panel, SceneObject item)
    {
        item.AddComponent<LockItem>().isRewarded = true;
        var badge = ui.Picture(item, LockItem.BadgeName, null, Vector3.Zero, Screen.Size(100, 100), Color.FromHex("#8A5CF5"));
        badge.GetComponent<Image>()!.RaycastTarget = true;
        badge.AddComponent<SpriteButton>().onClick.Add(panel, nameof(MakeUpScene.OnRewardedVideoPress), item);
    }

    /// <summary>
    /// Returns the object, so that it can be made, hidden and assigned in one expression.
    /// </summary>
    static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
