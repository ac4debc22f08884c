/*
 * Rasterizes the photo sprites and judges them by their pixels. Draw recolours an entry's SVG and
 * renders it at the entry's own size, so the coordinates in the tests are pixels of that size.
 * CoveredShare then measures how much of a rectangle is painted, which tells clear windows from
 * solid frames and full pages, while other tests read single alpha values or compare raw bytes.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Tests.Content;

public class PhotoItemsTests
{
    static readonly SpriteCatalogue Catalogue = Build();

    /// <summary>
    /// Starts from an empty catalogue, so Names yields just the sprites that PhotoItems adds.
    /// </summary>
    static SpriteCatalogue Build()
    {
        var catalogue = new SpriteCatalogue();
        PhotoItems.AddTo(catalogue);
        return catalogue;
    }

    static Raster Draw(string name)
    {
        var entry = Catalogue.Entry(name);
        return SvgRasterizer.Rasterize(entry.Palette.Apply(ArtLibrary.Read(entry.File)), entry.ViewBox, (int)entry.Width, (int)entry.Height);
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: in a raster 300 wide, (2, 1) is at
    /// (300 + 2) * 4 + 3 = 1211.
    /// </summary>
    static byte Alpha(Raster raster, int x, int y) => raster.Pixels[(y * raster.Width + x) * 4 + 3];

    /// <summary>
    /// Counts a pixel as covered when its alpha is above 8 of 255, so a faint trace still counts as
    /// clear. The rectangle must lie inside the raster, because an x beyond the right edge reads
    /// from the next row, and it must not be empty, because 0 / 0.0 is not a number.
    /// </summary>
    static double CoveredShare(Raster raster, int left, int top, int width, int height)
    {
        var covered = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (Alpha(raster, x, y) > 8) covered++;
        return covered / (double)(width * height);
    }

    public static TheoryData<string> Names() => [.. Build().Entries.Select(e => e.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sprite_draws_something_without_words(string name)
    {
        var entry = Catalogue.Entry(name);
        Assert.DoesNotContain("<text", ArtLibrary.Read(entry.File), StringComparison.OrdinalIgnoreCase);
        var raster = Draw(name);
        Assert.True(CoveredShare(raster, 0, 0, raster.Width, raster.Height) > 0.02, $"{name} is (nearly) empty");
    }

    [Fact]
    public void The_polaroid_window_is_clear_and_framed_all_round()
    {
        var raster = Draw(PhotoItems.Polaroid);
        var (x, y, w, h) = PhotoItems.PolaroidWindow;
        var (left, top, width, height) = ((int)x, (int)y, (int)w, (int)h);
        Assert.Equal(0, CoveredShare(raster, left, top, width, height));
        Assert.Equal(16f / 9f, w / h, 2);
        // a band of frame just outside each side of the window
        Assert.Equal(1, CoveredShare(raster, left, top - 6, width, 4), 2);
        // The band below is 40 pixels deep against 4 on the other sides, so the frame has to be
        // thicker there. Each band keeps two pixels away from the window.
        Assert.Equal(1, CoveredShare(raster, left, top + height + 2, width, 40), 2);
        Assert.Equal(1, CoveredShare(raster, left - 6, top, 4, height), 2);
        Assert.Equal(1, CoveredShare(raster, left + width + 2, top, 4, height), 2);
    }

    /// <summary>
    /// The two areas leave out rows 230 to 289, so whatever is drawn across the middle does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(PhotoItems.Viewfinder, 60, 90, 300, 140)]
    [InlineData(PhotoItems.Viewfinder, 60, 290, 300, 150)]
    public void The_viewfinder_is_clear_inside(string name, int left, int top, int width, int height) =>
        Assert.Equal(0, CoveredShare(Draw(name), left, top, width, height));

    [Fact]
    public void The_flash_is_white_in_the_middle_and_fades_out_at_the_corners()
    {
        var raster = Draw(PhotoItems.Flash);
        // The points suit a picture of 1280 by 720: its centre, two opposite corners one pixel in,
        // and a place between the centre and the right edge.
        Assert.Equal(255, Alpha(raster, 640, 360));
        Assert.True(Alpha(raster, 1, 1) < 40 && Alpha(raster, 1278, 718) < 40, "the flash's corners are not soft");
        Assert.True(Alpha(raster, 1000, 360) is > 40 and < 250, "the flash has no fade between its middle and its edges");
    }

    [Fact]
    public void The_three_covers_are_three_different_pictures()
    {
        var covers = Enumerable.Range(1, PhotoItems.Covers).Select(n => Draw(PhotoItems.Cover(n)).Pixels).ToList();
        // Equal lengths come first, so that a difference found below lies in the picture and not
        // in its size.
        Assert.All(covers, c => Assert.Equal(covers[0].Length, c.Length));
        for (var a = 0; a < covers.Count; a++)
            for (var b = a + 1; b < covers.Count; b++)
                Assert.False(covers[a].AsSpan().SequenceEqual(covers[b]), $"covers {a + 1} and {b + 1} are the same");
        // covers fill their whole page, so the girl shows on a complete background
        Assert.All(Enumerable.Range(1, PhotoItems.Covers), n => Assert.Equal(1, CoveredShare(Draw(PhotoItems.Cover(n)), 0, 0, 300, 400), 3));
    }

    [Fact]
    public void The_studio_leaves_the_covers_place_plain()
    {
        var raster = Draw(PhotoItems.Studio);
        // the wall there is one soft gradient: neighbouring pixels along a row barely differ
        for (var y = 120; y < 540; y += 20)
            for (var x = 800; x < 1240; x += 4)
            {
                var i = (y * raster.Width + x) * 4;
                // Sixteen bytes are four pixels, the same step as x. The red, green and blue
                // differences are added up: 2 + 2 + 1 passes, 2 + 2 + 2 does not. The last pair in
                // a row reaches x = 1240, so the raster must be wider than that.
                var j = i + 16;
                var step = Math.Abs(raster.Pixels[i] - raster.Pixels[j]) + Math.Abs(raster.Pixels[i + 1] - raster.Pixels[j + 1]) + Math.Abs(raster.Pixels[i + 2] - raster.Pixels[j + 2]);
                Assert.True(step < 6, $"the studio is busy at ({x}, {y})");
            }
    }
}
