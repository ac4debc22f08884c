using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Shows the chosen girl's own version of a picture (her skin on the hand, her nose, her hair behind the
/// head) when the panel starts: one sprite per girl, on the object's image or sprite renderer.
/// </summary>
public sealed class ChosenGirlSprite : Component
{
    public Sprite[] sprites = [];

    protected override void Start()
    {
        var girl = GameManager.Instance!.SelectedCharacter;
        if (girl < 1 || girl > sprites.Length) return;
        var sprite = sprites[girl - 1];
        if (Owner.GetComponent<Image>() is { } image) image.Sprite = sprite;
        else if (Owner.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
