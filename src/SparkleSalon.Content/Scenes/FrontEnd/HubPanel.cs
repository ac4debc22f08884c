/*
 * Builds the treatment menu as a chain of builder steps, each storing the object it makes in a
 * field of LevelSelectionScene, which also receives the button presses. Tiles and shutters are
 * separate objects, paired only by being given the same x. Each shutter starts closed over its
 * tile with its roll tween disabled, and the lights and the photo notice start inactive, so the
 * menu class has to switch them on.
 */
using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.FrontEnd;

/// <summary>
/// The hub: five treatment tiles in the order of play, each behind a shutter that rolls up when the tile is
/// reached, a string of lights that blinks, the rate-us dialog, the photo notice and the button back to the girls.
/// </summary>
public static class HubPanel
{
    /// <summary>
    /// TileSize is in layout units and ShutterRoll is the tween's duration. Tile and Shutter both
    /// derive a height of 264 from 220 × 1.2.
    /// </summary>
    const float TileSize = 220, ShutterRoll = 0.5f;

    /// <summary>
    /// Centres lie 240 apart, from 160 to 1120, which leaves 20 between tiles 220 wide. To move a
    /// tile, change its shutter's x too. Field and handler names differ from the titles shown:
    /// buttonCashCounter is Face Spa and buttonShopping is Hand Spa.
    /// </summary>
    public static LevelSelectionScene Build(UiPieces ui) =>
        new PanelBuilder<LevelSelectionScene>(ui, GameState.LevelSelectionScene)
            .Background(FrontEndRooms.Hall)
            .Title("Pick a treatment", at: (640, 120))
            .With(b => Tile(b, "buttonCashCounter", nameof(LevelSelectionScene.CashCounterSceneClick), "Face Spa", UiKit.Treatment("face-spa"), x: 160), (p, o) => p.buttonCashCounter = o)
            .With(b => Tile(b, "buttonShopping", nameof(LevelSelectionScene.ShopingStoreSceneClick), "Hand Spa", UiKit.Treatment("hand-spa"), x: 400), (p, o) => p.buttonShopping = o)
            .With(b => Tile(b, "buttonMakeUp", nameof(LevelSelectionScene.MakeUpSceneClick), "Make-up", UiKit.Treatment("make-up"), x: 640), (p, o) => p.buttonMakeUp = o)
            .With(b => Tile(b, "buttonDressUp", nameof(LevelSelectionScene.DressUpSceneClick), "Dress-up", UiKit.Treatment("dress-up"), x: 880), (p, o) => p.buttonDressUp = o)
            .With(b => Tile(b, "buttonPhotoShot", nameof(LevelSelectionScene.PhotoShopSceneClick), "Photo Shoot", UiKit.Treatment("photo-shoot"), x: 1120), (p, o) => p.buttonPhotoShot = o)
            .With(b => Shutter(b, "cashCounterShutter", x: 160), (p, o) => p.cashCounterShutter = o)
            .With(b => Shutter(b, "shoppingShutter", x: 400), (p, o) => p.shoppingShutter = o)
            .With(b => Shutter(b, "makeUpShutter", x: 640), (p, o) => p.makeUpShutter = o)
            .With(b => Shutter(b, "dressUpShutter", x: 880), (p, o) => p.dressUpShutter = o)
            .With(b => Shutter(b, "photoShotShutter", x: 1120), (p, o) => p.photoShotShutter = o)
            .With(Lights, (p, o) => p.light = o)
            .Button(nameof(LevelSelectionScene.OnCharacterSelectionButtonPress), at: (64, 64), icon: "back", shape: ButtonShape.Round)
            .Dialog("rateUsDialog", "Do you like the salon?", "Give us five stars and tell your friends!",
                yes: (nameof(LevelSelectionScene.Yes), "Rate"), no: (nameof(LevelSelectionScene.No), "Later"),
                into: (p, dim, dialog) => (p.BG, p.rateUsDialog) = (dim, dialog), yesLeaves: false)
            .With(PhotoNotice, (p, o) => p.popUp = o)
            .With(b => PassingNotes.Add(b.Ui, b.Object, PassingNotes.NoLinks, at: (640, 210)).Owner, (p, o) => p.cannotOpenNote = o.GetComponent<PassingNote>())
            .Build();

