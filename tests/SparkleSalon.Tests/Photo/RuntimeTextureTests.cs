/*
 * Follows a texture made in code from its pixels to the screen. The first tests check how
 * Sprite.Create cuts a rectangle out of it, names it by key and refuses a bad one. The last builds
 * a small world, draws it through PictureStore and SkiaFrameRenderer and reads pixels back, then
 * frees the texture and draws again to see its pictures gone.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Photo;

/// <summary>Pictures made at run time: sprites over them, and the headless drawing that shows them until they are freed.</summary>
public class RuntimeTextureTests
{
    // Two pixels: opaque red, and green at half alpha.
    static Texture TwoPixels() => new(2, 1, [255, 0, 0, 255, 0, 255, 0, 128]);

    [Theory]
    [InlineData(0, 0, 2, 1, true)]
    [InlineData(1, 0, 1, 1, false)]
    public void A_sprite_over_a_texture_shows_its_rectangle_at_100_pixels_a_unit(int x, int y, int width, int height, bool whole)
    {
        // The whole texture is 0.02 by 0.01 units. Its sprite shares the texture's key, while a
        // part gets a longer key beginning with it, so the two can be kept as separate pictures.
        // The last assert shows that equal pixels still give different keys.
        var texture = TwoPixels();
        var sprite = Sprite.Create(texture, new PixelRect(x, y, width, height), new Vector2(0.5f, 0.5f));

        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new PixelRect(x, y, width, height), sprite.Region);
        Assert.Equal(new Vector2(width / 100f, height / 100f), sprite.Size);
        Assert.Equal(whole, sprite.TextureKey == texture.Key);
        Assert.StartsWith(texture.Key, sprite.TextureKey, StringComparison.Ordinal);
        Assert.NotEqual(TwoPixels().Key, texture.Key);
    }

    /// <summary>
    /// In turn: a start left of the texture, an end at 3 where the width is 2, and no width at all.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 1)]
    [InlineData(1, 0, 2, 1)]
    [InlineData(0, 0, 0, 1)]
    public void A_rectangle_outside_the_texture_is_refused(int x, int y, int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(TwoPixels(), new PixelRect(x, y, width, height), Vector2.Zero));

    [Fact]
    public void The_headless_drawing_shows_a_texture_premultiplied_and_lets_it_go_when_it_is_freed()
    {
        var engine = new EngineFixture();
        engine.Add("Main Camera").AddComponent<Camera>().Background = Color.Black;
        var texture = TwoPixels();
        var whole = engine.Add("whole");
        // 0.02 by 0.01 units times 200 is 4 by 2 units, or 400 by 200 pixels. One unit up puts the
        // centre at 360 - 100 = 260, as screen y grows downwards.
        whole.Transform.LocalScale = new Vector3(200f, 200f, 1f);
        whole.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        whole.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, texture.Bounds, new Vector2(0.5f, 0.5f));
        var part = engine.Add("part");
        part.Transform.LocalScale = new Vector3(100f, 100f, 1f);
        part.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
        part.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, new PixelRect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        engine.Frames();

        using var text = new SkiaText();
        var pictures = new PictureStore(new ArtPipeline(new SparkleSalon.Content.Art.SpriteCatalogue(), new RasterCache(null), engine.Log), text);
        var renderer = new SkiaFrameRenderer(pictures);
        var frame = renderer.Render(engine.World, 1280, 720);

        // 100 pixels a unit: the whole picture is 400 × 200 about (640, 260), the part 100 × 100 about (640, 560).
        Assert.True(Near(Rgb(frame, 540, 260), 255, 0, 0));
        // Green 255 at alpha 128 over black gives 128; multiplying by alpha twice would give about
        // 64.
        Assert.True(Near(Rgb(frame, 740, 260), 0, 128, 0), $"half-transparent green over black drew {Rgb(frame, 740, 260)}");
        Assert.True(Near(Rgb(frame, 640, 560), 255, 0, 0));
        // One picture for the whole texture and one for its part, though both come from the same
        // pixels.
        Assert.Equal(2, pictures.MadePictures);

        texture.Free();
        // The sprites are still in the world and still point at the freed texture; drawing must
        // skip them and not fail.
        frame = renderer.Render(engine.World, 1280, 720);
        Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(frame, 540, 260));
        Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(frame, 640, 560));
        Assert.Equal(0, pictures.MadePictures);
        Assert.Throws<ObjectDisposedException>(() => texture.Pixels);
    }

    /// <summary>
    /// Each channel may be off by up to 7, which leaves room for rounding in the drawing.
    /// </summary>
    static bool Near((byte R, byte G, byte B) pixel, int r, int g, int b) =>
        Math.Abs(pixel.R - r) < 8 && Math.Abs(pixel.G - g) < 8 && Math.Abs(pixel.B - b) < 8;

    static (byte R, byte G, byte B) Rgb(CapturedFrame frame, int x, int y)
    {
        var (r, g, b, _) = frame.PixelAt(x, y);
        return (r, g, b);
    }
}
