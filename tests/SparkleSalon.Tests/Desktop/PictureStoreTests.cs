using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

public class PictureStoreTests
{
    [Fact]
    public void Text_is_drawn_again_only_when_what_it_shows_changes_and_art_is_made_at_the_window_scale()
    {
        var log = new Log();
        var catalogue = HostCheckScene.Catalogue();
        var world = new World(new WorldOptions { Log = log, Scenes = new BuildList([HostCheckScene.Definition(catalogue)]) });
        world.Start();
        using var text = new SkiaText();
        var pictures = new PictureStore(new ArtPipeline(catalogue, new RasterCache(null), log), text);
        var renderer = new SkiaFrameRenderer(pictures);

        renderer.Render(world, 1280, 720);
        renderer.Render(world, 1280, 720);
        Assert.Equal(2, pictures.TextRasterized);

        var title = world.Find("Canvas/Title")!.GetComponent<TextLabel>()!;
        title.Color = title.Color.WithAlpha(0.5f);
        renderer.Render(world, 1280, 720);
        Assert.Equal(2, pictures.TextRasterized);

        title.Text = "Sparkle Salon!";
        renderer.Render(world, 1280, 720);
        Assert.Equal(3, pictures.TextRasterized);

        var frame = renderer.Render(world, 1920, 1080);
        Assert.Equal(1.5f, pictures.Scale);
        Assert.Equal(360, pictures.Art.Picture(HostCheckScene.Panel)!.Width);
        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
    }
}
