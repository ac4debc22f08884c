/*
 * Plays the shoot on a StudioGame with simulated clicks and waits, then measures the scene it
 * leaves. The banner test takes one game through its states in order: LowestEdges samples every
 * frame, and NoneUnderTheBanner judges the result. The text test lays each label out again with
 * the game's own font, while the other two check visibility before and after a tap. Each test
 * builds and disposes its own game, so the waits inside one test depend only on the steps before
 * them.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The photo shoot as laid out with the banner showing, from the studio to the cover, the quit dialog and
/// the instant photo: nothing pressed under the banner, every text in its box, one hint hand at a time and a
/// note when the picture is shared.
/// </summary>
public class PhotoLayoutTests
{
    /// <summary>The top of the banner's strip in a 1280×720 window.</summary>
    const float BannerTop = 720 - 50;

    /// <summary>
    /// Walks depth first, each parent before its children, and leaves the starting object out. It
    /// does not filter by activity, so callers that care only about what is on screen must test
    /// ActiveInHierarchy themselves.
    /// </summary>
    static IEnumerable<SceneObject> Below(SceneObject obj) => obj.ChildList.SelectMany(child => Below(child).Prepend(child));

    /// <summary>The lowest edge of every button under the panel while frames run (a pulse and a drift at their largest).</summary>
    static Dictionary<string, float> LowestEdges(StudioGame game, double seconds)
    {
        var lowest = new Dictionary<string, float>();
        var mapping = ScreenMapping.For(game.World);
        // Measures before advancing, so the state at the call counts too; 1.2 seconds gives 72
        // samples.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // The buttons are looked up again on every frame, so one that appears or is enabled
            // midway is still measured.
            foreach (var button in Below(game.Driver.Get("Root/PhotoShoot")).Where(o => o.ActiveInHierarchy && o.GetComponent<SpriteButton>() is { Enabled: true }))
            {
                if (ScreenMapping.For(game.World).WindowBoundsOf(button) is not { } bounds) continue;
                var bottom = bounds.TopLeft.Y + bounds.Size.Y;
                // A button seen for the first time starts from 0, so an edge above the window's
                // top is recorded as 0, which cannot affect a check against the banner at 670.
                lowest[button.Path] = Math.Max(lowest.GetValueOrDefault(button.Path), bottom);
            }
            game.Driver.Frames();
        }
        return lowest;
    }

    static void NoneUnderTheBanner(Dictionary<string, float> lowest, string state)
    {
        // Without this an empty set, say from a state where no button was found, would pass the
        // check below.
        Assert.NotEmpty(lowest);
        // Window y grows downwards and the comparison is strict: an edge at exactly 670 passes,
        // one at 671 is reported.
        var under = lowest.Where(edge => edge.Value > BannerTop).Select(edge => $"{edge.Key} reaches y {edge.Value:0}").ToArray();
        Assert.True(under.Length == 0, $"{state}: under the banner: {string.Join(", ", under)}");
    }

    /// <summary>
    /// The states follow one another in a single game, so each block relies on the clicks before
    /// it; a changed wait early on shifts every later measurement.
    /// </summary>
    [Fact]
    public void Nothing_pressed_lies_under_the_banner_in_any_state_of_the_shoot()
    {
        using var game = new StudioGame(1, banner: true);
        game.DressAndGoToTheStudio([1, 3, 1, 1, 2]);
        var studio = game.Studio;
        NoneUnderTheBanner(LowestEdges(game, 1.2), "choosing");

        game.Driver.Click(studio.magTwo);
        game.Driver.Wait(0.8);
        NoneUnderTheBanner(LowestEdges(game, 1.5), "armed");

        game.Driver.Click(studio.viewFinder);
        game.Driver.Click(studio.cameraClick);
        // The hub button comes about 3.2 seconds after the shutter, so a shorter wait would fail
        // the next line.
        game.Driver.Wait(3.3);
        Assert.True(studio.nextScene.ActiveInHierarchy);
        NoneUnderTheBanner(LowestEdges(game, 1.2), "cover");

        game.Driver.Click(game.Share.btnCamera);
        game.Driver.Frames(2);
        // Only half a second is sampled because the instant photo is put away again within a
        // second.
        NoneUnderTheBanner(LowestEdges(game, 0.5), "instant photo");

        game.Driver.Back();
        game.Driver.Wait(0.6);
        NoneUnderTheBanner(LowestEdges(game, 1.0), "quit dialog");
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Every_text_of_the_shoot_fits_its_box()
    {
        using var game = new StudioGame(2);
        game.DressAndGoToTheStudio([3, 1, 2, 3, 1]);
        // OfType drops the nulls from objects without a label. Hidden labels stay in, and the next
        // line makes sure that the closed quit dialog is among them.
        var labels = Below(game.Driver.Get("Root/PhotoShoot")).Select(o => o.GetComponent<TextLabel>()).OfType<TextLabel>().ToArray();
        Assert.Contains(labels, label => label.Owner.Path.Contains(nameof(PhotoShoot.backDialog)));
        var misfits = new List<string>();
        foreach (var label in labels)
        {
            // Label sizes are in world units and the layout works in pixels, so the box is
            // converted first.
            var box = label.Size * Sprite.DefaultPixelsPerUnit;
            var layout = TextLayout.Build([new TextSegment(label.Text, null)], label.FontSize, label.Bold, box.X, box.Y, label.Alignment, game.Text);
            var lines = layout.Runs.Select(run => run.Y).Distinct().Count();
            // Half a pixel of rounding is allowed on each side: in a box 200 wide, a run may span
            // from -0.5 to 200.5.
            var wide = layout.Runs.Any(run => run.X < -0.5f || run.X + run.Width > box.X + 0.5f);
            if (layout.Height > box.Y + 0.5f || wide)
                misfits.Add($"{label.Owner.Path} \"{label.Text}\": {lines} line(s), {layout.Height:0} px high in a {box.X:0}×{box.Y:0} box");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>
    /// Counts by sprite name, not by object, so a second hand left showing anywhere under the panel
    /// raises the number.
    /// </summary>
    static int HintHandsShown(StudioGame game) =>
        Below(game.Driver.Get("Root/PhotoShoot")).Count(o => o.ActiveInHierarchy && o.GetComponent<Image>() is { Enabled: true, Sprite.Name: PhotoItems.HintHand });

    [Fact]
    public void One_hint_hand_points_at_what_to_do()
    {
        using var game = new StudioGame(3);
        game.DressAndGoToTheStudio([2, 2, 2, 2, 2]);
        var studio = game.Studio;
        Assert.Equal(1, HintHandsShown(game));
        Assert.True(studio.rightHand.ActiveInHierarchy);

        game.Driver.Click(studio.magThree);
        game.Driver.Wait(0.8);
        Assert.True(studio.viewFinder.ActiveInHierarchy);
        Assert.Equal(1, HintHandsShown(game));
        Assert.True(studio.handPointer.ActiveInHierarchy);
    }

    /// <summary>
    /// The first share comes before any capture and must show no note; the same button shows it
    /// once a picture has been taken.
    /// </summary>
    [Fact]
    public void Sharing_the_photo_shows_a_short_shared_note()
    {
        using var game = new StudioGame(1);
        game.DressAndGoToTheStudio([1, 1, 1, 1, 1]);
        var share = game.Share;
        var button = game.Driver.Get($"Root/PhotoShoot/{nameof(AndroidNativeShare.ShareScreenShot)}");
        game.Driver.Click(button);
        game.Driver.Frames(2);
        Assert.False(share.sharedNote!.ActiveInHierarchy);

        game.Driver.Click(share.btnCamera);
        game.Driver.Wait(1);
        game.Driver.Click(button);
        game.Driver.Frames(2);
        Assert.NotNull(game.Services.Share.LastIntent);
        Assert.True(share.sharedNote.ActiveInHierarchy);
        Assert.Equal("Shared!", share.sharedNote.GetComponentInChildren<TextLabel>()!.Text);
        game.Write(Path.Combine(UserTemp.Folder("photo-shoot"), "shared-note.png"));
        game.Driver.Wait(AndroidNativeShare.SharedNoteFor + 0.2);
        Assert.False(share.sharedNote.ActiveInHierarchy);
    }
}
