/*
 * Plays the nail bar through once per girl by way of NailGame and renders it at three moments: on
 * entry, with everything done, and after the back button. The images only have to be looked at;
 * what can fail the test by assertion is the finish check and the empty error log.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Nails;

namespace SparkleSalon.Tests.Nails;

/// <summary>Pictures of the nail bar with every kind done, one per girl, written to /tmp/nails to be looked at.</summary>
[Collection(Shell.GameCollection.Name)]
public class NailPictureTests
{
    const string Folder = "/tmp/nails";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_kind_shows_on_the_girls_hand(int girl)
    {
        using var game = new NailGame(girl);
        game.EnterNailArt();
        using var text = new SkiaText();
        var pictures = new PictureStore(new ArtPipeline(NailGame.Catalogue, new RasterCache(null), game.Log), text);
        var renderer = new SkiaFrameRenderer(pictures);
        Directory.CreateDirectory(Folder);
        Write(renderer, game, $"girl{girl}-start.png");

        // Both sets go on every nail, so the one picked last shows: Emma shows her fun set.
        string[] sets = [nameof(HandNailPolish.OnSelectFunNail), nameof(HandNailPolish.OnSelectDesignerNail)];
        // Girl 1 picks fun set 2 then designer set 1, girl 3 fun set 4 then designer set 5; the
        // swap makes girl 2 pick designer set 3 and then fun set 3.
        if (girl == 2) Array.Reverse(sets);
        game.Pick(sets[0], girl + 1);
        game.Pick(sets[1], 2 * girl - 1);
        game.GlitterOn(girl + 1, 4);
        game.PlainOn(2 * girl, 5);
        game.RingOn(2 * girl);
        // This pick has no drag after it, so the last picture also shows a glitter colour chosen
        // but not applied.
        game.Pick(nameof(HandNailPolish.OnClickGlitterNailPolish), girl + 3);
        game.Driver.Wait(1);

        Assert.True(game.FinishShown);
        Assert.Empty(game.Lines.Errors);
        Write(renderer, game, $"girl{girl}-done.png");

        game.Driver.Back();
        game.Driver.Wait(1);
        Write(renderer, game, $"girl{girl}-quit.png");
    }

    static void Write(SkiaFrameRenderer renderer, NailGame game, string name)
    {
        var frame = renderer.Render(game.World, 1280, 720);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
