using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Photo;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Screens;

/// <summary>
/// On a machine with nothing to open links and pictures with, the links and Share say so on the screen for a
/// few seconds, beside the log's warning; where something opens them, no note comes.
/// </summary>
[Collection(GameCollection.Name)]
public class NothingToOpenWithTests
{
    const double Shown = 3.3, Gone = 4.3;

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

        Assert.Equal(openerWorks ? 1 : 0, game.App.OpenedUrls.Count);
        if (openerWorks)
        {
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
        Assert.False(share.sharedNote!.ActiveSelf, "nothing was shared");
        var words = note.label!.Text;
        Assert.StartsWith("Nothing here can open pictures.", words, StringComparison.Ordinal);
        Assert.EndsWith(game.PicturesFolder, words, StringComparison.Ordinal);
        Assert.Contains(game.Lines.Warnings, w => w.Message == "Nothing took the shared screenshot.");

        game.Driver.Wait(Shown);
        Assert.True(note.Owner.ActiveInHierarchy, "the note stays a few seconds");
        game.Driver.Wait(Gone - Shown);
        Assert.False(note.Owner.ActiveInHierarchy, "the note goes after its time");
        Assert.Empty(game.Lines.Errors);
    }

    static FrontEndRun Press(Link link, string folder, bool openerWorks)
    {
        if (link == Link.Terms)
        {
            var first = new FrontEndRun(folder, openerWorks: openerWorks);
            first.Driver.Wait(0.5);
            first.Driver.ClickLink(first.Named("Terms"), ConsentScene.TermsLink);
            return first;
        }
        var game = FrontEndRun.InTheGame(folder, openerWorks: openerWorks);
        if (link == Link.StartScreen)
        {
            game.Click(nameof(StartGameScene.MoreFun));
            return game;
        }
        // The rate-us dialog comes on the third start of the hub.
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(2.6);
        for (var start = 1; start <= 3; start++)
        {
            game.Choose("characterOne");
            if (start < 3) game.Driver.Back();
        }
        game.Click(nameof(LevelSelectionScene.Yes));
        return game;
    }
}
