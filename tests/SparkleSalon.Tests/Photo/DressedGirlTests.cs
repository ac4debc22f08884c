using SparkleSalon.Game.Makeover;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Makeover;

namespace SparkleSalon.Tests.Photo;

/// <summary>The girl the dress-up hands to the photo shoot, in the whole game: she stays as she was dressed whoever is chosen afterwards.</summary>
[Collection(Shell.GameCollection.Name)]
public class DressedGirlTests
{
    static readonly int[] Outfit = [2, 3, 4, 1, 2];

    [Fact]
    public void Another_girl_chosen_after_the_dress_up_leaves_the_dressed_one_as_she_was()
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.DressUp);
        round.ToTheHub(1);
        round.Enter("buttonDressUp");
        round.DressUp(Outfit);
        round.Leave(nameof(DressUpScene.OnNextButtonPress));
        var dressed = SalonRound.Look(round.Record.DressUpCharacter!);

        round.ChooseAgain(3);
        round.TakeThePhoto();

        Assert.Equal(dressed, SalonRound.Look(round.Studio.childObject!));
        Assert.Equal(dressed, SalonRound.Look(round.Studio.magOneChild!));
        Assert.Empty(round.Game.Lines.Errors);
    }
}
