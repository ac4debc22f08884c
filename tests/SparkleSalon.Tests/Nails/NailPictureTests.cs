/*
 * Renders the nail bar off screen at 1280 by 720, partly to write PNG pictures for someone to look
 * at and partly to measure a ring against the finger it sits on. The picture test asserts only
 * that the finish buttons show and that no error was logged; the look itself is judged by eye. The
 * ring test compares two frames that differ only in the ring and reads the finger's outline from
 * the one without it.
 */
using SparkleSalon.Desktop.Art;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Text;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Nails;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Nails;

/// <summary>Pictures of the nail bar with every kind done, one per girl, written to the user's own nails folder under the temporary folder to be looked at.</summary>
public class NailPictureTests
{
    static readonly string Folder = UserTemp.Folder("nails");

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
        // The numbers below go with the order and not with the kind. Girl 1 picks fun set 2 and
        // then designer set 1, while girl 2 picks designer set 3 and then fun set 3.
        if (girl == 2) Array.Reverse(sets);
        game.Pick(sets[0], girl + 1);
        game.Pick(sets[1], 2 * girl - 1);
        // Both brushes come after the sets, which would otherwise cover their nails. For girl 3
        // this is glitter 4 on nail 4, plain 6 on nail 5 and ring 6.
        game.GlitterOn(girl + 1, 4);
        game.PlainOn(2 * girl, 5);
        game.RingOn(2 * girl);
        // Changes no nail; it leaves a glitter brush out, so that the finished picture shows a
        // tool too.
        game.Pick(nameof(HandNailPolish.OnClickGlitterNailPolish), girl + 3);
        game.Driver.Wait(1);

        Assert.True(game.FinishShown);
        Assert.Empty(game.Lines.Errors);
        Write(renderer, game, $"girl{girl}-done.png");
        Makeover.BannerStrip.Show(game.World);
        Write(renderer, game, $"girl{girl}-done-banner.png");

        // Back opens the quit dialog, which the last picture shows over the finished hand.
        game.Driver.Back();
        game.Driver.Wait(1);
        Write(renderer, game, $"girl{girl}-quit.png");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 4)]
    [InlineData(3, 6)]
    public void A_placed_ring_is_no_wider_than_her_ring_finger(int girl, int ring)
    {
        using var game = new NailGame(girl);
        game.EnterNailArt();
        using var text = new SkiaText();
        var renderer = new SkiaFrameRenderer(new PictureStore(new ArtPipeline(NailGame.Catalogue, new RasterCache(null), game.Log), text));

        game.RingOn(ring);

        var worn = renderer.Render(game.World, 1280, 720);
        var picture = game.Get(NailGame.RingPath).GetComponent<Image>()!;
        // Only the ring's image is switched off and the game does not step between the two
        // renders, so pixels that differ belong to the ring.
        picture.Enabled = false;
        var bare = renderer.Render(game.World, 1280, 720);
        picture.Enabled = true;
        // The ring's widest row, where it crosses the finger, and the finger's outline on that row.
        var (row, left, right) = Enumerable.Range(0, worn.Height).Select(y => (y, Changed(worn, bare, y)))
            .Where(r => r.Item2.Count > 0).Select(r => (r.y, r.Item2.Min(), r.Item2.Max())).MaxBy(r => r.Item3 - r.Item2);
        // Measured on the bare frame, as the ring would hide the outline. The search starts midway
        // between the ring's ends, which has to be a point on the finger's skin.
        var (fingerLeft, fingerRight) = Outline(bare, row, (left + right) / 2);
        // One pixel of slack on each side allows for soft edges.
        Assert.True(left >= fingerLeft - 1 && right <= fingerRight + 1,
            $"on row {row} the ring spans x {left}–{right}, the finger x {fingerLeft}–{fingerRight}");
    }

    /// <summary>
    /// The columns on row y where the frames clearly differ. The three colour differences are added
    /// up, so 10 in each channel makes 30 and is still ignored.
    /// </summary>
    static List<int> Changed(CapturedFrame a, CapturedFrame b, int y) =>
        [.. Enumerable.Range(0, a.Width).Where(x => Difference(a.PixelAt(x, y), b.PixelAt(x, y)) > 30)];

    static int Difference((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);

    /// <summary>The outer edges of the finger's outline on a row, found outward from a point on the finger.</summary>
    static (int Left, int Right) Outline(CapturedFrame frame, int y, int x)
    {
        static float Light((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B;
        var skin = Light(frame.PixelAt(x, y));
        // Dark is relative to the skin at the starting point, so it works for each girl: with skin
        // at 600, anything under 360 counts as outline.
        bool Dark(int at) => Light(frame.PixelAt(at, y)) < skin * 0.6f;
        // Walks over skin to the first dark pixel, then on through the dark run to its last one,
        // which gives the outer edge. It needs an outline on both sides of the start to stop at.
        int Edge(int step)
        {
            var at = x;
            while (!Dark(at)) at += step;
            while (Dark(at + step)) at += step;
            return at;
        }
        return (Edge(-1), Edge(1));
    }

    /// <summary>
    /// Renders the game as it stands at the call and replaces a picture of the same name from an
    /// earlier run. The folder must exist by then.
    /// </summary>
    static void Write(SkiaFrameRenderer renderer, NailGame game, string name)
    {
        var frame = renderer.Render(game.World, 1280, 720);
        File.WriteAllBytes(Path.Combine(Folder, name), FrameEncoder.Encode(frame, ImageFormat.Png));
    }
}
