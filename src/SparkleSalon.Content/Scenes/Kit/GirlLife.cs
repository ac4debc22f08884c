using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Gives a girl her life: her smile over her lips, her glances, her breath and the reactions that tie them
/// to what happens in the scene. The parts she moves are only her own drawings (never anything a tool
/// touches or the game reads), each measured on her board.
/// </summary>
public static class GirlLife
{
    /// <summary>How far her irises glance, on her board: a third of the way to the white's rim.</summary>
    const float GlanceOnBoard = 8f;

    /// <summary>Where her feet stand on her board, and the board's middle the layers are drawn around.</summary>
    const float FeetOnBoard = 1176f, BoardMiddle = 600f;

    /// <summary>
    /// The smile, breath, glance and reactions of a girl on <paramref name="on"/>. <paramref name="boardUnit"/>
    /// is one unit of her board in her irises' parent's units. Her breath is set by the scene (<see cref="Breath"/>),
    /// which knows what of her may move; it comes before her glance, which is laid over it.
    /// </summary>
    public static GirlReactions Give(SceneObject on, SceneObject lips, SceneObject irises, float boardUnit)
    {
        var smiling = on.AddComponent<Smiling>();
        smiling.lips = lips;
        smiling.smile = SmileLayer(lips);
        var breathing = on.AddComponent<Breathing>();
        var glancing = on.AddComponent<Glancing>();
        glancing.irises = irises;
        glancing.shift = GlanceOnBoard * boardUnit;
        var reactions = on.AddComponent<GirlReactions>();
        reactions.smiling = smiling;
        reactions.breathing = breathing;
        reactions.glancing = glancing;
        return reactions;
    }

    /// <summary>Her breath on <paramref name="parts"/> (none: the object itself), stretching up from her feet.</summary>
    public static void Breath(GirlReactions girl, float feet, float depth = 0.005f, float rise = 0f, params SceneObject[] parts)
    {
        var breathing = girl.breathing!;
        (breathing.parts, breathing.feet, breathing.depth, breathing.rise) = (parts, feet, depth, rise);
    }

    /// <summary>One unit of the full figure's board in the units of a layer that draws it at its catalogue size.</summary>
    public const float FigureUnit = Artboard.GirlHeight / Sprite.DefaultPixelsPerUnit / 1200f;

    /// <summary>Where her feet stand below the middle of a full-figure layer, in units where one unit of her board is <paramref name="boardUnit"/>.</summary>
    public static float Feet(float boardUnit) => (BoardMiddle - FeetOnBoard) * boardUnit;

    /// <summary>
    /// The smiles she wears on <paramref name="board"/> (<see cref="GirlSmiles"/>): every girl's own lips,
    /// <paramref name="ownLips"/>, then the lipsticks' layers if there are any, and for each girl in turn
    /// her smile and her grin for each of them.
    /// </summary>
    public static void Wears(Smiling smiling, Func<string, Sprite> sprite, string board, Func<GirlLook, string> ownLips,
        Func<int, string>? lipstick = null)
    {
        var lipsticks = lipstick is null ? 0 : Colours.Lipsticks.Count;
        smiling.mouths =
        [
            .. GirlLook.All.Select(g => sprite(ownLips(g))),
            .. Enumerable.Range(1, lipsticks).Select(n => sprite(lipstick!(n))),
        ];
        Sprite[] Each(string mouth) =>
        [
            .. GirlLook.All.SelectMany(girl => GirlLook.All.Select(_ => GirlSmiles.Sprite(girl, mouth, board))
                .Concat(Enumerable.Range(1, lipsticks).Select(n => GirlSmiles.Sprite(girl, mouth, board, n)))
                .Select(sprite)),
        ];
        smiling.smiles = Each(GirlSmiles.Smile);
        smiling.grins = Each(GirlSmiles.Grin);
    }

    /// <summary>
    /// Her smile's layer: the first child of her lips, drawn the way they are (a sprite renderer with their
    /// tag, or a UI image that takes no taps), hidden until she smiles.
    /// </summary>
    static SceneObject SmileLayer(SceneObject lips)
    {
        var smile = lips.CreateChild("smile");
        smile.SetSiblingIndex(0);
        smile.Tag = lips.Tag;
        if (lips.GetComponent<SpriteRenderer>() is { } renderer) smile.AddComponent<SpriteRenderer>().SortingOrder = renderer.SortingOrder;
        else
        {
            var image = smile.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Size = lips.GetComponent<Image>()!.Size;
        }
        smile.SetActive(false);
        return smile;
    }
}
