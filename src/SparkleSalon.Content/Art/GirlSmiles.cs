using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Content.Art;

/// <summary>
/// The girl's smiles: a smile and a bigger, open one (a grin), each drawn once on her board and shown in
/// place of her lips. Each girl has them in her own rose and in every lipstick, on the full figure's board,
/// the make-up's close-up and (in her own rose only: no lipstick is worn there) the face spa's board.
/// </summary>
public static class GirlSmiles
{
    public const string Smile = "smile", Grin = "grin";

    public static readonly IReadOnlyList<string> Mouths = [Smile, Grin];

    /// <summary>The boards a smile is drawn on: the full figure (""), the face spa ("face") and the close-up ("closeup").</summary>
    public const string Figure = "", Face = "face", CloseUp = "closeup";

    // Her own lips are a see-through rose over her skin: her smile is the same rose laid over her skin.
    const string Rose = "#F08C9C", RoseShade = "#D8697C", RoseOutline = "#A84A5E";
    const float RoseOpacity = 0.8f, OutlineOpacity = 0.85f;

    /// <summary>A smile's sprite: "girl2-smile", "girl2-face-grin", "girl2-closeup-smile-lipstick-3" (lipstick 0: her own rose).</summary>
    public static string Sprite(GirlLook girl, string mouth, string board, int lipstick = 0)
    {
        var on = board.Length == 0 ? "" : board + "-";
        var worn = lipstick == 0 ? "" : $"-lipstick-{lipstick}";
        return $"girl{girl.Number}-{on}{mouth}{worn}";
    }

    public static void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var girl in GirlLook.All)
        {
            foreach (var mouth in Mouths)
            {
                catalogue.Add(Entry(girl, mouth, Face, 0));
                for (var lipstick = 0; lipstick <= Colours.Lipsticks.Count; lipstick++)
                {
                    catalogue.Add(Entry(girl, mouth, Figure, lipstick));
                    catalogue.Add(Entry(girl, mouth, CloseUp, lipstick));
                }
            }
        }
    }

    /// <summary>The colours of her lips in a smile: her skin under them, and the lipstick's colour or her own rose.</summary>
    public static Palette Lips(GirlLook girl, int lipstick)
    {
        var lips = lipstick == 0
            ? new Palette(
            [
                (Palette.Markers.Item[0], Over(Rose, girl.Skin, RoseOpacity)),
                (Palette.Markers.Item[1], Over(RoseShade, girl.Skin, RoseOpacity)),
                (Palette.Markers.Item[2], Over(RoseOutline, girl.Skin, OutlineOpacity)),
            ])
            : Palette.Shade(Palette.Markers.Item, Colours.Lipsticks[lipstick - 1]);
        return girl.SkinPalette.And(lips);
    }

    static SpriteEntry Entry(GirlLook girl, string mouth, string board, int lipstick)
    {
        var name = Sprite(girl, mouth, board, lipstick);
        var file = $"girl/{mouth}.svg";
        return board switch
        {
            Face => new SpriteEntry(name, file, Artboard.Face, Artboard.FaceWidth, Artboard.FaceHeight, Lips(girl, lipstick)),
            CloseUp => new SpriteEntry(name, file, Artboard.CloseUp, Artboard.CloseUpWidth, Artboard.CloseUpHeight, Lips(girl, lipstick)),
            _ => new SpriteEntry(name, file, Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, Lips(girl, lipstick)),
        };
    }

    /// <summary>A colour laid with some opacity over another, as the drawing shows it.</summary>
    static string Over(string colour, string under, float opacity) =>
        Color.Lerp(Color.FromHex(under), Color.FromHex(colour), opacity).ToString()[..7];
}
