/*
 * Draws the real make-up panel off-screen and checks what a player would see, once for each of the
 * three girls. One test plays nine picks and a locked necklace, saves pictures through Write and
 * asserts only the game's state. Another measures her closed lid with LeftLid before and after a
 * shadow pick, and the last inspects the art's own pixels without rendering a frame. Frames are
 * 1280 by 720, and world units turn into those pixels at 100 to the unit from the screen's centre,
 * with y flipped.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Makeover;

/// <summary>Pictures of the make-up panel, written to the user's own makeup folder under the temporary folder to be looked at: each girl with a full look, and every grid open.</summary>
public class MakeUpPictureTests
{
    /// <summary>
    /// Write does not create this folder, so the picture test must do so before its first picture.
    /// </summary>
    static readonly string Folder = UserTemp.Folder("makeup");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_girl_wears_a_full_look_and_every_grid_opens(int girl)
    {
        using var game = new MakeUpGame(girl, MakeUpPanels.Build);
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), game.Log), text));
        Directory.CreateDirectory(Folder);
        game.Driver.Wait(0.2);
        // A blink could be under way, so the picture waits until her eyes are open.
        Assert.True(game.FramesUntil(() => !game.EyesClosed));
        Write(renderer, game, $"girl{girl}-start.png");

        for (var k = 0; k < 9; k++)
        {
            // Stays within items 1 to 4 and gives each girl a different one: in category 3, girl 1
            // gets (3 + 1) % 4 + 1 = 1, girl 2 gets 2 and girl 3 gets 3.
            game.Pick(k, (k + girl) % 4 + 1);
            // Eye shadow, lipstick and lashes (2, 3 and 8) get longer to be put on before their
            // grid's picture is taken.
            game.Driver.Wait(k is 2 or 3 or 8 ? 1.2 : 0.3);
            if (girl == 1) Write(renderer, game, $"grid{k + 1}-{MakeUpGrids.Categories[k].Grid}.png");
        }
        game.Driver.Wait(4.5);

        Assert.True(game.LeaveButtonsShown);
        Assert.Empty(game.Lines.Errors);
        Assert.True(game.FramesUntil(() => !game.EyesClosed));
        Write(renderer, game, $"girl{girl}-full-look.png");
        BannerStrip.Show(game.World);
        Write(renderer, game, $"girl{girl}-full-look-banner.png");

        // The popup comes last, because it would cover the full look in the pictures above.
        game.Driver.Click(game.Get(nameof(Game.Makeover.MakeUpScene.OnNecklacePress)));
        game.Driver.Wait(MakeUpGame.GridSlide);
        game.Driver.Click(game.Get($"{nameof(Game.Makeover.MakeUpScene.necklaceGrid)}/6"));
        game.Driver.Wait(0.1);
        game.Driver.Click(game.Get($"{nameof(Game.Makeover.MakeUpScene.rewardedPopUp)}/Card/{UnlockPopup.WatchButton}"));
        game.Driver.Wait(0.1);
        // The game was built without house ads, so Watch finds no video and the popup is still
        // open here.
        if (girl == 1) Write(renderer, game, "rewarded-popup-no-video.png");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_eye_shadow_shows_on_her_closed_lids_while_its_pass_holds_them_closed(int girl)
    {
        using var game = new MakeUpGame(girl, MakeUpPanels.Build);
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), game.Log), text));
        // The bare colour has to be taken during a natural blink, as LeftLid reads the same spot
        // whether the eye is open or closed.
        Assert.True(game.FramesUntil(() => game.EyesClosed));
        var bare = LeftLid(renderer.Render(game.World, 1280, 720));

        game.Pick(2, 2);
        // Past the applicator's sweep, the fade and the sparkles, before her eyes open.
        game.Driver.Wait(3.8);

        // Had her eyes opened by now, the second sample would show the eye and the shift would
        // prove nothing.
        Assert.True(game.EyesClosed);
        var shaded = LeftLid(renderer.Render(game.World, 1280, 720));
        // Adds up the change in each channel: from (200, 150, 140) to (185, 140, 125) is 15 + 10 +
        // 15 = 40, which passes.
        var shift = MathF.Abs(shaded.R - bare.R) + MathF.Abs(shaded.G - bare.G) + MathF.Abs(shaded.B - bare.B);
        Assert.True(shift > 30, $"her closed lid went from {bare} to {shaded}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Her_close_up_runs_off_the_screens_foot_and_is_cut_nowhere_else(int girl)
    {
        using var game = new MakeUpGame(girl, MakeUpPanels.Build);
        game.Driver.Wait(0.2);

        // Layout pixels, y down, of the body picture's lower edge.
        var body = game.Panel.character;
        // Half the scaled height below the centre gives the lower edge in world units: a centre at
        // -1 and a height of 8 end at -5, which is pixel 360 + 500 = 860.
        var foot = 360 - (body.Transform.Position.Y - body.GetComponent<Image>()!.Size.Y * body.Transform.LossyScale.Y / 2) * 100;
        Assert.True(foot > 720, $"her body ends at y {foot:0.#}, above the screen's foot");
        foreach (var layer in new[] { game.Panel.hair, game.Panel.character, game.Get("Face/hairBack") })
        {
            var entry = MakeUpGame.Catalogue.Entry(game.SpriteOn(layer)!.Name);
            var art = SvgRasterizer.Rasterize(entry.Palette.Apply(ArtLibrary.Read(entry.File)), entry.ViewBox, (int)entry.Width, (int)entry.Height);
            // The fourth of a pixel's four values is its alpha; up to 8 counts as empty, so a
            // faint trace at the edge does not fail the test.
            bool Drawn(int x, int y) => art.Pixels[(y * art.Width + x) * 4 + 3] > 8;
            Assert.DoesNotContain(Enumerable.Range(0, art.Height), y => Drawn(0, y) || Drawn(art.Width - 1, y));
            // The left, right and top edges must be empty. The bottom row is left out, since the
            // art may be cut there, below the screen's foot.
            Assert.DoesNotContain(Enumerable.Range(0, art.Width), x => Drawn(x, 0));
        }
    }

    /// <summary>The mean colour of her left upper lid, closed.</summary>
    static (float R, float G, float B) LeftLid(CapturedFrame frame)
    {
        // Two opposite corners of a box on the lid, in the face's own coordinates, become pixels
        // below: a world point (-0.5, 1) lands at (590, 260).
        var (from, to) = (MakeUpFace.OnScreen((204, 236)), MakeUpFace.OnScreen((272, 262)));
        var (left, top) = ((int)(from.X * 100 + 640), (int)(360 - from.Y * 100));
        var (right, bottom) = ((int)(to.X * 100 + 640), (int)(360 - to.Y * 100));
        float r = 0, g = 0, b = 0, n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var pixel = frame.PixelAt(x, y);
                (r, g, b, n) = (r + pixel.R, g + pixel.G, b + pixel.B, n + 1);
            }
        // An empty box would make this 0 / 0, and the NaN would fail the caller's comparison
        // instead of passing it.
        return (r / n, g / n, b / n);
    }

    static void Write(SkiaFrameRenderer renderer, MakeUpGame game, string name)
    {
        var frame = renderer.Render(game.World, 1280, 720);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
