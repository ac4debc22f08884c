/*
 * Plays whole rounds through SalonRound, from the hub into the make-up or the dress-up, to check
 * what carries over between the scenes. The first two tests read sprite names and palettes from
 * the opened panel to see that they belong to the chosen girl. The last makes one pick, leaves
 * through the quit dialog and enters the dress-up in the same round, so the dialog's promise is
 * compared with what she then wears.
 */
using System.Text.RegularExpressions;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Makeover;

/// <summary>The make-up in the whole game: each girl with her own face, and the quit dialog that tells what becomes of her picks.</summary>
public class MakeUpGirlTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_girl_has_her_own_skin_lids_and_features_in_the_make_up(int girl)
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.MakeUp);
        round.ToTheHub(girl);
        round.Enter("buttonMakeUp");

        var face = SalonRound.Look(round.Game.Named("Face"));
        // Sprites without the girl prefix are left out of the comparison. The two Contains checks
        // below also keep the final Assert.All from passing on an empty list.
        var drawnOfAGirl = face.Values.OfType<string>().Where(sprite => sprite.StartsWith("girl", StringComparison.Ordinal)).ToList();
        Assert.Contains($"girl{girl}-closeup-body", drawnOfAGirl);
        Assert.Contains($"girl{girl}-closeup-lids-closed", drawnOfAGirl);
        Assert.All(drawnOfAGirl, sprite => Assert.StartsWith($"girl{girl}-", sprite));
    }

    [Theory]
    [InlineData(2, "buttonMakeUp", "MakeUpScene", nameof(MakeUpScene.OnHairBrushPress), nameof(MakeUpScene.hairGrid))]
    [InlineData(3, "buttonMakeUp", "MakeUpScene", nameof(MakeUpScene.OnHairBrushPress), nameof(MakeUpScene.hairGrid))]
    [InlineData(2, "buttonDressUp", "DressUpScene", nameof(DressUpScene.OnHairButtonPress), nameof(DressUpScene.hairGrid))]
    [InlineData(3, "buttonDressUp", "DressUpScene", nameof(DressUpScene.OnHairButtonPress), nameof(DressUpScene.hairGrid))]
    public void The_hair_grid_shows_every_style_in_the_chosen_girls_colour(int girl, string tile, string panel, string button, string grid)
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp);
        round.ToTheHub(girl);
        round.Enter(tile);
        round.Game.Click(button);
        // The grid needs up to 0.4 s to slide in.
        round.Driver.Wait(0.45);

        var colour = GirlLook.All[girl - 1].Hair;
        var shown = round.Game.Named(panel);
        // Icons come from the grid and from the button that opens it. A lock badge has an Icon of
        // its own, which carries no hairstyle and is dropped by its parent's name.
        var pictures = shown.FindChild(grid)!.Descendants().Concat(shown.FindChild(button)!.Descendants())
            .Where(o => o.Name == "Icon" && o.Parent!.Name != LockItem.BadgeName).ToList();
        // Assert.All passes on an empty list, so a renamed icon would otherwise go unnoticed.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, icon => Assert.Contains(colour, HairColours(icon)));
    }

    /// <summary>The colours the picture's hair markers are drawn in.</summary>
    static IEnumerable<string> HairColours(SceneObject icon) =>
        MakeUpGame.Catalogue.Entry(icon.GetComponent<Image>()!.Sprite!.Name).Palette.Replacements
            .Where(r => Palette.Markers.Hair.Contains(r.Marker)).Select(r => r.Colour);

    [Fact]
    public void The_quit_dialog_says_her_picks_are_kept_and_the_dress_up_wears_them()
    {
        using var folder = new TempFolder();
        using var round = new SalonRound(folder.Path, PrefsKeys.MakeUp, PrefsKeys.DressUp, PrefsKeys.IsMakeUpDone);
        round.ToTheHub(2);
        round.Enter("buttonMakeUp");
        round.Game.Click(nameof(MakeUpScene.LipstickClick));
        round.Driver.Wait(0.45);
        round.Driver.Click(round.Game.Named(nameof(MakeUpScene.lipStickGrid)).FindChild("4")!);
        round.Driver.Wait(2);

        round.Driver.Back();
        round.Driver.Wait(0.5);
        var message = round.Game.Named(nameof(MakeUpScene.backDialog)).FindChild("Message")!.GetComponent<TextLabel>()!.Text;
        Assert.Contains("kept", message, StringComparison.Ordinal);
        // The word boundaries let words such as "nothing" or "note" through and reject "not"
        // standing alone.
        Assert.DoesNotMatch(new Regex(@"\bnot\b"), message);
        round.Leave(nameof(MakeUpScene.Yes));
        Assert.Equal(GameState.LevelSelectionScene, round.State);

        round.Enter("buttonDressUp");
        var lips = round.Game.Named("DressUpScene").GetComponent<DressUpScene>()!.lips;
        // Grid children are named from 1, so child 4 is lipstick-4. The dress-up draws the lips
        // with a SpriteRenderer, where the make-up panel uses an Image.
        Assert.Equal("lipstick-4", lips.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
