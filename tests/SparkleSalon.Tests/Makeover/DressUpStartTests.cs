/*
 * Checks what the dress-up panel puts on the girl at entry, given the girl chosen, the picks in
 * the game record and whether the make-up counts as done in this run. A setup callback handed to
 * DressUpGame fills the record and the preferences, and the tests then read the sprites off the
 * panel's layers. One test drives MakeUpGame instead, to show how playing the make-up sets the
 * per-run flags and the saved key that other tests set by hand. The last two cover the panel's
 * starting state and the blinking.
 */
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>How the girl looks when the player comes in: her own sprites, her hairstyle, and the make-up only when it was done in this run.</summary>
public class DressUpStartTests
{
    /// <summary>The make-up picks the tests hand over: item 2 or 3 of each category.</summary>
    static void MadeUp(GameManager r) =>
        (r.hair, r.lipstick, r.eye, r.cheekShades, r.eyeShades, r.necklace, r.gift, r.earing, r.lashes) = (2, 1, 2, 1, 2, 1, 2, 1, 2);

    [Theory]
    [InlineData(1, "hair-5")]
    [InlineData(2, "hair-10")]
    [InlineData(3, "hair-9")]
    public void Without_the_make_up_the_girl_wears_her_own_sprites_and_hairstyle_and_the_scene_keeps_the_rest(int girl, string hairstyle)
    {
        // The record holds picks here, but the callback sets neither the saved key nor the flags
        // in madeUpThisRun, so the panel has to ignore them.
        using var game = new DressUpGame(girl, (record, _) => MadeUp(record));
        var p = game.Panel;

        // A layer's position in this array is the number in its sprite's name: body is girl1-0,
        // dress girl1-5, rightShoulder girl1-8. Reordering the array breaks the check.
        SceneObject[] layers = [p.body, p.eyeLash, p.eyeFront, p.lips, p.eyeBlink, p.dress, p.leftHand, p.rightHand, p.rightShoulder];
        for (var n = 0; n < layers.Length; n++) Assert.Equal($"girl{girl}-{n}", DressUpGame.SpriteOn(layers[n]));
        Assert.Equal(hairstyle, DressUpGame.SpriteOn(p.hair));
        foreach (var kept in new[] { p.cheekShades, p.eyeShades, p.necklace, p.gift, p.earing })
            Assert.Equal($"scene-{kept.Name}", DressUpGame.SpriteOn(kept));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_the_make_up_in_this_run_she_wears_its_picks_over_her_own_look(int girl)
    {
        using var game = new DressUpGame(girl, (record, prefs) =>
        {
            // The picks show when the saved key and the per-run flags are both set; the restart
            // test below sets the key alone and gets the base look.
            MadeUp(record);
            prefs.SetInt(PrefsKeys.IsMakeUpDone, 1);
            Array.Fill(record.madeUpThisRun, true);
        });
        var p = game.Panel;

        // The record counts items from 0 and the sprite names count from 1, so hair = 2 shows as
        // hair-3 and lipstick = 1 as lips-2.
        var worn = new[]
        {
            (p.hair, "hair-3"), (p.lips, "lips-2"), (p.eyeFront, "eye-3"), (p.cheekShades, "blush-2"), (p.eyeShades, "shadow-3"),
            (p.necklace, "necklace-2"), (p.gift, "gift-3"), (p.earing, "earring-2"), (p.eyeLash, "lashes-3"),
        };
        foreach (var (layer, sprite) in worn) Assert.Equal(sprite, DressUpGame.SpriteOn(layer));
        Assert.Equal($"girl{girl}-0", DressUpGame.SpriteOn(p.body));
        Assert.Equal($"girl{girl}-5", DressUpGame.SpriteOn(p.dress));
    }

    [Fact]
    public void After_a_restart_the_saved_make_up_key_alone_leaves_her_base_look()
    {
        using var game = new DressUpGame(2, (_, prefs) => prefs.SetInt(PrefsKeys.IsMakeUpDone, 1));
        var p = game.Panel;

        Assert.Equal("hair-10", DressUpGame.SpriteOn(p.hair));
        Assert.Equal(("girl2-1", "girl2-2", "girl2-3"), (DressUpGame.SpriteOn(p.eyeLash), DressUpGame.SpriteOn(p.eyeFront), DressUpGame.SpriteOn(p.lips)));
        Assert.Equal("scene-gift", DressUpGame.SpriteOn(p.gift));
    }

    [Theory]
    [InlineData(nameof(MakeUpScene.buttonDressUp), true)]
    [InlineData(nameof(MakeUpScene.nextScene), false)]
    public void Every_pick_counts_for_this_run_and_only_the_dress_up_button_marks_the_make_up_done(string button, bool marked)
    {
        using var game = new MakeUpGame();
        Assert.DoesNotContain(true, game.Record.madeUpThisRun);
        for (var k = 0; k < SmallMakeUpPanel.Categories.Length; k++)
        {
            game.Pick(k, 1);
            // The exact count proves that a pick raises one new flag and leaves the flags of the
            // categories still to come alone.
            Assert.Equal(k + 1, game.Record.madeUpThisRun.Count(picked => picked));
        }
        // The leave buttons come up with a delay after the last category is picked, so a click
        // straight away would be too early.
        game.Driver.Wait(1.5);

        game.Driver.Click(button == nameof(MakeUpScene.buttonDressUp) ? game.Panel.buttonDressUp : game.Panel.nextScene);

        Assert.All(game.Record.madeUpThisRun, Assert.True);
        Assert.Equal(marked ? 1 : 0, game.World.Prefs.GetInt(PrefsKeys.IsMakeUpDone));
    }

    [Fact]
    public void With_no_girl_chosen_she_is_the_first_girl_whole()
    {
        // Girl 0 stands for no choice made, and the panel must fall back to girl 1 for the
        // hairstyle as well as the numbered layers.
        using var game = new DressUpGame(0);

        var p = game.Panel;

        SceneObject[] layers = [p.body, p.eyeLash, p.eyeFront, p.lips, p.eyeBlink, p.dress, p.leftHand, p.rightHand, p.rightShoulder];
        for (var n = 0; n < layers.Length; n++) Assert.Equal($"girl1-{n}", DressUpGame.SpriteOn(layers[n]));
        Assert.Equal("hair-5", DressUpGame.SpriteOn(p.hair));
    }

    [Fact]
    public void Start_up_shows_the_hair_grid_and_the_girl_at_four_fifths_with_no_overlays_nor_right_hand_and_reports_the_visit()
    {
        using var game = new DressUpGame();
        var p = game.Panel;

        Assert.True(DressUpGame.IsShown(p.hairGrid));
        Assert.True(DressUpGame.IsShown(p.body));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), p.body.Transform.LocalScale);
        Assert.False(p.body.FindChild(DressUpScene.RightShoulderName)!.FindChild(DressUpScene.RightHandName)!.ActiveSelf);
        Assert.Null(DressUpGame.SpriteOn(p.left));
        Assert.Null(DressUpGame.SpriteOn(p.right));
        Assert.False(game.LeaveButtonsShown);
        Assert.False(p.isOne || p.isTwo || p.isThree || p.isFour || p.isFive);
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.ScreenVisit && e.Arg("screen_name") == DressUpScene.ScreenName);
    }

    [Fact]
    public void The_eyes_close_for_half_a_second_every_three_seconds()
    {
        using var game = new DressUpGame();
        var closed = 0;
        var frames = (int)Math.Round(9.0 / game.Driver.FrameTime);
        for (var t = 0; t < frames; t++)
        {
            game.Driver.Frames(1);
            if (DressUpGame.IsShown(game.Panel.eyeBlink)) closed++;
        }

        // Three blinks of 0.5 s in 9 s make 1.5 s closed; the 0.1 s either way absorbs frames at
        // the edges of a blink.
        Assert.InRange(closed * game.Driver.FrameTime, 1.4, 1.6);
    }
}
