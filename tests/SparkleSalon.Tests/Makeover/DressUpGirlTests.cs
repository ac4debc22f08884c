/*
 * Plays the dress-up inside the whole game, through a SalonRound that goes to the hub with a
 * chosen girl and enters panels by their hub buttons. One test compares the hair on her body with
 * the files of her GirlLook. The other plays the make-up first and checks that its results carry
 * over. Drawing turns what a layer shows into its catalogue entry, so hair is compared by file and
 * by recolouring.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// The dress-up in the whole game: each girl in her own hair until she picks one, and the make-up of this run
/// on her even when an earlier run had finished the make-up too.
/// </summary>
public class DressUpGirlTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(3, 9)]
    public void Until_she_picks_she_wears_her_own_hair_which_is_a_free_item_of_the_hair_grid(int girl, int item)
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.DressUp);
        round.ToTheHub(girl);
        round.Enter("buttonDressUp");
        var p = round.Game.Named("DressUpScene").GetComponent<DressUpScene>()!;
        // Girls are numbered from 1 and the list from 0, so girl 3 reads All[2].
        var look = GirlLook.All[girl - 1];

        Assert.Equal(GirlLayers.File(look, "hair-front"), Drawing(p.hair).File);
        Assert.Equal(GirlLayers.File(look, "hair-back"), Drawing(p.body.FindChild("hairBack")!).File);
        // A replacement in her hair colour must cover the first hair marker, so the right shape in
        // another girl's colour still fails.
        Assert.Contains(Palette.Markers.Hair[0], Drawing(p.hair).Palette.Replacements.Where(r => r.Colour == look.Hair).Select(r => r.Marker));

        round.Driver.Click(p.hairGrid.FindChild($"{item}")!);
        // Clicking her own style opens no rewarded popup, and the hair file stays the same, which
        // ties the item number to her look.
        Assert.False(p.rewardedPopUp.ActiveSelf);
        Assert.Null(p.hairGrid.FindChild($"{item}")!.GetComponent<LockItem>());
        Assert.Equal(GirlLayers.File(look, "hair-front"), Drawing(p.hair).File);
    }

    [Fact]
    public void With_the_make_up_finished_in_an_earlier_run_the_dress_up_wears_the_one_just_done()
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp, PrefsKeys.IsMakeUpDone);
        round.ToTheHub(3);
        round.Enter("buttonMakeUp");
        round.MakeUp([2, 3, 1, 4, 5, 2, 3, 1, 2]);
        var madeUp = round.Game.Named("MakeUpScene").GetComponent<MakeUpScene>()!;
        // Read while the make-up panel is still open, to compare with the dress-up's hair after
        // the trip through the hub.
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

    /// <summary>
    /// Falls back to the Image both when there is no SpriteRenderer and when the renderer holds no
    /// sprite; a layer with neither sprite throws.
    /// </summary>
    static SpriteEntry Drawing(SceneObject layer) =>
        MakeUpGame.Catalogue.Entry((layer.GetComponent<SpriteRenderer>()?.Sprite ?? layer.GetComponent<Image>()!.Sprite)!.Name);
}
