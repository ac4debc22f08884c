namespace SparkleSalon.Content.Art;

/// <summary>The hand of the spa and nail panels in each girl's skin, with its nails, tips, old polish and marks.</summary>
public static class HandLayers
{
    public static readonly IReadOnlyList<string> Shared = ["nail-old-polish", "nail-tips", "nail-filed-marks"];

    public static string Sprite(GirlLook girl) => $"hand{girl.Number}";

    public static string Tip(int finger) => $"nail-tip-{finger}";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var girl in GirlLook.All)
            catalogue.Add(new SpriteEntry(Sprite(girl), "hand/hand.svg", Artboard.Hand, Artboard.HandWidth, Artboard.HandHeight, girl.SkinPalette));
        foreach (var layer in Shared)
            catalogue.Add(new SpriteEntry(layer, $"hand/{layer}.svg", Artboard.Hand, Artboard.HandWidth, Artboard.HandHeight, Palette.None));
        for (var finger = 1; finger <= 5; finger++)
            catalogue.Add(new SpriteEntry(Tip(finger), $"hand/nail-tip-{finger}.svg", Artboard.Hand, Artboard.HandWidth, Artboard.HandHeight, Palette.None));
    }
}
