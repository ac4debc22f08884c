using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Her smile: a mouth layer (a child of her lips, drawn just over them) shown for a moment in place of the
/// lips. It wears what the lips wear: every picture the lips can show has her smile and her bigger, open one
/// in the same colour, and the smile takes the lips' tint (a lipstick fading in fades its smile in) and
/// their draw order. Nothing of the lips changes. Lips showing a picture without a smile keep showing.
/// </summary>
public sealed class Smiling : Component
{
    public SceneObject? lips;
    public SceneObject? smile;

    /// <summary>The pictures the lips can show.</summary>
    public Sprite[] mouths = [];

    /// <summary>Her smile (and her grin) for each of <see cref="mouths"/>; with one set per girl, girl after girl, the girl shown picks hers.</summary>
    public Sprite[] smiles = [];
    public Sprite[] grins = [];

    /// <summary>Whose smile this is, 1 to 3; 0 for the girl the game shows.</summary>
    public int girl;

    float left;
    bool open;

    public bool IsSmiling => left > 0f;

    /// <summary>Smiles for <paramref name="seconds"/>; a grin under way is kept, only made longer.</summary>
    public void Smile(float seconds)
    {
        left = MathF.Max(left, seconds);
        Show();
    }

    /// <summary>The big, open smile for <paramref name="seconds"/>.</summary>
    public void Grin(float seconds)
    {
        open = true;
        Smile(seconds);
    }

    /// <summary>Back to her lips at rest: the smile hidden and showing nothing, as it was made.</summary>
    public void Settle()
    {
        left = 0f;
        open = false;
        if (smile is null) return;
        smile.SetActive(false);
        if (smile.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = null;
        else if (smile.GetComponent<Image>() is { } image) image.Sprite = null;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Clock.DeltaTime;
        if (left <= 0f) Settle();
        else Show();
    }

    protected override void OnDisable() => Settle();

    void Show()
    {
        if (lips is null || smile is null) return;
        var picture = Picture(open ? grins : smiles, Shown(lips));
        if (picture is null)
        {
            smile.SetActive(false);
            return;
        }
        if (smile.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = picture;
            if (lips.GetComponent<SpriteRenderer>() is { } own)
            {
                renderer.Color = own.Color;
                renderer.SortingOrder = own.SortingOrder;
            }
        }
        else if (smile.GetComponent<Image>() is { } image)
        {
            image.Sprite = picture;
            if (lips.GetComponent<Image>() is { } own)
            {
                image.Color = own.Color;
                image.Size = own.Size;
            }
        }
        // Hidden lips (or lips drawn by nothing) hide their smile too.
        var drawn = LipsGraphic(lips) is Component { Enabled: true };
        smile.SetActive(drawn);
    }

    Sprite? Picture(Sprite[] pictures, Sprite? worn)
    {
        var at = worn is null ? -1 : Array.IndexOf(mouths, worn);
        if (at < 0) return null;
        if (pictures.Length >= mouths.Length * 3)
        {
            var whose = girl is >= 1 and <= 3 ? girl : GameServices.Of(World).Instance<GameManager>()?.GirlShown ?? 1;
            at += (whose - 1) * mouths.Length;
        }
        return at < pictures.Length ? pictures[at] : null;
    }

    static IGraphic? LipsGraphic(SceneObject lips) =>
        (IGraphic?)lips.GetComponent<SpriteRenderer>() ?? lips.GetComponent<Image>();

    static Sprite? Shown(SceneObject lips) =>
        lips.GetComponent<SpriteRenderer>() is { } renderer ? renderer.Sprite : lips.GetComponent<Image>()?.Sprite;
}
