namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Every girl's own drawing of what a layer can show (her skin on the nose, her colour on each hairstyle),
/// girl after girl, each girl's in the same order, and the back layer drawn with some (the hair behind her
/// head). The panel puts a picture on the layer and then asks for the girl's own drawing of it; nothing
/// changes on its own, so a copy of the girl stays as she was dressed whoever is chosen later.
/// </summary>
public sealed class GirlDrawings : Component
{
    public const int Girls = 3;

    public Sprite[] sprites = [];
    public SceneObject? back;
    public Sprite[] backs = [];

    /// <summary>Shows girl <paramref name="girl"/>'s (1 to 3) drawing of the picture the layer shows, and its back.</summary>
    public void Dress(int girl)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(girl, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(girl, Girls);
        var perGirl = sprites.Length / Girls;
        var shown = Array.IndexOf(sprites, LayerSprite.Of(Owner));
        if (shown < 0 || perGirl == 0) return;
        var own = (girl - 1) * perGirl + shown % perGirl;
        LayerSprite.Set(Owner, sprites[own]);
        if (back is not null && own < backs.Length) LayerSprite.Set(back, backs[own]);
    }

    /// <summary>Every layer under <paramref name="root"/> (hidden ones too) in girl <paramref name="girl"/>'s own drawing.</summary>
    public static void DressAll(SceneObject root, int girl)
    {
        foreach (var drawings in root.GetComponentsInChildren<GirlDrawings>(includeInactive: true)) drawings.Dress(girl);
    }
}