    /// <summary>
    /// The handler is the name of a method on the panel's menu, so callers pass it with nameof to
    /// survive a rename.
    /// </summary>
    static SceneObject Tile(PanelBuilder<LevelSelectionScene> panel, string name, string handler, string title, string picture, float x)
    {
        var ui = panel.Ui;
        var tile = ui.Picture(panel.Object, name, UiKit.DialogCard, Screen.At(x, 380), Screen.Size(TileSize, TileSize * 1.2f));
        // Matches the picture's size, so the whole card takes the tap.
        tile.AddComponent<BoxCollider>().Size = Screen.Size(TileSize, TileSize * 1.2f);
        var button = tile.AddComponent<SpriteButton>();
        // A tint for the pressed state, in place of a second sprite.
        button.onPress = new Color(0.92f, 0.88f, 0.95f);
        button.onClick.Add(panel.Menu, handler);
        ui.Picture(tile, "Picture", picture, Screen.Offset(0, 16), Screen.Size(150, 150));
        // The name shows below the tile, so that a closed shutter still says what waits behind it.
        ui.Text(panel.Object, name + "Name", title, Screen.At(x, 552), Screen.Size(TileSize, 50), 30, Color.FromHex(Colours.Raspberry), bold: true);
        return tile;
    }

    /// <summary>A shutter hangs from the top of its tile and rolls up into it when opened.</summary>
    static SceneObject Shutter(PanelBuilder<LevelSelectionScene> panel, string name, float x)
    {
        var height = TileSize * 1.2f;
        var shutter = panel.Object.CreateChild(name);
        // The object sits on the tile's top edge, at y 380 - 132 = 248, because scaling works
        // about this point. The 380 must match the tile's y.
        shutter.Transform.LocalPosition = Screen.At(x, 380 - height / 2);
        // Hung half a height lower, its centre falls back on the tile's centre at 380. The extra 8
        // and 6 let it overlap the tile by 4 at each side and 3 at top and bottom.
        var blind = panel.Ui.Picture(shutter, "Blind", UiKit.Shutter, Screen.Offset(0, height / 2), Screen.Size(TileSize + 8, height + 6));
        // A child of the blind, so it is squashed along with it when the shutter rolls up.
        panel.Ui.Picture(blind, "Lock", UiKit.Icon("lock"), Vector3.Zero, Screen.Size(64, 64));
        var roll = shutter.AddComponent<ScaleTween>();
        // Only the height shrinks: 270 × 0.02 leaves a strip about 5 units tall at the top of the
        // tile.
        roll.To = new Vector3(1f, 0.02f, 1f);
        roll.Duration = ShutterRoll;
        roll.Easing = Easing.EaseInOut;
        roll.Enabled = false;
        return shutter;
    }

    static SceneObject Lights(PanelBuilder<LevelSelectionScene> panel)
    {
        var light = panel.Object.CreateChild("light");
        light.AddComponent<Canvas>().SortingOrder = DrawOrders.Decoration;
        for (var i = 0; i < 9; i++)
        {
            // Bulbs stand 120 apart from 160 to 1120, so even ones hang over the tiles' centres
            // and odd ones between them. Even i gives a sparkle at y 215, odd i a star at 229.
            var bulb = panel.Ui.Picture(light, "Bulb" + (i + 1), i % 2 == 0 ? UiKit.Sparkle : UiKit.Star,
                Screen.At(160 + i * 120, 215 + (i % 2 == 0 ? 0 : 14)), Screen.Size(44, 44));
            // Each bulb starts 0.1 s after the one before, up to 0.8 s for the ninth, so the
            // blinking runs along the string.
            UiPieces.Pulse(bulb, by: 1.3f, seconds: 0.8f, delay: i * 0.1f);
        }
        light.SetActive(false);
        return light;
    }

    /// <summary>
    /// The dim and the card are switched on inside a parent that is switched off, so the menu shows
    /// or hides the whole notice through that one object.
    /// </summary>
    static SceneObject PhotoNotice(PanelBuilder<LevelSelectionScene> panel)
    {
        var ui = panel.Ui;
        var notice = panel.Object.CreateChild("popUp");
        ui.Dim(notice, "Dim").SetActive(true);
        var card = ui.DialogCard(notice, "Card", "Not ready yet!", "Dress up your girl first, then she can pose for the magazine.");
        card.SetActive(true);
        // Offsets count from the card's centre with y growing downwards: this one lands at the
        // upper right, the next below the message.
        ui.Button(card, panel.Menu, nameof(LevelSelectionScene.OnCrossButtonPress), Screen.Offset(250, -154), icon: "close", shape: ButtonShape.Round);
        ui.Button(card, panel.Menu, nameof(LevelSelectionScene.OnDressUpButtonPres), Screen.Offset(0, 104), "Dress up", colour: FrontEndArt.Leaf);
        notice.SetActive(false);
        return notice;
    }
}
