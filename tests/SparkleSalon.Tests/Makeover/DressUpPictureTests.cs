using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Makeover;

/// <summary>Pictures of the dress-up panel, written to the user's own dressup folder under the temporary folder to be looked at: each girl in two full outfits, and every grid open.</summary>
public class DressUpPictureTests
{
    static readonly string Folder = UserTemp.Folder("dressup");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_girl_wears_two_full_outfits(int girl)
    {
        using var game = new DressUpGame(girl, panel: DressUpPanels.Build);
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(MakeUpGame.Catalogue, new RasterCache(null), game.Log), text));
        Directory.CreateDirectory(Folder);
        game.Driver.Wait(0.2);
        Write(renderer, game, $"girl{girl}-start.png");

        // Two outfits of unlocked items per girl: hair, dress, shoes, bag, gift.
        int[][] outfits = girl switch
        {
            1 => [[2, 3, 1, 2, 1], [6, 7, 4, 3, 4]],
            2 => [[3, 1, 2, 1, 3], [7, 5, 1, 4, 2]],
            _ => [[4, 4, 3, 4, 2], [8, 6, 2, 1, 1]],
        };
        for (var o = 0; o < outfits.Length; o++)
        {
            for (var k = 0; k < 5; k++)
            {
                game.Pick(k, outfits[o][k], DressUpGrids.Categories);
                game.Driver.Wait(0.3);
                if (girl == 1 && o == 0) Write(renderer, game, $"grid{k + 1}-{DressUpGrids.Categories[k].Grid}.png");
            }
            game.Driver.Wait(3);
            Assert.True(game.LeaveButtonsShown);
            Write(renderer, game, $"girl{girl}-outfit{o + 1}.png");
        }
        BannerStrip.Show(game.World);
        Write(renderer, game, $"girl{girl}-outfit2-banner.png");
        Assert.Empty(game.Lines.Errors);
    }

    static void Write(SkiaFrameRenderer renderer, DressUpGame game, string name)
    {
        var frame = renderer.Render(game.World, 1280, 720);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
