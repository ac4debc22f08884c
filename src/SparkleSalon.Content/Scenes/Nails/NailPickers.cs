/*
 * Lays out the nail bar's picker card and wires its slots to the menu. Build walks a table of five
 * rows, spaces each row's slots evenly around its middle and has Slot make each one a button. A
 * press calls the row's handler on HandNailPolish with the slot's number, counted from 1.
 */
using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Nails;

/// <summary>
/// The picker card on the right: one row per kind (plain colours, glitter colours, designer sets, fun
/// sets, rings), each a row named after the handler it calls, its slots named "1", "2", … and passing
/// that number.
/// </summary>
public static class NailPickers
{
    /// <summary>
    /// The card's edges on screen; its centre works out at (700 + 290, 20 + 270) = (990, 290).
    /// </summary>
    public const float Left = 700, Top = 20, Width = 580, Height = 540;
    /// <summary>
    /// Rows are centred at y 94, 196, 298, 400 and 502, the last 58 above the card's lower edge at
    /// 560.
    /// </summary>
    const float RowPitch = 102, FirstRow = 74;
    const float SlotPitchOfEight = 66, SlotPitchOfSix = 84;
    static readonly Color Pressed = Color.FromHex("#E6D9FF");

    public static SceneObject Build(UiPieces ui, SceneObject parent, HandNailPolish panel)
    {
        var card = parent.CreateChild("Pickers");
        ui.Picture(card, "Card", NailItems.Card, Screen.At(Left + Width / 2, Top + Height / 2));
        // The handler name serves as both the row's object name and the method to call, so each
        // must accept the slot number. Icon functions receive that same number.
        var rows = new (string Handler, Func<int, string> Icon, float IconSize, int Count)[]
        {
            (nameof(HandNailPolish.OnClickSimpleNailPolish), NailItems.Bottle, 1f, Colours.NailPolishes.Count),
            (nameof(HandNailPolish.OnClickGlitterNailPolish), NailItems.GlitterBottle, 1f, Colours.Glitters.Count),
            (nameof(HandNailPolish.OnSelectDesignerNail), NailItems.Designer, 0.72f, NailItems.Sets),
            (nameof(HandNailPolish.OnSelectFunNail), NailItems.Fun, 0.72f, NailItems.Sets),
            (nameof(HandNailPolish.OnSelectRing), NailItems.Ring, 0.92f, NailItems.Rings.Count),
        };
        for (var r = 0; r < rows.Length; r++)
        {
            var (handler, icon, iconSize, count) = rows[r];
            var y = Top + FirstRow + r * RowPitch;
            var row = ui.Picture(card, handler, NailItems.Row, Screen.At(Left + Width / 2, y));
            // Rows with more slots than a nail set row use the tighter pitch to stay within the
            // card.
            var pitch = count > NailItems.Sets ? SlotPitchOfEight : SlotPitchOfSix;
            for (var n = 1; n <= count; n++)
            {
                // Centres the row on zero: six slots at pitch 84 run from -2.5 × 84 = -210 to 210,
                // eight at 66 from -231 to 231.
                var x = (n - (count + 1) / 2f) * pitch;
                Slot(ui, row, panel, handler, n, icon(n), iconSize, Screen.Offset(x, 0));
            }
        }
        return card;
    }

    static void Slot(UiPieces ui, SceneObject row, HandNailPolish panel, string handler, int number, string icon, float iconSize, Vector3 at)
    {
        var slot = ui.Picture(row, $"{number}", NailItems.Slot, at);
        // The slot's image has to catch the pointer for its button to be pressed.
        slot.GetComponent<Image>()!.RaycastTarget = true;
        var button = slot.AddComponent<SpriteButton>();
        button.onPress = Pressed;
        button.onClick.Add(panel, handler, number);
        var picture = ui.Picture(slot, "Icon", icon, Vector3.Zero);
        // Only the icon is scaled, so the slot and its touch area keep one size in every row.
        picture.Transform.LocalScale = new(iconSize, iconSize, 1f);
    }
}
