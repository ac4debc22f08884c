using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The dress-up in the whole game: the make-up of this run on her even when an earlier run had finished the make-up too.</summary>
[Collection(Shell.GameCollection.Name)]
public class DressUpGirlTests
{
    [Fact]
    public void With_the_make_up_finished_in_an_earlier_run_the_dress_up_wears_the_one_just_done()
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp, PrefsKeys.IsMakeUpDone);
        round.ToTheHub(3);
        round.Enter("buttonMakeUp");
        round.MakeUp([2, 3, 1, 4, 5, 2, 3, 1, 2]);
        var madeUp = round.Game.Named("MakeUpScene").GetComponent<MakeUpScene>()!;
        var hairStyle = Drawing(madeUp.hair).File;
        round.Leave(nameof(MakeUpScene.OnNextButtonPress));
        Assert.Equal(GameState.LevelSelectionScene, round.State);

        round.Enter("buttonDressUp");
        var p = round.Game.Named("DressUpScene").GetComponent<DressUpScene>()!;
        Assert.Equal(("lipstick-4", "eyeshadow-1", "lashes-2"), (Name(p.lips), Name(p.eyeShades), Name(p.eyeLash)));
        // The hairstyle picked in the make-up is the same style here, in her own colour.
        Assert.Equal(hairStyle, Drawing(p.hair).File);
        Assert.Contains(Palette.Markers.Hair[0], Drawing(p.hair).Palette.Replacements.Where(r => r.Colour == GirlLook.Olivia.Hair).Select(r => r.Marker));
        Assert.Empty(round.Game.Lines.Errors);
    }

    static string? Name(SceneObject layer) => layer.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    static SpriteEntry Drawing(SceneObject layer) =>
        MakeUpGame.Catalogue.Entry((layer.GetComponent<SpriteRenderer>()?.Sprite ?? layer.GetComponent<Image>()!.Sprite)!.Name);
}
