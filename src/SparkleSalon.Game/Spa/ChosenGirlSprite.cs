using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Shows the chosen girl's own version of a picture (her skin on the hand, her nose, her hair behind the
/// head) when the panel starts: one sprite per girl, on the object's image or sprite renderer. With no girl
/// chosen it shows the first girl's, as the rest of the scene does.
/// </summary>
public sealed class ChosenGirlSprite : Component
{
    public Sprite[] sprites = [];

    protected override void Start()
    {
        if (sprites.Length == 0) return;
        var girl = GameServices.Of(World).Record.SelectedCharacter;
        var sprite = sprites[girl >= 1 && girl <= sprites.Length ? girl - 1 : 0];
        if (Owner.GetComponent<Image>() is { } image) image.Sprite = sprite;
        else if (Owner.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
    }
}
