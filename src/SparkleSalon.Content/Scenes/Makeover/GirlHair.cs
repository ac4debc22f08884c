using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Makeover;

/// <summary>
/// Keeps the hair in the chosen girl's own colour and its back layer matching the front one. The panel
/// puts a style's front layer on the hair; this swaps it for the chosen girl's drawing of that style and
/// shows the style's back layer behind her head. The layers may be UI images or sprite renderers.
/// </summary>
public sealed class GirlHair : Component
{
    /// <summary>Front layers, per girl in order: her own style first, then the styles of the hair grid.</summary>
    public Sprite[] fronts = [];

    /// <summary>The back layer of each entry of <see cref="fronts"/>.</summary>
    public Sprite[] backs = [];

    public int stylesPerGirl;
    public SceneObject? back;

    protected override void Update()
    {
        var shown = Array.IndexOf(fronts, SpriteOf(Owner));
        if (shown < 0 || stylesPerGirl <= 0) return;
        var girl = GameManager.Instance?.SelectedCharacter ?? 0;
        var style = shown % stylesPerGirl;
        var wanted = girl is >= 1 and <= 3 ? (girl - 1) * stylesPerGirl + style : shown;
        if (wanted >= fronts.Length) return;
        SetSprite(Owner, fronts[wanted]);
        if (back is not null) SetSprite(back, backs[wanted]);
    }

    static Sprite? SpriteOf(SceneObject layer) =>
        layer.GetComponent<SpriteRenderer>()?.Sprite ?? layer.GetComponent<Image>()?.Sprite;

    static void SetSprite(SceneObject layer, Sprite sprite)
    {
        if (layer.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (layer.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
