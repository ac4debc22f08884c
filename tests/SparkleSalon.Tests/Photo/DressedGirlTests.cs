/*
 * Plays the whole game through SalonRound, from the hub through the dress-up to the photo studio,
 * and compares how the girl looks at each end. SalonRound.Look gives a dictionary of part paths
 * and names, so two looks are equal by content and not by being the same object. The restart tests
 * open a second round on the folder the first round or a bare prefs store wrote, so the saved
 * prefs are all that links the two.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Makeover;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The girl the dress-up hands to the photo shoot, in the whole game: she stays as she was dressed whoever is
/// chosen afterwards, and a restart brings her back behind the open photo tile.
/// </summary>
public class DressedGirlTests
{
    /// <summary>
    /// The expected looks are read from the dressed girl and not worked out from these numbers, so
    /// other valid choices would do as well.
    /// </summary>
    static readonly int[] Outfit = [2, 3, 4, 1, 2], MakeUp = [2, 3, 1, 4, 3, 2, 3, 1, 2];

    [Fact]
    public void Another_girl_chosen_after_the_dress_up_leaves_the_dressed_one_as_she_was()
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.DressUp);
        round.ToTheHub(1);
        round.Enter("buttonDressUp");
        round.DressUp(Outfit);
        round.Leave(nameof(DressUpScene.OnNextButtonPress));
        // Read before another girl is chosen: a look taken afterwards would already hold any
        // change the choice made to her.
        var dressed = SalonRound.Look(round.Record.DressUpCharacter!);

        round.ChooseAgain(3);
        round.TakeThePhoto();

        Assert.Equal(dressed, SalonRound.Look(round.Studio.childObject!));
        Assert.Equal(dressed, SalonRound.Look(round.Studio.magOneChild!));
        Assert.Empty(round.Game.Lines.Errors);
    }

    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(3, true, 1)]
    public void After_a_restart_the_open_photo_tile_brings_the_girl_dressed_before_into_the_studio(int girl, bool madeUp, int chosenAfter)
    {
        using var folder = new TempFolder();
        // Declared outside the block because the first round must be disposed before the second
        // opens the same folder, while its look is still needed for the comparison.
        Dictionary<string, string?> dressed;
        using (var before = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp))
        {
            before.ToTheHub(girl);
            if (madeUp)
            {
                before.Enter("buttonMakeUp");
                before.MakeUp(MakeUp);
                before.Leave(nameof(MakeUpScene.OnDressUpButtonPress));
            }
            else before.Enter("buttonDressUp");
            before.DressUp(Outfit);
            before.Leave(nameof(DressUpScene.OnNextButtonPress));
            dressed = SalonRound.Look(before.Record.DressUpCharacter!);
        }

        using var after = new SalonRound(folder.Path);
        after.ToTheHub(chosenAfter);
        after.Driver.Wait(1);
        Assert.Equal(1f, after.Game.Named("photoShotShutter").GetComponent<ScaleTween>()!.Factor);
        after.TakeThePhoto();

        Assert.Equal(dressed, SalonRound.Look(after.Studio.childObject!));
        Assert.Equal(dressed, SalonRound.Look(after.Studio.magOneChild!));
        Assert.True(after.Studio.nextScene.ActiveInHierarchy);
        Assert.Empty(after.Game.Lines.Errors);
    }

    [Theory]
    [InlineData(2, 99, true, "dress")]
    [InlineData(7, 3, false, "girl 7")]
    public void A_damaged_save_of_the_dressed_girl_is_logged_and_loses_nothing_else(int girl, int dress, bool photographed, string named)
    {
        using var folder = new TempFolder();
        var saved = PrefsStore.Open(folder.Path, new Log());
        (string Key, int Value)[] keys =
        [
            (PrefsKeys.DressUp, 1), (PrefsKeys.PhotoShot, 1), (PrefsKeys.IsGirlSet, 1),
            (PrefsKeys.DressedGirl, girl), (PrefsKeys.DressedDress, dress), (PrefsKeys.DressedShoe, 2),
        ];
        // Written straight to the store, with no game running, since playing would not produce a
        // girl 7 or a dress 99.
        foreach (var (key, value) in keys) saved.SetInt(key, value);
        saved.Save();

        using var after = new SalonRound(folder.Path);
        after.ToTheHub(1);
        after.Enter("buttonPhotoShot");

        Assert.Contains(after.Game.Lines.Warnings, w => w.Message.Contains(named, StringComparison.Ordinal));
        Assert.Empty(after.Game.Lines.Errors);
        // An unusable dress still lets the girl into the studio, while an unusable girl keeps the
        // player at the hub with the pop-up showing.
        Assert.Equal(photographed ? GameState.PhotoShoot : GameState.LevelSelectionScene, after.State);
        Assert.Equal(!photographed, after.Game.IsShown("popUp"));
        if (!photographed) return;
        var studio = SalonRound.Look(after.Studio.childObject!);
        // The saved dress 99 is passed over and she wears dress-4, yet the saved girl 2 and shoe 2
        // both hold: one bad value does not discard the rest.
        Assert.Equal(("girl2-body", "dress-4", "shoes-2"), (studio[""], studio["/dress"], studio["/shoe"]));
    }
}
