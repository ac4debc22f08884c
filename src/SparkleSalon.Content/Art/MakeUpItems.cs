/*
 * Fills the sprite catalogue with make-up: the layers that lie on the girl, and the tools and
 * icons that show them. AddTo walks the shared colour lists, Family and Tools make one set of
 * entries per colour, and OnGirl and Icon settle board and size. Numbers in the names count from 1
 * in list order, so lipstick-3 and lipstick-stick-3 share a colour, and reordering a list changes
 * what each number means.
 */
namespace SparkleSalon.Content.Art;

/// <summary>
/// The make-up families: layers drawn on the girl's board once and recoloured (blush, eye shadow, lipstick,
/// the iris in eight eye colours), the lash styles, and the tools and grid icons that show each colour.
/// </summary>
public static class MakeUpItems
{
    /// <summary>
    /// Each number up to this needs its own lashes and lash-icon drawing, since lashes differ in
    /// shape and not in colour.
    /// </summary>
    public const int Lashes = 6;

    /// <summary>A make-up layer for the full body ("blush-3") or the face close-up ("face-blush-3").</summary>
    public static string Layer(string family, int number, bool face) => face ? $"face-{family}-{number}" : $"{family}-{number}";

    public static string Iris(GirlLook girl, int number, bool face) => face ? $"girl{girl.Number}-face-iris-{number}" : $"girl{girl.Number}-iris-{number}";

    public static string Tool(string tool, int number) => $"{tool}-{number}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Family(catalogue, "blush", "makeup/blush.svg", Colours.Blushes);
        Family(catalogue, "eyeshadow", "makeup/eyeshadow.svg", Colours.EyeShadows);
        // Takes the same list as the open-eye shadow, so a number gives the same colour with the
        // eyes open or closed.
        Family(catalogue, "eyeshadow-closed", "makeup/eyeshadow-closed.svg", Colours.EyeShadows);
        Family(catalogue, "lipstick", "makeup/lipstick.svg", Colours.Lipsticks);
        for (var n = 1; n <= Lashes; n++)
        {
            foreach (var face in new[] { false, true })
                catalogue.Add(OnGirl(Layer("lashes", n, face), $"makeup/lashes-{n}.svg", face, Palette.None));
            catalogue.Add(Icon($"lash-icon-{n}", $"makeup/lash-icon-{n}.svg", 100, Palette.None) with { SpriteName = $"{n}" });
        }
        foreach (var girl in GirlLook.All)
        {
            for (var n = 1; n <= Colours.Eyes.Count; n++)
            {
                // Only the iris marker is recoloured. The drawing and palettes are the same for
                // each girl; only the names differ, as in girl2-face-iris-4.
                var palette = Palette.Shade(Palette.Markers.Iris, Colours.Eyes[n - 1]);
                catalogue.Add(OnGirl(Iris(girl, n, false), "girl/iris.svg", false, palette));
                catalogue.Add(OnGirl(Iris(girl, n, true), "girl/iris.svg", true, palette));
            }
        }
        Tools(catalogue, "lipstick-stick", "makeup/lipstick-stick.svg", Colours.Lipsticks, 120);
        Tools(catalogue, "blush-brush", "makeup/blush-brush.svg", Colours.Blushes, 140);
        Tools(catalogue, "eyeshadow-applicator", "makeup/eyeshadow-applicator.svg", Colours.EyeShadows, 120);
        Tools(catalogue, "blush-pan", "makeup/palette-pan.svg", Colours.Blushes, 90);
        Tools(catalogue, "eyeshadow-pan", "makeup/palette-pan.svg", Colours.EyeShadows, 90);
        for (var n = 1; n <= Colours.Eyes.Count; n++)
            catalogue.Add(Icon(Tool("eye-colour-icon", n), "makeup/eye-colour-icon.svg", 90, Palette.Shade(Palette.Markers.Iris, Colours.Eyes[n - 1])) with { SpriteName = $"{n}" });
        catalogue.Add(Icon("lash-wand", "makeup/lash-wand.svg", 120, Palette.None));
    }

    static void Family(SpriteCatalogue catalogue, string family, string file, IReadOnlyList<string> colours)
    {
        for (var n = 1; n <= colours.Count; n++)
        {
            // The list counts from 0 and the names from 1: blush-3 and face-blush-3 both take
            // colours[2].
            var palette = Palette.Shade(Palette.Markers.Item, colours[n - 1]);
            catalogue.Add(OnGirl(Layer(family, n, false), file, false, palette));
            catalogue.Add(OnGirl(Layer(family, n, true), file, true, palette));
        }
    }

    /// <summary>
    /// The size is both width and height on screen: 120 shows the 200-unit board at 0.6 scale.
    /// </summary>
    static void Tools(SpriteCatalogue catalogue, string tool, string file, IReadOnlyList<string> colours, float size)
    {
        for (var n = 1; n <= colours.Count; n++)
            catalogue.Add(Icon(Tool(tool, n), file, size, Palette.Shade(Palette.Markers.Item, colours[n - 1])) with { SpriteName = $"{n}" });
    }

    /// <summary>
    /// Here face means the make-up's close-up board (600 × 640), not Artboard.Face (600 × 520).
    /// These layers line up with GirlLayers.CloseUpSprite, not with FaceSprite.
    /// </summary>
    static SpriteEntry OnGirl(string name, string file, bool face, Palette palette) => face
        ? new SpriteEntry(name, file, Artboard.CloseUp, Artboard.CloseUpWidth, Artboard.CloseUpHeight, palette)
        : new SpriteEntry(name, file, Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, palette);

    // Tools and grid icons are each drawn on a 200 × 200 board.
    static SpriteEntry Icon(string name, string file, float size, Palette palette) =>
        new(name, file, new ViewBox(0, 0, 200, 200), size, size, palette);
}
