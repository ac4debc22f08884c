namespace SparkleSalon.Content.Art;

/// <summary>The layers of a girl, back to front, and the sprites the catalogue makes of them.</summary>
public static class GirlLayers
{
    /// <summary>
    /// Layer names in drawing order; the hair layers take the girl's own style. Worn items go between them:
    /// shoes and the dress after the body, a dress's sleeve pieces after the right shoulder (so they cover
    /// the arms), the bag and gift after the hands, the necklace before the face, earrings before the
    /// front hair.
    /// </summary>
    public static readonly IReadOnlyList<string> Order =
    [
        "hair-back", "body", "right-shoulder", "left-hand", "right-hand", "eye-whites", "iris", "lashes",
        "lids-closed", "brows", "nose", "lips", "hair-front",
    ];

    /// <summary>The layers a face close-up shows.</summary>
    public static readonly IReadOnlyList<string> Face =
        ["hair-back", "body", "eye-whites", "iris", "lashes", "lids-closed", "brows", "nose", "lips", "hair-front"];

    public static string File(GirlLook girl, string layer) => layer switch
    {
        "hair-back" => $"girl/hair-{girl.HairStyle}-back.svg",
        "hair-front" => $"girl/hair-{girl.HairStyle}-front.svg",
        _ => $"girl/{layer}.svg",
    };

    /// <summary>A full-body layer's sprite name, such as "girl2-iris".</summary>
    public static string Sprite(GirlLook girl, string layer) => $"girl{girl.Number}-{layer}";

    /// <summary>A face close-up layer's sprite name, such as "girl2-face-iris".</summary>
    public static string FaceSprite(GirlLook girl, string layer) => $"girl{girl.Number}-face-{layer}";

    /// <summary>A make-up close-up layer's sprite name, such as "girl2-closeup-iris".</summary>
    public static string CloseUpSprite(GirlLook girl, string layer) => $"girl{girl.Number}-closeup-{layer}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var girl in GirlLook.All)
        {
            foreach (var layer in Order)
                catalogue.Add(new SpriteEntry(Sprite(girl, layer), File(girl, layer), Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, girl.Colours()));
            foreach (var layer in Face)
            {
                catalogue.Add(new SpriteEntry(FaceSprite(girl, layer), File(girl, layer), Artboard.Face, Artboard.FaceWidth, Artboard.FaceHeight, girl.Colours()));
                catalogue.Add(new SpriteEntry(CloseUpSprite(girl, layer), File(girl, layer), Artboard.CloseUp, Artboard.CloseUpWidth, Artboard.CloseUpHeight, girl.Colours()));
            }
        }
    }
}
