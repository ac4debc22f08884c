/*
 * Assembles the nail bar panel through one PanelBuilder chain, whose steps create the hand, tools,
 * buttons and dialog and mostly store them on the HandNailPolish menu through small setter
 * lambdas. Buttons find their handlers by name, through nameof. Once the chain is built, Fill
 * gives the menu its sprite lists and the panel is switched off, so the caller receives a complete
 * but inactive template.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Nails;

/// <summary>
/// The nail bar panel: the girl's hand left of centre, the brushes and the ring tool beside it, the picker
/// card on the right, the finish buttons bottom right (hidden until all five kinds are done), the back
/// button top left and the quit dialog.
/// </summary>
public static class NailPanels
{
    static readonly (float X, float Y) HandAt = (350, 370);
    /// <summary>
    /// Shared by the simple and the glitter brush, which therefore stand on the same spot.
    /// </summary>
    static readonly (float X, float Y) BrushTipAt = (640, 215);
    static readonly (float X, float Y) RingToolAt = (640, 420);
    static readonly (float X, float Y) TrayAt = (640, 270);
    /// <summary>
    /// Besides placing the two finish buttons, these points fix where the sparkle effect stands, so
    /// moving a button moves the effect too. They match the leave buttons of the makeover panels.
    /// </summary>
    static readonly (float X, float Y) HubButtonAt = (1090, 620), MakeUpButtonAt = (1196, 620);

    /// <summary>The panel template of <see cref="GameState.HandNailPolish"/>, inactive, for the menu manager's list.</summary>
    public static HandNailPolish Build(UiPieces ui)
    {
        // The steps run in drawing order, back to front: the tray comes before the brushes and the
        // ring so that they lie on it, and the dialog comes last to cover the rest. The pickers'
        // step has no setter because NailPickers.Build is handed the menu itself.
        var panel = new PanelBuilder<HandNailPolish>(ui, GameState.HandNailPolish)
            .Background(NailItems.Background)
            .With(p => NailHand.Build(ui, p.Object, HandAt), (menu, hand) => menu.hand = hand)
            .Picture("Tray", NailItems.Tray, TrayAt)
            .With(p => NailPickers.Build(ui, p.Object, p.Menu))
            .With(p => NailTools.Brush(ui, p.Object, ApplyNailPolishTrigger.SimpleBrush, ui.Sprite(NailItems.Brush(1)), BrushTipAt),
                (menu, brush) => menu.holderSimpleNP = brush)
            .With(p => NailTools.Brush(ui, p.Object, ApplyNailPolishTrigger.GlitterBrush, ui.Sprite(NailItems.GlitterBrush(1)), BrushTipAt),
                (menu, brush) => menu.holderGlitterNP = brush)
            .With(p => NailTools.Ring(ui, p.Object, ui.Sprite(NailItems.Ring(1)), RingToolAt), (menu, ring) => menu.centerRing = ring)
            .FinishButton(nameof(HandNailPolish.OnTapNextButton), "home", HubButtonAt, (menu, button) => menu.nextButton = button)
            .FinishButton(nameof(HandNailPolish.OnTapSceneNextButton), "next", MakeUpButtonAt, (menu, button) => menu.nextButton1 = button)
            .With(p => Celebration(ui, p.Object), (menu, effect) => menu.particle = effect)
            .Celebration()
            .Button(nameof(HandNailPolish.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog("backDialog", "Leave nail art?", "Your nails will not be kept.",
                (nameof(HandNailPolish.Yes), "Yes"), (nameof(HandNailPolish.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog))
            .Build();
        Fill(panel, ui);
        // Switched off only after Fill, so the template already holds its sprites when it is first
        // shown.
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The brush list and the nail list of a polish kind take their length from the same colour
    /// count, so entry i of one pairs with entry i of the other. Adding a colour lengthens both
    /// together.
    /// </summary>
    static void Fill(HandNailPolish panel, UiPieces ui)
    {
        panel.simpleNailPolish = ui.Sprites(NailItems.Brush, Colours.NailPolishes.Count);
        panel.glitterNailPolish = ui.Sprites(NailItems.GlitterBrush, Colours.Glitters.Count);
        panel.simpleNails = ui.Sprites(NailItems.Polish, Colours.NailPolishes.Count);
        panel.glitterNails = ui.Sprites(NailItems.Glitter, Colours.Glitters.Count);
        panel.designerNails = ui.Sprites(NailItems.Designer, NailItems.Sets);
        panel.funNails = ui.Sprites(NailItems.Fun, NailItems.Sets);
        panel.rings = ui.Sprites(NailItems.Ring, NailItems.Rings.Count);
    }

    /// <summary>
    /// Builds the panel's own sparkle effect, kept in menu.particle; the builder's Celebration step
    /// is separate.
    /// </summary>
    static SceneObject Celebration(UiPieces ui, SceneObject parent)
    {
        var effect = parent.CreateChild("particle");
        // Halfway between the finish buttons and 20 above their centres: x = (1090 + 1196) / 2 =
        // 1143, y = 620 - 20 = 600. Only the hub button's height is read, which holds for both
        // while they share a row.
        effect.Transform.LocalPosition = Screen.At((HubButtonAt.X + MakeUpButtonAt.X) / 2, HubButtonAt.Y - 20);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(UiKit.Sparkle);
        emitter.Rate = 14f;
        emitter.Lifetime = 1.2f;
        emitter.Speed = 1.6f;
        emitter.Direction = 90f;
        emitter.Spread = 140f;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(Colours.Sun), Color.FromHex(Colours.Raspberry)];
        emitter.SortingOrder = DrawOrders.Decoration;
        // Starts hidden, so nothing sparkles until the effect is activated through the menu's
        // reference.
        effect.SetActive(false);
        return effect;
    }
}
