using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// The real game in its window, played by another program on the display through XTest, as a player's
/// mouse reaches it: the pointer warped from point to point (remote desktops, tablets, test tools) or moved
/// by relative steps (a physical mouse), clicks of a normal length and taps of a couple of milliseconds.
/// </summary>
[Collection(WindowCollection.Name)]
public class RealInputTests
{
    static readonly TimeSpan Click = TimeSpan.FromMilliseconds(40);
    static readonly TimeSpan QuickTap = TimeSpan.FromMilliseconds(2);
    static readonly TimeSpan NoTime = TimeSpan.Zero;
    const int StepMilliseconds = 16;

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_goes_from_the_first_launch_into_the_face_spa_and_lathers_her_face(bool warped)
    {
        using var game = new WindowPlay("--ads", "none", "--seed", "5");

        game.Tap("OnClickYes", Click);
        Eventually(() => game.Prefs("userConsent") == 1, "the answer is saved");
        Assert.Equal(1, game.Prefs("TermsShown"));

        game.Tap("OnPlayButtonPress", Click);
        game.Tap("characterOne", Click);
        game.Tap("characterOne/name", Click);
        game.Tap("CashCounterSceneClick", Click);

        var soap = game.Await("SoapTool");
        var froth = game.Await("FrothCollider");
        var before = game.Screen();
        var hand = new Hand(game.X, warped);
        hand.Put(soap.Center);
        game.Press();
        hand.Glide(froth.Center, steps: 24);
        Thread.Sleep(300);
        var held = game.Screen();

        // Onto the forehead's froth and off it above, again and again: the soap lathers as it leaves.
        var above = (froth.Center.X, froth.Y - 60);
        for (var pass = 0; pass < 8; pass++)
        {
            hand.Glide(above, steps: 6);
            hand.Glide(froth.Center, steps: 6);
        }
        game.Release();
        Thread.Sleep(1500);
        var lathered = game.Screen();

        var (ox, oy) = (game.Window.X, game.Window.Y);
        Assert.True(Difference(before, held, soap.Center.X - ox, soap.Center.Y - oy, 20) > 40,
            "the soap left its place when it was taken");
        Assert.True(Difference(before, held, froth.Center.X - ox, froth.Center.Y - oy, 20) > 40,
            "the soap is drawn where the pointer took it while the button was held");
        Assert.True(Brightness(lathered, froth, ox, oy) > Brightness(before, froth, ox, oy) + 8,
            "the froth grew on her forehead");

        // Taps shorter than any frame: the back button opens the quit dialog, its No closes it.
        game.Tap("OnBackBtnPress", NoTime);
        var no = game.Await("No");
        Thread.Sleep(500);
        var dialog = game.Screen();
        Assert.True(Difference(lathered, dialog, no.Center.X - ox, no.Center.Y - oy, 15) > 40, "the quit dialog is on the screen");
        game.Tap(no, QuickTap);
        game.Await("OnBackBtnPress");
        Thread.Sleep(500);
        Assert.True(Difference(lathered, game.Screen(), no.Center.X - ox, no.Center.Y - oy, 15) < 10, "the quit dialog has gone");
    }

    [WindowFact]
    public void F11_fills_the_screen_and_goes_back_to_the_window_with_the_whole_picture_both_ways()
    {
        const ulong F11 = 0xFFC8;
        using var game = new WindowPlay("--size", "900x506", "--ads", "none");
        var yes = game.Await("OnClickYes");
        var window = game.Window;
        var small = game.Screen();
        var screen = game.X.ScreenSize;

        game.Key(F11);
        var bigYes = game.Await("OnClickYes");
        Assert.Equal((0, 0, screen.Width, screen.Height), game.Window);
        var full = game.Screen();

        game.Key(F11);
        var yesAgain = game.Await("OnClickYes");
        Assert.Equal(window, game.Window);
        var back = game.Screen();

        // The same whole picture at each size: the terms card stands still while it waits for an answer.
        Assert.True(PictureDifference(small, full) < 20, $"fullscreen differs from the window's picture by {PictureDifference(small, full):0.0}");
        Assert.True(PictureDifference(small, back) < 5, $"the window's picture differs after coming back by {PictureDifference(small, back):0.0}");
        Assert.Equal((yes.X, yes.Y, yes.Width, yes.Height), (yesAgain.X, yesAgain.Y, yesAgain.Width, yesAgain.Height));
        // The picture fills the screen's height or its width, whichever comes first, and is centred.
        var scale = Math.Min(screen.Height / (double)window.Height, screen.Width / (double)window.Width);
        Assert.InRange((bigYes.Center.Y - (screen.Height - window.Height * scale) / 2) / scale, yes.Center.Y - window.Y - 3, yes.Center.Y - window.Y + 3);
    }

