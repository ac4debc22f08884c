/*
 * Follows the player's path through the whole shoot and checks what each stage leaves behind. One
 * test goes from the studio to the posed cover and back to the hub; the other takes a capture,
 * examines its pixels and shares it. The pixel check projects a world position onto the picture
 * and counts raspberry pixels around it, which tells whether the logo or the camera button was
 * drawn there.
 */
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform.Share;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// The game's own photo shoot played through the pointer from the dress-up: a magazine, the flash, the
/// cover with the frozen pose, the hub button; a capture with the logo and without its own button, and the
/// share of it.
/// </summary>
public class PhotoRoadTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void From_the_dress_up_to_the_cover_and_back_to_the_hub(int girl, int magazine)
    {
        using var game = new StudioGame(girl);
        game.DressAndGoToTheStudio([1, 2, 3, 4, 1]);
        var studio = game.Studio;
        Assert.True(studio.childObject!.ActiveInHierarchy);
        game.Driver.Wait(0.1);

        game.Driver.Click(magazine switch { 1 => studio.magOne, 2 => studio.magTwo, _ => studio.magThree });
        game.Driver.Wait(0.8);
        Assert.True(studio.cameraClick.ActiveInHierarchy && studio.viewFinder.ActiveInHierarchy);
        game.Driver.Click(studio.cameraClick);
        Assert.True(studio.light.ActiveInHierarchy);
        // These two waits bracket the hub button's delay: still hidden at 3.1 seconds, shown by
        // 3.25.
        game.Driver.Wait(3.1);
        Assert.False(studio.nextScene.ActiveInHierarchy);
        game.Driver.Wait(0.15);
        Assert.True(studio.nextScene.ActiveInHierarchy);

        // Holds the posed girl for every magazine, despite its name; the check on her parent below
        // tells which cover she is on.
        var posed = studio.magOneChild!;
        Assert.Equal(12.21f, posed.Transform.LocalRotation, 0.01f);
        Assert.Same(new[] { studio.magOneOne, studio.magTwoTwo, studio.magThreeThree }[magazine - 1], posed.Parent);
        Assert.False(posed.FindChild("eyeBlink")!.ActiveSelf);
        // The hands' swing must be switched off, or the pose would keep moving on the finished
        // cover.
        Assert.False(posed.FindChild("leftHand")!.GetComponent<RotationTween>()!.Enabled);
        var hand = posed.FindChild(SparkleSalon.Game.Makeover.DressUpScene.RightShoulderName)!.FindChild(SparkleSalon.Game.Makeover.DressUpScene.RightHandName)!;
        Assert.True(hand.ActiveSelf);
        Assert.False(hand.GetComponent<RotationTween>()!.Enabled);
        // The cover draws on its own canvas order, so each visible character part has to be above
        // that number or it would vanish behind the page.
        var cover = posed.Parent!.GetComponent<Canvas>()!.SortingOrder;
        Assert.All(posed.SelfAndDescendants().Where(o => o.Tag == DressUpFigure.CharacterTag && o.ActiveInHierarchy),
            o => Assert.True(o.GetComponent<SpriteRenderer>()!.SortingOrder > cover));
        game.Driver.Frames(1);
        Assert.True(hand.GetComponent<Canvas>()!.SortingOrder > cover);

        game.Driver.Click(studio.nextScene);
        game.Driver.Frames(2);
        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        // Leaving by the hub button resets the key, so the hub no longer counts the girl as
        // dressed.
        Assert.Equal(0, game.World.Prefs.GetInt(PrefsKeys.IsGirlSet));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_capture_carries_the_logo_but_not_its_button_and_the_share_sends_it()
    {
        using var game = new StudioGame(2);
        game.DressAndGoToTheStudio([3, 5, 2, 1, 4]);
        var share = game.Share;
        // Both positions are read before the tap, since the capture changes what is shown around
        // them.
        var button = share.btnCamera.Transform.Position;
        var logo = share.logo.Transform.Position;

        game.Driver.Click(share.btnCamera);
        // The picture is ready as soon as the click returns; the instant photo only stays up for a
        // while afterwards.
        var picture = share.Cached_ScreenShot!;
        Assert.NotNull(picture);
        Assert.True(share.Polariod.ActiveSelf);
        // The logo's raspberry badge is in the picture; where the raspberry camera button stands, the wall shows.
        Assert.InRange(RaspberryAround(game, picture, logo, 60), 300, int.MaxValue);
        Assert.Equal(0, RaspberryAround(game, picture, button, 30));

        game.Driver.Wait(0.9);
        Assert.False(share.Polariod.ActiveSelf);
        Assert.False(share.logo.ActiveSelf);
        Assert.True(share.btnCamera.GetComponent<Image>()!.Enabled);
        // One capture is stored twice, in the album inside the data folder and in the user's
        // pictures folder.
        Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, AndroidNativeShare.AlbumName), "MyScreenshot_*.jpg"));
        Assert.Single(Directory.GetFiles(game.PicturesFolder, "MyScreenshot_*.jpg"));

        game.Driver.Click(game.Driver.Get($"Root/PhotoShoot/{nameof(AndroidNativeShare.ShareScreenShot)}"));
        // The share sends a file of its own, apart from the stored captures, and the same path
        // must reach both the intent and the opener.
        var shared = Path.Combine(game.DataFolder, AndroidNativeShare.SharedFileName);
        Assert.True(File.Exists(shared));
        var intent = game.Services.Share.LastIntent!;
        Assert.Equal((ShareIntent.ActionSend, "image/png", AndroidNativeShare.ShareText), (intent.Action, intent.Type, intent.Text));
        Assert.Equal(ShareIntent.FileScheme + Path.GetFullPath(shared), intent.Stream);
        Assert.Equal([Path.GetFullPath(shared)], game.App.OpenedFiles.Select(Path.GetFullPath));
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>How many raspberry pixels the picture has within <paramref name="radius"/> pixels of a point of the world.</summary>
    static int RaspberryAround(StudioGame game, Texture picture, System.Numerics.Vector3 world, int radius)
    {
        // Turns the world point into picture pixels, with depth dropped. This assumes that the
        // capture has the size of the game's screen.
        var centre = game.World.MainCamera!.WorldToScreen(new System.Numerics.Vector2(world.X, world.Y), game.World.Screen);
        var count = 0;
        // Scans a square, not a circle: radius 30 covers 61 by 61, or 3721 pixels. Points off the
        // picture are skipped, so a place near the edge counts fewer.
        for (var y = (int)centre.Y - radius; y <= (int)centre.Y + radius; y++)
            for (var x = (int)centre.X - radius; x <= (int)centre.X + radius; x++)
                if (x >= 0 && y >= 0 && x < picture.Width && y < picture.Height && IsRaspberry(picture.PixelAt(x, y))) count++;
        return count;
    }

    /// <summary>
    /// The limits are exclusive and alpha is ignored. A colour such as (220, 40, 110) passes, while
    /// white fails on green.
    /// </summary>
    static bool IsRaspberry((byte R, byte G, byte B, byte A) c) => c.R > 180 && c.G < 120 && c.B > 60 && c.B < 160;
}
