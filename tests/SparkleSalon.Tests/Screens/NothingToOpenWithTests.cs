/*
 * Presses each link, and Share in the photo studio, with an opener that works or one that does
 * not, and checks the note, its words, the warning and how long it stays. Press takes a link's
 * test to the right screen and can hand over the world just before the click. The drawing tests
 * use that moment for a first frame, then Looks compares it with a frame drawn after the click and
 * measures the note against the screen, the banner and the buttons.
 */
using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Photo;

namespace SparkleSalon.Tests.Screens;

/// <summary>
/// On a machine with nothing to open links and pictures with, the links and Share say so on the screen for a
/// few seconds, beside the log's warning; where something opens them, no note comes.
/// </summary>
public class NothingToOpenWithTests
{
    /// <summary>
    /// Seconds after the press that bracket the note's end: it must still show at 3.3 and be gone
    /// at 4.3. The tests wait 3.3 and then the difference, 1.0, so a change to the note's time has
    /// to stay between the two or move both.
    /// </summary>
    const double Shown = 3.3, Gone = 4.3;

    /// <summary>
    /// The three places a link is pressed from; Press has a route of its own for each.
    /// </summary>
    public enum Link { StartScreen, Hub, Terms }

    [Theory]
    [InlineData(Link.StartScreen, false)]
    [InlineData(Link.Hub, false)]
    [InlineData(Link.Terms, false)]
    [InlineData(Link.StartScreen, true)]
    [InlineData(Link.Hub, true)]
    [InlineData(Link.Terms, true)]
    public void A_link_says_on_screen_that_nothing_can_open_it_and_the_note_passes(Link link, bool openerWorks)
    {
        using var folder = new TempFolder();
        using var game = Press(link, folder.Path, openerWorks);

        // A working opener records the one address it was given; a failing one must leave the list
        // empty.
        Assert.Equal(openerWorks ? 1 : 0, game.App.OpenedUrls.Count);
        if (openerWorks)
        {
            // With the link opened there is no note to follow, so the case ends once its absence
            // is checked.
            Assert.False(game.IsShown(PassingNotes.Name));
            return;
        }
        var note = game.Named(PassingNotes.Name);
        Assert.Equal(PassingNotes.NoLinks, note.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Contains(game.Lines.Warnings, w => w.Message.StartsWith("Could not open https://", StringComparison.Ordinal));

        game.Driver.Wait(Shown);
        Assert.True(game.IsShown(PassingNotes.Name), "the note stays a few seconds");
        game.Driver.Wait(Gone - Shown);
        Assert.False(game.IsShown(PassingNotes.Name), "the note goes after its time");
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void Share_with_nothing_to_open_the_picture_says_where_the_cover_is_kept_and_the_note_passes()
    {
        using var game = new StudioGame(2, openerWorks: false);
        game.DressAndGoToTheStudio([3, 5, 2, 1, 4]);
        var share = game.Share;
        game.Driver.Click(share.btnCamera);
        game.Driver.Wait(0.9);

        game.Driver.Click(game.Driver.Get($"Root/PhotoShoot/{nameof(AndroidNativeShare.ShareScreenShot)}"));
        game.Driver.Frames(1);

        var note = share.cannotOpenNote!;
        Assert.True(note.Owner.ActiveInHierarchy);
        // The studio has two notes, one for a shared picture and one for a picture nothing could
        // open; only the second may come up here.
        Assert.False(share.sharedNote!.ActiveSelf, "nothing was shared");
        var words = note.label!.Text;
        Assert.StartsWith("Nothing here can open pictures.", words, StringComparison.Ordinal);
        // The note names only the last two parts of the pictures folder: for a folder
        // /home/me/Pictures/Salon the words must end in Pictures/Salon.
        Assert.EndsWith(Path.Combine(Path.GetFileName(Path.GetDirectoryName(game.PicturesFolder)!), Path.GetFileName(game.PicturesFolder)), words, StringComparison.Ordinal);
        Assert.Contains(game.Lines.Warnings, w => w.Message == "Nothing took the shared screenshot.");

        game.Driver.Wait(Shown);
        Assert.True(note.Owner.ActiveInHierarchy, "the note stays a few seconds");
        game.Driver.Wait(Gone - Shown);
        Assert.False(note.Owner.ActiveInHierarchy, "the note goes after its time");
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(Link.StartScreen, 1280, 720)]
    [InlineData(Link.StartScreen, 1920, 1080)]
    [InlineData(Link.Hub, 1280, 720)]
    [InlineData(Link.Terms, 1280, 720)]
    public void A_links_note_is_seen_near_its_button_clear_of_the_banner_and_of_every_button(Link link, int width, int height)
    {
        using var folder = new TempFolder();
        // Declared before the game, so it is disposed after it; the renderer made in the callback
        // draws its words with it.
        using var text = new SkiaText();
        CapturedFrame? before = null;
        SkiaFrameRenderer? renderer = null;
        // The callback runs inside Press, before the click, so both renderer and before are set by
        // the time Press returns. The screen size is set ahead of the first frame, so that both
        // frames are drawn at the same size and can be compared pixel by pixel.
        using var game = Press(link, folder.Path, openerWorks: false, beforePress: world =>
        {
            world.Screen = new ScreenView(width, height);
            renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(FrontEndRun.Catalogue, new RasterCache(null), world.Log), text));
            before = renderer.Render(world, width, height);
        });
        game.Driver.Frames(1);
        var note = game.Named(PassingNotes.Name).GetComponent<PassingNote>()!;
        Looks(game.World, note, renderer!, text, before!, $"{link}-{width}x{height}.png");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_photo_shoots_note_is_seen_near_Share_clear_of_the_banner_and_of_every_button(int width, int height)
    {
        using var game = new StudioGame(1, banner: true, width: width, height: height, openerWorks: false);
        game.DressAndGoToTheStudio([1, 3, 1, 1, 2]);
        game.Driver.Click(game.Share.btnCamera);
        game.Driver.Wait(1);
        // Taken after the camera's second has passed and before Share is clicked, so that the
        // camera's own changes are already in the first frame and do not count as the note's.
        var before = game.Frame();

        game.Driver.Click(game.Driver.Get($"Root/PhotoShoot/{nameof(AndroidNativeShare.ShareScreenShot)}"));
        game.Driver.Frames(1);
        Looks(game.World, game.Share.cannotOpenNote!, game.Renderer, game.Text, before, $"photo-shoot-{width}x{height}.png");
    }

    /// <summary>
    /// The note, as drawn: on the screen above the banner's strip, over no button, its words within their box,
    /// and plainly there in the picture (drawn over what lies below, not under it). The picture is kept to look at.
    /// </summary>
    static void Looks(World world, PassingNote note, SkiaFrameRenderer renderer, SkiaText text, CapturedFrame before, string file)
    {
        var (width, height) = (world.Screen.WindowWidth, world.Screen.WindowHeight);
        var after = renderer.Render(world, width, height);
        // Written before the checks, so a failing case leaves its picture to look at too.
        File.WriteAllBytes(Path.Combine(UserTemp.Folder("nothing-to-open-with"), file), FrameEncoder.Encode(after, ImageFormat.Png));

        var mapping = ScreenMapping.For(world);
        // Half the card's size in world units, its scale counted in. A 4×1 card at scale 1 centred
        // on (0, -2) gives (2, 0.5), and so the corners (-2, -2.5) and (2, -1.5).
        var card = note.Owner.GetComponent<Image>()!.Size * new System.Numerics.Vector2(note.Transform.LossyScale.X, note.Transform.LossyScale.Y) / 2;
        var at = new System.Numerics.Vector2(note.Transform.Position.X, note.Transform.Position.Y);
        var (a, b) = (mapping.WorldToWindow(at - card, note.Owner), mapping.WorldToWindow(at + card, note.Owner));
        // World Y grows upwards and window Y downwards, so the lower world corner is not the top
        // left in the window. Min and Abs give a proper corner and a positive size whichever way
        // the axes run.
        var (topLeft, size) = (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Abs(b - a));
        // The banner's strip is 50 of 720 parts of the height at the bottom, so the note must end
        // by 670 in a window 720 high and by 1005 in one 1080 high.
        var bannerTop = height * (1 - 50f / 720);
        Assert.True(topLeft.X >= 0 && topLeft.Y >= 0 && topLeft.X + size.X <= width && topLeft.Y + size.Y <= bannerTop,
            $"the note at {topLeft} sized {size} lies on the screen above the banner");
        // Two boxes overlap when each begins before the other ends on both axes; the comparisons
        // are strict, so a button that only touches the note's edge is not covered. Buttons that
        // are hidden, disabled or without window bounds are left out. The paths are collected so
        // that the failure names the buttons.
        var covered = world.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<SpriteButton>() is { Enabled: true } && mapping.WindowBoundsOf(o) is { } button
                        && button.TopLeft.X < topLeft.X + size.X && topLeft.X < button.TopLeft.X + button.Size.X
                        && button.TopLeft.Y < topLeft.Y + size.Y && topLeft.Y < button.TopLeft.Y + button.Size.Y)
            .Select(o => o.Path).ToArray();
        Assert.True(covered.Length == 0, $"the note covers {string.Join(", ", covered)}");

        var label = note.label!;
        // The label's size is in world units and the text layout works in pixels, hence the
        // factor. The checks below allow half a pixel for rounding.
        var box = label.Size * Sprite.DefaultPixelsPerUnit;
        var layout = TextLayout.Build([new TextSegment(label.Text, null)], label.FontSize, label.Bold, box.X, box.Y, label.Alignment, text);
        Assert.True(layout.Height <= box.Y + 0.5f && layout.Runs.All(run => run.X >= -0.5f && run.X + run.Width <= box.X + 0.5f),
            $"\"{label.Text}\" fits its {box.X:0}×{box.Y:0} box ({layout.Height:0} px high)");

        double changed = 0;
        var (left, top) = ((int)topLeft.X, (int)topLeft.Y);
        // Counts the pixels whose red, green and blue differences add up to more than 60: 20 in
        // each channel is not enough, 21 in each is. The rectangle was shown above to lie on the
        // screen, so the loops stay inside both frames.
        for (var y = top; y < top + (int)size.Y; y++)
            for (var x = left; x < left + (int)size.X; x++)
            {
                var (p, q) = (before.PixelAt(x, y), after.PixelAt(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) changed++;
            }
        // More than 60% must differ, not all of it, since some of the note's pixels may come close
        // to what was there before. A note drawn beneath the panel would change too few.
        Assert.True(changed / (size.X * size.Y) > 0.6, $"the note is drawn over what lies below ({changed / (size.X * size.Y):P0} of its place changed)");
    }

    /// <summary>Goes to the link and presses it; <paramref name="beforePress"/> sees the world just before.</summary>
    static FrontEndRun Press(Link link, string folder, bool openerWorks, Action<World>? beforePress = null)
    {
        // The terms link stands on the consent screen, which InTheGame would already have passed,
        // so this route makes the run itself and stops after half a second.
        if (link == Link.Terms)
        {
            var first = new FrontEndRun(folder, openerWorks: openerWorks);
            first.Driver.Wait(0.5);
            beforePress?.Invoke(first.World);
            first.Driver.ClickLink(first.Named("Terms"), ConsentScene.TermsLink);
            return first;
        }
        var game = FrontEndRun.InTheGame(folder, openerWorks: openerWorks);
        if (link == Link.StartScreen)
        {
            beforePress?.Invoke(game.World);
            game.Click(nameof(StartGameScene.MoreFun));
            return game;
        }
        // The rate-us dialog comes on the third start of the hub.
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(2.6);
        // Each choice of a character starts the hub once. Back leads to the selection again after
        // the first and second starts, but not after the third, so the dialog is still up when Yes
        // is pressed.
        for (var start = 1; start <= 3; start++)
        {
            game.Choose("characterOne");
            if (start < 3) game.Driver.Back();
        }
        // Called only now, so that the first frame already shows the dialog and the comparison
        // does not take it for the note.
        beforePress?.Invoke(game.World);
        game.Click(nameof(LevelSelectionScene.Yes));
        return game;
    }
}