    /// <summary>
    /// The mean difference of two frames sampled at the same places of their pictures, whatever their sizes:
    /// each is taken as one 16:9 picture letterboxed into its frame.
    /// </summary>
    static double PictureDifference(CapturedFrame a, CapturedFrame b)
    {
        double sum = 0;
        var count = 0;
        for (var v = 0.05; v < 0.96; v += 0.03)
        {
            for (var u = 0.05; u < 0.96; u += 0.03)
            {
                var (p, q) = (a.PixelAt(PictureX(a, u), PictureY(a, v)), b.PixelAt(PictureX(b, u), PictureY(b, v)));
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
                count++;
            }
        }
        return sum / count;
    }

    static double PictureScale(CapturedFrame frame) => Math.Min(frame.Width / 1280.0, frame.Height / 720.0);

    static int PictureX(CapturedFrame frame, double u) => (int)((frame.Width - 1280 * PictureScale(frame)) / 2 + u * 1280 * PictureScale(frame));

    static int PictureY(CapturedFrame frame, double v) => (int)((frame.Height - 720 * PictureScale(frame)) / 2 + v * 720 * PictureScale(frame));

    /// <summary>The pointer, moved as the test's kind of device moves it.</summary>
    sealed class Hand(XClient x, bool warped)
    {
        (int X, int Y) at;

        public void Put((int X, int Y) point)
        {
            x.MoveTo(point.X, point.Y);
            at = point;
            Thread.Sleep(50);
        }

        public void Glide((int X, int Y) to, int steps)
        {
            var from = at;
            for (var i = 1; i <= steps; i++)
            {
                var next = (X: from.X + (to.X - from.X) * i / steps, Y: from.Y + (to.Y - from.Y) * i / steps);
                if (warped) x.WarpTo(next.X, next.Y);
                else x.MoveBy(next.X - at.X, next.Y - at.Y);
                at = next;
                Thread.Sleep(StepMilliseconds);
            }
        }
    }

    static void Eventually(Func<bool> condition, string what, double seconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"not within {seconds} s: {what}");
            Thread.Sleep(50);
        }
    }

    /// <summary>The mean difference of the colour channels of two frames in a square about a point.</summary>
    internal static double Difference(CapturedFrame a, CapturedFrame b, int cx, int cy, int half)
    {
        double sum = 0;
        var count = 0;
        for (var y = Math.Max(0, cy - half); y < Math.Min(a.Height, cy + half); y++)
        {
            for (var x = Math.Max(0, cx - half); x < Math.Min(a.Width, cx + half); x++)
            {
                var (p, q) = (a.PixelAt(x, y), b.PixelAt(x, y));
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
                count++;
            }
        }
        return count == 0 ? 0 : sum / count;
    }

    static double Brightness(CapturedFrame frame, TouchTarget area, int ox, int oy)
    {
        double sum = 0;
        var count = 0;
        for (var y = area.Y - oy; y < area.Y - oy + area.Height; y++)
        {
            for (var x = area.X - ox; x < area.X - ox + area.Width; x++)
            {
                var p = frame.PixelAt(x, y);
                sum += (p.R + p.G + p.B) / 3.0;
                count++;
            }
        }
        return sum / count;
    }
}
