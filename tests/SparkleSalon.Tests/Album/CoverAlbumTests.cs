using SparkleSalon.Game.Album;
using SparkleSalon.Game.Photo;

namespace SparkleSalon.Tests.Album;

/// <summary>
/// The album of covers opened from the start screen by the player's taps: newest first, a page of six and
/// the arrows, one cover large and back, a delete only after its question, taking both copies; and the
/// files that are not covers of the game, or no longer whole, or no longer there, left out with a line
/// in the log and nothing else touched.
/// </summary>
public class CoverAlbumTests
{
    [Fact]
    public void Ten_covers_page_by_page_newest_first_one_large_and_one_deleted_with_both_copies()
    {
        using var game = new AlbumGame();
        var names = game.Keep(10);
        // The newest file of all is a cover cut short; beside it lie a picture and a note of the player's own.
        var damaged = $"{AndroidNativeShare.FileName}_11-59-59_31-12-26.jpg";
        var whole = File.ReadAllBytes(Path.Combine(game.Album, names[0]));
        AlbumGame.Write(Path.Combine(game.Album, damaged), whole[..(whole.Length / 2)], AlbumGame.FirstKept.AddDays(3));
        AlbumGame.Write(Path.Combine(game.Album, "holiday.jpg"), whole, AlbumGame.FirstKept.AddDays(4));
        AlbumGame.Write(Path.Combine(game.Album, $"{AndroidNativeShare.FileName}_notes.txt"), "shopping list"u8.ToArray(), AlbumGame.FirstKept.AddDays(5));
        var album = game.Covers;
        var driver = game.Driver;

        driver.Click(driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        driver.Wait(0.5);
        Assert.True(album.IsOpen);
        Assert.Equal([10, 9, 8, 7, 6, 5], Shown(album));
        Assert.False(album.previousPage.ActiveInHierarchy);
        Assert.True(album.nextPage.ActiveInHierarchy);
        Assert.Equal("1 / 2", album.pageNumber.Text);
        Assert.False(album.emptyNote.ActiveInHierarchy);
        foreach (var skipped in new[] { damaged, "holiday.jpg", $"{AndroidNativeShare.FileName}_notes.txt" })
            Assert.Single(game.Host.Lines.Entries, e => e.Message.StartsWith($"The album skips {skipped}:", StringComparison.Ordinal));

        driver.Click(album.nextPage);
        Assert.Equal([4, 3, 2, 1], Shown(album));
        Assert.False(album.nextPage.ActiveInHierarchy);
        Assert.Equal("2 / 2", album.pageNumber.Text);
        driver.Click(album.previousPage);
        Assert.Equal([10, 9, 8, 7, 6, 5], Shown(album));
        driver.Click(album.nextPage);

        // The second cover of the page, large: read again at the screen's size, with the day it was kept.
        driver.Click(album.covers[1].Owner.Parent!);
        Assert.True(album.largeView.ActiveInHierarchy);
        Assert.False(album.page.ActiveInHierarchy);
        Assert.Equal(3, AlbumGame.Shows(album.largeCover));
        Assert.True(album.largeCover.Sprite!.Texture!.Width > album.covers[0].Sprite!.Texture!.Width * 2);
        Assert.StartsWith("24 December 2026", album.keptOn.Text);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnLargeBack))!);
        Assert.False(album.largeView.ActiveInHierarchy);
        Assert.Equal([4, 3, 2, 1], Shown(album));

        // A delete asks first; Keep leaves both files.
        driver.Click(album.covers[1].Owner.Parent!);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeletePress))!);
        driver.Wait(0.5);
        Assert.True(album.deleteDialog.ActiveInHierarchy);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeleteNo))!);
        Assert.False(album.deleteDialog.ActiveInHierarchy);
        Assert.True(album.largeView.ActiveInHierarchy);
        Assert.True(File.Exists(Path.Combine(game.Album, names[2])) && File.Exists(Path.Combine(game.Pictures, names[2])));

        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeletePress))!);
        driver.Wait(0.5);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeleteYes))!);
        Assert.False(album.deleteDialog.ActiveInHierarchy);
        Assert.False(album.largeView.ActiveInHierarchy);
        Assert.Equal([4, 2, 1], Shown(album));
        Assert.False(File.Exists(Path.Combine(game.Album, names[2])));
        Assert.False(File.Exists(Path.Combine(game.Pictures, names[2])));
        // Nothing else went: the other covers, their copies, and the files that are not covers.
        Assert.Equal(9 + 3, Directory.GetFiles(game.Album).Length);
        Assert.Equal(9, Directory.GetFiles(game.Pictures).Length);

        // Closed and opened again, the album is read anew: a cover deleted meanwhile, outside the game, is gone.
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnAlbumClose))!);
        Assert.False(album.IsOpen);
        File.Delete(Path.Combine(game.Album, names[9]));
        driver.Click(driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        driver.Wait(0.5);
        Assert.Equal([9, 8, 7, 6, 5, 4], Shown(album));
        Assert.Equal("1 / 2", album.pageNumber.Text);
        Assert.Empty(game.Host.Lines.Errors);
    }

    [Fact]
    public void A_cover_that_goes_while_it_is_shown_leaves_the_album_when_tapped_or_deleted()
    {
        using var game = new AlbumGame();
        var names = game.Keep(7);
        var album = game.Covers;
        game.Driver.Click(game.Driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        game.Driver.Wait(0.5);
        Assert.Equal([7, 6, 5, 4, 3, 2], Shown(album));

        File.Delete(Path.Combine(game.Album, names[6]));
        game.Driver.Click(album.covers[0].Owner.Parent!);

        Assert.False(album.largeView.ActiveInHierarchy);
        Assert.Equal([6, 5, 4, 3, 2, 1], Shown(album));
        Assert.False(album.nextPage.ActiveInHierarchy);
        Assert.Single(game.Host.Lines.Entries, e => e.Message == $"The album skips {names[6]}: it was deleted meanwhile.");

        // One that goes while it is shown large is simply gone when the player deletes it.
        game.Driver.Click(album.covers[0].Owner.Parent!);
        File.Delete(Path.Combine(game.Album, names[5]));
        game.Driver.Click(game.Driver.FindNamed(nameof(CoverAlbum.OnDeletePress))!);
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Driver.FindNamed(nameof(CoverAlbum.OnDeleteYes))!);
        Assert.Equal([5, 4, 3, 2, 1], Shown(album));
        Assert.True(File.Exists(Path.Combine(game.Pictures, names[5])));
        Assert.Empty(game.Host.Lines.Errors);
    }

    [Fact]
    public void An_empty_album_says_so()
    {
        using var game = new AlbumGame();
        var album = game.Covers;

        game.Driver.Click(game.Driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        game.Driver.Wait(0.5);

        Assert.True(album.emptyNote.ActiveInHierarchy);
        Assert.Empty(Shown(album));
        Assert.False(album.previousPage.ActiveInHierarchy || album.nextPage.ActiveInHierarchy || album.pageNumber.Owner.ActiveInHierarchy);
        game.Driver.Click(game.Driver.FindNamed(nameof(CoverAlbum.OnAlbumClose))!);
        Assert.False(album.IsOpen);
        Assert.Empty(game.Host.Lines.Errors);
    }

    [Fact]
    public void The_back_key_steps_out_of_the_question_the_large_cover_and_the_album_and_no_further()
    {
        using var game = new AlbumGame();
        game.Keep(3);
        var album = game.Covers;
        var driver = game.Driver;
        driver.Click(driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        driver.Wait(0.5);
        driver.Click(album.covers[0].Owner.Parent!);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeletePress))!);
        driver.Wait(0.5);

        driver.Back();
        Assert.False(album.deleteDialog.ActiveInHierarchy);
        Assert.True(album.largeView.ActiveInHierarchy);
        driver.Back();
        Assert.False(album.largeView.ActiveInHierarchy);
        Assert.True(album.page.ActiveInHierarchy);
        driver.Back();
        Assert.False(album.IsOpen);
        driver.Back();
        driver.Wait(0.5);
        Assert.Null(driver.FindNamed("exitDialog"));
        Assert.Equal(3, Directory.GetFiles(game.Album).Length);
    }

    /// <summary>The covers shown on the page, slot by slot, by their colour.</summary>
    static int[] Shown(CoverAlbum album) =>
        [.. album.covers.Where(c => c.Owner.ActiveInHierarchy && c.Sprite is { Texture: not null }).Select(AlbumGame.Shows)];
}
