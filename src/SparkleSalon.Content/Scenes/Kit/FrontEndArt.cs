/*
 * Names the coloured button sprites and registers them in a catalogue. Pill and Round turn a
 * variant and a pressed state into a sprite name, and AddTo uses the same two methods to name its
 * entries, so lookup and registration can't drift apart.
 */
using SparkleSalon.Content.Art;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>The front end's own recolourings of the interface art: green and violet buttons beside the raspberry ones.</summary>
public static class FrontEndArt
{
    public const string Leaf = "leaf";
    public const string Violet = "violet";

    static readonly IReadOnlyList<(string Name, string Colour)> Variants = [(Leaf, Colours.Leaf), (Violet, Colours.Violet)];

    /// <summary>
    /// A null variant gives the plain button's name; "leaf" adds "-leaf" to it.
    /// </summary>
    public static string Pill(string? variant, bool pressed = false) =>
        (pressed ? UiKit.PillButtonPressed : UiKit.PillButton) + (variant is null ? "" : "-" + variant);

    public static string Round(string? variant, bool pressed = false) =>
        (pressed ? UiKit.RoundButtonPressed : UiKit.RoundButton) + (variant is null ? "" : "-" + variant);

    /// <summary>The interface's catalogue with the front end's variants added.</summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        // Adds eight entries, two colours by two states by two shapes, to the catalogue passed in,
        // which must already hold the four plain buttons.
        foreach (var (variant, colour) in Variants)
        {
            foreach (var pressed in new[] { false, true })
            {
                Recolour(catalogue, pressed ? UiKit.PillButtonPressed : UiKit.PillButton, Pill(variant, pressed), colour);
                Recolour(catalogue, pressed ? UiKit.RoundButtonPressed : UiKit.RoundButton, Round(variant, pressed), colour);
            }
        }
        return catalogue;
    }

    /// <summary>
    /// Copies the plain entry with a new name and palette, leaving the plain one as it was.
    /// </summary>
    static void Recolour(SpriteCatalogue catalogue, string from, string name, string colour) =>
        catalogue.Add(catalogue.Entry(from) with { Name = name, Palette = Palette.Shade(Palette.Markers.Item, colour) });
}
