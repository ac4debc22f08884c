using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Nails;

/// <summary>
/// Dresses the nail-art hand in the chosen girl's skin each time it comes on screen, so the first frame
/// already shows her hand. With no girl chosen the designer's hand stays.
/// </summary>
public sealed class NailHandSkin : Component
{
    public Sprite? characterOne;
    public Sprite? characterTwo;
    public Sprite? characterThree;

    protected override void OnEnable()
    {
        var skin = GameServices.Of(World).Record.SelectedCharacter switch
        {
            1 => characterOne,
            2 => characterTwo,
            3 => characterThree,
            _ => null,
        };
        if (skin is not null) Owner.GetComponent<Image>()!.Sprite = skin;
    }
}
