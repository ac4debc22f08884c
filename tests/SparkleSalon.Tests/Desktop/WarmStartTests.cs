using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Desktop;

/// <summary>A warm start finds the art cache filled for its build and scale, and does not look through it again.</summary>
public class WarmStartTests
{
    [Fact]
    public void A_whole_fill_is_stamped_and_the_next_start_at_that_scale_skips_it()
    {
        using var folder = new TempFolder();
        var catalogue = HostCheckScene.Catalogue();
        var log = new Log();

        using (var first = new ArtCacheStartup(folder.Path, window: true))
        {
            first.Fill(catalogue, 1f, log);
            first.WaitForFill();
            Assert.True(first.IsFilled(1f));
            Assert.False(first.IsFilled(1.5f));
        }

        // A picture taken out after the stamp stays out: the next start does not read the catalogue to find it.
        var pictures = Directory.GetFiles(folder.Path, "*.picture");
        Assert.NotEmpty(pictures);
        File.Delete(pictures[0]);
        using (var next = new ArtCacheStartup(folder.Path, window: true))
        {
            next.Fill(catalogue, 1f, log);
            next.WaitForFill();
        }
        Assert.False(File.Exists(pictures[0]));

        // At another scale the art is another set of pictures: it is filled, and stamped in its turn.
        using var bigger = new ArtCacheStartup(folder.Path, window: true);
        bigger.Fill(catalogue, 1.5f, log);
        bigger.WaitForFill();
        Assert.True(bigger.IsFilled(1.5f));
    }
}
