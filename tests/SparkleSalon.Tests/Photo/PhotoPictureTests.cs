/*
 * Plays nine full shoots, one for each pairing of three girls and three magazines, and saves
 * frames along the way. The assertions only confirm that each stage was reached and that one
 * capture was stored; the look of the pictures is left to the eye. All cases write to one folder,
 * so the file names carry the girl and, where it matters, the magazine.
 */
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The game's own photo shoot, from the dress-up to the finished cover and a capture, written to the user's own
/// photo-shoot folder under the temporary folder to be looked at: each girl on each magazine.
/// </summary>
public class PhotoPictureTests
{
    static readonly string Folder = UserTemp.Folder("photo-shoot");

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    public void Each_girl_poses_on_each_magazine(int girl, int magazine)
    {
        using var game = new StudioGame(girl);
        Directory.CreateDirectory(Folder);
        // The outfit varies with both numbers: girl 2 on magazine 3 wears 5, 5, 2, 3, 3.
        game.DressAndGoToTheStudio([girl + magazine, 2 + magazine, girl, magazine, girl + 1]);
        Assert.Equal(GameState.PhotoShoot, game.Top);
        game.Driver.Wait(0.3);
        var studio = game.Studio;
        // The studio looks the same whichever magazine follows, so this frame is saved once per
        // girl.
        if (magazine == 1) game.Write(Path.Combine(Folder, $"girl{girl}-studio.png"));

        game.Driver.Click(magazine switch { 1 => studio.magOne, 2 => studio.magTwo, _ => studio.magThree });
        game.Driver.Wait(0.8);
        Assert.True(studio.cameraClick.ActiveInHierarchy);
        game.Driver.Click(studio.viewFinder);
        if (magazine == 1) game.Write(Path.Combine(Folder, $"girl{girl}-armed.png"));
        game.Driver.Click(studio.cameraClick);
        // Stops inside the flash, which lasts a second; with the 3.1 seconds below it adds up to
        // 3.3, just past the hub button's arrival.
        game.Driver.Wait(0.2);
        if (girl == 1 && magazine == 1) game.Write(Path.Combine(Folder, "flash.png"));
        game.Driver.Wait(3.1);
        Assert.True(studio.nextScene.ActiveInHierarchy);
        game.Write(Path.Combine(Folder, $"girl{girl}-cover{magazine}.png"));

        game.Driver.Click(game.Share.btnCamera);
        game.Driver.Frames(2);
        if (magazine == 1) game.Write(Path.Combine(Folder, $"girl{girl}-polaroid.png"));
        game.Driver.Wait(1);
        Assert.True(game.Share.btnCamera.GetComponent<SparkleSalon.Engine.Drawing.Image>()!.Enabled);
        // The data folder is new for each game, so exactly one file here means that one tap stored
        // one capture.
        var capture = Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "ScreenshotApp")));
        File.Copy(capture, Path.Combine(Folder, $"girl{girl}-capture{magazine}.jpg"), overwrite: true);
        Assert.Empty(game.Lines.Errors);
    }
}
