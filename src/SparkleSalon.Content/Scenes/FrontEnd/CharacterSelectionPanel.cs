/*
 * Builds the panel on which a girl is chosen in two steps: a tap on her figure calls one handler
 * of the menu, and a tap on her name plate calls another. Girl assembles each figure in turn with
 * its tap area, its tweens, its plate and its reactions, and the builder stores the result in the
 * menu's fields. The tweens, plates and plate sparkles start switched off, so nothing grows,
 * slides or cheers until it is enabled. Life depends on NamePlate having run, because it finds the
 * plate and its sparkle by name.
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
/// Character selection: Sophia, Emma and Olivia side by side. Each grows when tapped and shows her name plate;
/// the chosen one stays (or walks to the left of centre) while the others slide away.
/// </summary>
public static class CharacterSelectionPanel
{
    /// <summary>
    /// The first two are scales, the last two durations of the tweens.
    /// </summary>
    const float Standing = 0.92f, ForwardScale = 1.04f, Grow = 0.25f, Slide = 0.6f;
    /// <summary>
    /// Equal to Sophia's own place in Build; Girl compares against it, so move both together.
    /// </summary>
    static readonly Vector3 PlaceOfTheChosen = Screen.At(330, 372);

    /// <summary>
    /// The layout is 1280×720, so the exits at x -300 and 1580 lie off the sides. Emma stands in
    /// the middle and leaves downwards, to y 1200.
    /// </summary>
    public static CharacterSelectionScene Build(UiPieces ui, SpriteCatalogue catalogue) =>
        new PanelBuilder<CharacterSelectionScene>(ui, GameState.CharacterSelectionScene)
            .Background(FrontEndRooms.Entrance)
            .Title("Who comes to the salon today?", at: (640, 52), fontSize: 44)
            .With(b => Girl(b, catalogue, GirlLook.Sophia, "characterOne", Screen.At(330, 372), slidesTo: Screen.At(-300, 372),
                    nameof(CharacterSelectionScene.OnCharacterOnePress), nameof(CharacterSelectionScene.OnSophiaClick)),
                into: (p, o) => p.characterOne = o)
            .With(b => Girl(b, catalogue, GirlLook.Emma, "characterTwo", Screen.At(640, 372), slidesTo: Screen.At(640, 1200),
                    nameof(CharacterSelectionScene.OnCharacterTwoPress), nameof(CharacterSelectionScene.OnEmmaClick)),
                into: (p, o) => p.characterTwo = o)
            .With(b => Girl(b, catalogue, GirlLook.Olivia, "characterThree", Screen.At(950, 372), slidesTo: Screen.At(1580, 372),
                    nameof(CharacterSelectionScene.OnCharacterThreePress), nameof(CharacterSelectionScene.OnOliviaClick)),
                into: (p, o) => p.characterThree = o)
            .Build();

    /// <summary>
    /// firstTap goes on the figure and choose on the plate; both name methods of the panel's menu.
    /// </summary>
    static SceneObject Girl(PanelBuilder<CharacterSelectionScene> panel, SpriteCatalogue catalogue, GirlLook look, string name, Vector3 at,
        Vector3 slidesTo, string firstTap, string choose)
    {
        var girl = GirlFigure.Build(catalogue, look, name, at, keepOwnOrder: "name");
        panel.Object.AddChild(girl);
        girl.GetComponent<SpriteRenderer>()!.SortingOrder = 1;

        var body = girl.AddComponent<BoxCollider>();
        body.Size = Screen.Size(Artboard.GirlWidth - 40, Artboard.GirlHeight - 20);
        girl.AddComponent<SpriteButton>().onClick.Add(panel.Menu, firstTap);

        // Set before the tween is made, because the tween copies its start from here: she grows
        // from 0.92 to 1.04.
        girl.Transform.LocalScale = new Vector3(Standing, Standing, 1f);
        var grow = girl.AddComponent<ScaleTween>();
        grow.From = girl.Transform.LocalScale;
        grow.To = new Vector3(ForwardScale, ForwardScale, 1f);
        grow.Duration = Grow;
        grow.Easing = Easing.EaseOut;
        grow.Enabled = false;

        Move(girl, at, slidesTo, Easing.EaseIn);
        // Sophia already stands there and gets only the exit slide. Emma and Olivia carry two
        // tweens of the same type, the exit added first and the walk second, with no name to tell
        // them apart.
        if (at != PlaceOfTheChosen) Move(girl, at, PlaceOfTheChosen, Easing.EaseInOut);

        NamePlate(panel, girl, look, choose);
        Life(catalogue, girl, look);
        return girl;
    }

    /// <summary>She breathes and glances while she waits, looks pleased when tapped forward and cheers when chosen.</summary>
    static void Life(SpriteCatalogue catalogue, SceneObject girl, GirlLook look)
    {
        // The figure must have layers called lips and iris, or the reactions have nothing to work
        // on.
        var reactions = GirlLife.Give(girl, girl.FindChild("lips")!, girl.FindChild("iris")!, GirlLife.FigureUnit);
        var smiling = reactions.smiling!;
        smiling.girl = look.Number;
        smiling.mouths = [catalogue.Sprite(GirlLayers.Sprite(look, "lips"))];
        smiling.smiles = [catalogue.Sprite(GirlSmiles.Sprite(look, GirlSmiles.Smile, GirlSmiles.Figure))];
        smiling.grins = [catalogue.Sprite(GirlSmiles.Sprite(look, GirlSmiles.Grin, GirlSmiles.Figure))];
        var plate = girl.FindChild("name")!;
        // The plate is left out so that her name stays still while she breathes. The list is taken
        // now, so layers added later would not join in.
        GirlLife.Breath(reactions, GirlLife.Feet(GirlLife.FigureUnit), parts: [.. girl.Children.Where(layer => layer != plate)]);
        // Showing these objects is the signal: the plate appearing means she was tapped forward,
        // its sparkle appearing means she was chosen.
        reactions.pickedWhenShown = [plate];
        reactions.cheerWhenShown = plate.FindChild("Particle");
    }

    /// <summary>
    /// Added disabled, since an enabled tween could carry her off before anyone chose.
    /// </summary>
    static void Move(SceneObject girl, Vector3 from, Vector3 to, Easing easing)
    {
        var move = girl.AddComponent<PositionTween>();
        move.From = from;
        move.To = to;
        move.Duration = Slide;
        move.Easing = easing;
        move.Enabled = false;
    }

    static void NamePlate(PanelBuilder<CharacterSelectionScene> panel, SceneObject girl, GirlLook look, string choose)
    {
        var plate = girl.CreateChild("name");
        plate.Transform.LocalPosition = Screen.Offset(0, 215);
        var sprite = plate.AddComponent<SpriteRenderer>();
        sprite.Sprite = panel.Ui.Sprite(FrontEndArt.Pill(FrontEndArt.Violet));
        sprite.SortingOrder = 1;
        // Takes its size from the sprite, so the tap area follows the pill if the art changes.
        plate.AddComponent<BoxCollider>().Size = sprite.Sprite.Size;
        var button = plate.AddComponent<SpriteButton>();
        button.SpriteHovers = true;
        button.onPressSprite = panel.Ui.Sprite(FrontEndArt.Pill(FrontEndArt.Violet, pressed: true));
        button.onClick.Add(panel.Menu, choose);

        var label = panel.Ui.Text(plate, "Label", look.Name, new Vector3(0f, 0.03f, 0f), Screen.Size(220, 60), 38, UiPieces.White, bold: true);
        var canvas = label.AddComponent<Canvas>();
        // World space keeps the text on the plate as the girl moves and grows. Order 4 puts it
        // above the pill at 1, and the sparkle at 6 goes above both.
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = 4;

        var sparkle = plate.CreateChild("Particle");
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Sprite = panel.Ui.Sprite(UiKit.Sparkle);
        emitter.Rate = 40f;
        emitter.Lifetime = 0.9f;
        emitter.Speed = 2.2f;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(Colours.Sun), Color.FromHex("#FFB3D1")];
        emitter.SortingOrder = 6;
        // Switched off separately from the plate; otherwise showing the plate would also set off
        // the cheer.
        sparkle.SetActive(false);
        plate.SetActive(false);
    }
}
