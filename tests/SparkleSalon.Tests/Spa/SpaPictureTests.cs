/*
 * Plays one game per girl through the face spa and on into the hand spa, and saves a numbered PNG
 * at each stage. The local Shot renders the current world, and is also handed to SpaPlays as the
 * callback it runs between steps.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Spa;

/// <summary>Pictures of every step of both spas, written to the user's own spa folder under the temporary folder to be looked at.</summary>
public class SpaPictureTests
{
    static readonly string Folder = UserTemp.Folder("spa");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_step_of_both_spas_is_drawn(int girl)
    {
        var game = new SpaGame(girl);
        using var text = new SkiaText();
        var pictures = new PictureStore(new ArtPipeline(SpaGame.Catalogue, new RasterCache(null), game.Log), text);
        var renderer = new SkiaFrameRenderer(pictures);
        Directory.CreateDirectory(Folder);
        void Shot(string step)
        {
            var frame = renderer.Render(game.World, 1280, 720);
            File.WriteAllBytes(Path.Combine(Folder, $"girl{girl}-{step}.png"), FrameEncoder.Encode(frame, ImageFormat.Png));
        }

        game.EnterFaceSpa();
        game.Driver.Wait(1);
        Shot("face-01-start");
        // The play-through names pictures 02 to 11 itself, so the names here take 01, 12 and 13;
        // the hand spa's run fills 02 to 06 in the same way.
        SpaPlays.PlayFaceSpa(game, Shot);
        Shot("face-12-finish");
        game.Driver.Click(game.Face("Props/Towel"));
        game.Driver.Wait(1);
        Shot("face-13-towel");

        game.Driver.Click(game.Face($"Finish/{nameof(Game.Spa.FaceSpa.OnNextSceneButton)}"));
        game.Driver.Wait(1);
        Shot("hand-01-start");
        SpaPlays.PlayHandSpa(game, Shot);
        Shot("hand-07-finish");

        // The pictures are not compared with anything: the test fails only on an exception or a
        // logged error.
        Assert.Empty(game.Lines.Errors);
    }
}
