using SparkleSalon.Content.Art;
using SparkleSalon.Game.Nails;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Nails;

/// <summary>
/// A brush stroke paints the nail it works on, where the hand turns back, stops or lets go, and not the
/// nails it merely crosses on the way there or back, nor those it glides over on its way home.
/// </summary>
public class NailStrokeTests
{
    const int Colour = 3;

    public static TheoryData<int, int> EveryNailOfEveryGirl()
    {
        var rows = new TheoryData<int, int>();
        for (var girl = 1; girl <= 3; girl++)
            for (var nail = 1; nail <= 5; nail++) rows.Add(girl, nail);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryNailOfEveryGirl))]
    public void A_rub_from_the_brushs_place_paints_the_nail_aimed_at_alone(int girl, int nail)
    {
        using var game = WithPlainBrush(girl);

        game.Driver.Rub(Brush(game), game.Get(NailGame.Spot(nail)));
        game.Driver.Wait(1);

        Assert.Equal([nail], Changed(game));
    }

    [Fact]
    public void Scrubbing_to_and_fro_on_a_nail_along_a_curve_paints_that_nail_alone()
    {
        using var game = WithPlainBrush();
        var home = Home(game);
        // Left of the middle of the forefinger's nail: the brush trails the hand a little towards its place.
        var a = NailAt(game, 2) + new Vector2(-26f, -14f);
        var b = NailAt(game, 2) + new Vector2(-10f, 14f);

        game.Driver.Stroke(Brush(game), [.. HandPath.Bow(home, a, bend: 0.1f), .. HandPath.Scrub(a, b, passes: 3), .. HandPath.Bow(a, home, bend: -0.1f)]);
        game.Driver.Wait(1);

        Assert.Equal([2], Changed(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_brush_held_still_on_a_nail_and_lifted_paints_that_nail_alone(int nail)
    {
        using var game = WithPlainBrush();
        var on = NailAt(game, nail);

        game.Driver.Stroke(Brush(game), [.. HandPath.Bow(Home(game), on, bend: 0.1f), .. HandPath.Hold(on, frames: 10)]);
        game.Driver.Wait(1);

        Assert.Equal([nail], Changed(game));
    }

    [Fact]
    public void A_stroke_that_crosses_nails_and_turns_off_them_paints_nothing()
    {
        using var game = WithPlainBrush();
        var (below, above) = AcrossTheMiddleNail(game);

        // Over the ring and little fingers' nails to the middle finger, up over its nail, turning above the
        // hand, down over the nail again and home.
        game.Driver.Stroke(Brush(game),
            [.. HandPath.Bow(Home(game), below, bend: 0.1f), .. HandPath.Bow(below, above, bend: 0.05f), .. HandPath.Bow(above, below, bend: 0.05f), .. HandPath.Bow(below, Home(game), bend: 0.1f)]);
        game.Driver.Wait(1);

        Assert.Empty(Changed(game));
    }

    [Fact]
    public void A_trembling_hand_crossing_a_nail_does_not_turn_on_it()
    {
        using var game = WithPlainBrush();
        var (below, above) = AcrossTheMiddleNail(game);
        game.Driver.Press(Brush(game));
        game.Driver.MoveThrough(HandPath.Bow(Home(game), below, bend: 0.1f));

        // A quick mouse reports every pixel between two frames: up the finger, zigzagging three pixels either way.
        var at = below;
        while (at.Y > above.Y)
        {
            for (var step = 0; step < 4; step++)
            {
                at += new Vector2(step % 2 == 0 ? 3f : -3f, -2f);
                game.World.Input.Move(at);
            }
            game.Driver.Frames(1);
        }
        game.Driver.MoveThrough(HandPath.Bow(above, Home(game), bend: 0.3f));
        game.Driver.Release();
        game.Driver.Wait(1);

        Assert.Empty(Changed(game));
    }

    /// <summary>Points on the middle finger below its nail and above the hand, on a line through the nail.</summary>
    static (Vector2 Below, Vector2 Above) AcrossTheMiddleNail(NailGame game)
    {
        var middle = NailAt(game, 3);
        return (middle + new Vector2(0f, 85f), middle + new Vector2(0f, -95f));
    }

    static NailGame WithPlainBrush(int girl = 1)
    {
        var game = new NailGame(girl);
        game.EnterNailArt();
        game.Pick(nameof(HandNailPolish.OnClickSimpleNailPolish), Colour);
        game.Driver.Wait(0.5);
        return game;
    }

    static SceneObject Brush(NailGame game) => game.Get(ApplyNailPolishTrigger.SimpleBrush);

    static Vector2 Home(NailGame game) => game.Driver.WindowPositionOf(Brush(game));

    static Vector2 NailAt(NailGame game, int nail) => game.Driver.WindowPositionOf(game.Get(NailGame.Spot(nail)));

    static int[] Changed(NailGame game) =>
        [.. Enumerable.Range(1, 5).Where(n => game.NailSprite(n) != NailGame.Catalogue.Sprite(NailItems.Bare))];
}
