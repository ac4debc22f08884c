/*
 * Takes the face spa to one step at a time and checks the exact point where a tool's rule tips
 * over: the pass, hair, pimple or slice that ends a step, and often the one just before it. The
 * AtThe helpers form a chain, each replaying the one before it through the pointer and then
 * playing one stage more, so a change to an early step can fail the later tests too. Tests act
 * through the game's driver, wait out the entry and exit movements, then read counters, alphas and
 * whether a target is armed. The last two tests look at the girl herself, her blinking and her
 * sprites.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Spa;

namespace SparkleSalon.Tests.Spa;

/// <summary>The face spa's tools at the edges of their rules, each played through the pointer.</summary>
public class FaceSpaEdgeTests
{
    static SceneObject Froth(SpaGame game) => game.FrothNearTheTools();

    /// <summary>
    /// Soaps her face and gives the shower a second to arrive. The froth keeps the alpha the soap
    /// left it with, so a test that counts washing passes has to set its own starting alpha.
    /// </summary>
    static SpaGame AtTheShower()
    {
        var game = SpaGame.AtFaceSpa();
        SpaPlays.Soap(game);
        game.Driver.Wait(1);
        return game;
    }

    /// <summary>
    /// The wait is 3 seconds because the plucker follows the wash with a delay; the washing test
    /// finds it on screen with the hairs armed after 2.6.
    /// </summary>
    static SpaGame AtThePlucker()
    {
        var game = AtTheShower();
        SpaPlays.Wash(game, "Froth", "FrothCollider");
        game.Driver.Wait(3);
        return game;
    }

    static SpaGame AtTheRemover()
    {
        var game = AtThePlucker();
        SpaPlays.Pluck(game);
        game.Driver.Wait(1);
        return game;
    }

    /// <summary>
    /// Waits 1.5 seconds after the last pimple, since the aloe vera has to come in and its spots
    /// have to be armed before spreading can count.
    /// </summary>
    static SpaGame AtTheCucumbers()
    {
        var game = AtTheRemover();
        SpaPlays.RemovePimples(game);
        game.Driver.Wait(1.5);
        SpaPlays.Spread(game, "AloeVeraTool", "AloeVera");
        game.Driver.Wait(1);
        return game;
    }

    /// <summary>
    /// The two rows stand on either side of the limit: at 18 passes the soap stays and nothing new
    /// appears, at 19 it is deactivated and the shower and basin come. Five passes give an alpha of
    /// 0.25, so 0.05 a pass, and the soap is done at about 0.95 rather than at 1.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void The_froth_is_full_at_the_nineteenth_pass_of_the_soap(int passes, bool showerArrives)
    {
        var game = SpaGame.AtFaceSpa();

        game.Driver.Rub(game.FaceTool("SoapTool"), Froth(game), passes);
        // The shower is judged by being on screen, not only active, so its entry needs time to
        // finish.
        game.Driver.Wait(1);

        Assert.Equal(!showerArrives, game.FaceTool("SoapTool").ActiveSelf);
        Assert.Equal(showerArrives, SpaGame.OnScreen(game.FaceTool("ShowerTool")));
        Assert.Equal(showerArrives, game.Shown(game.Face("Props/basin")));
    }

    /// <summary>
    /// Washed means an alpha below zero, not equal to it. The same limit moves the arming on from
    /// the froth to the hairs, so exactly one of the two takes a tool in either row.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Full_froth_is_washed_off_at_the_twentieth_pass_of_the_shower(int passes, bool washed)
    {
        var game = AtTheShower();
        var froth = game.OnFace("Froth").GetComponent<Image>()!;
        // Sets the alpha to 1 by hand, because the soap stops short of full and fewer passes would
        // then do.
        froth.Color = froth.Color with { A = 1f };

        game.Driver.Rub(game.FaceTool("ShowerTool"), Froth(game), passes);
        game.Driver.Wait(2.6);

        Assert.Equal(washed, froth.Color.A < 0f);
        Assert.Equal(washed, SpaGame.OnScreen(game.FaceTool("PluckerTool")));
        Assert.Equal(washed, SpaGame.Armed(game.OnFace("LeftEyebrow/Extra3")));
        Assert.Equal(!washed, SpaGame.Armed(Froth(game)));
    }

    [Fact]
    public void A_hair_counts_once_so_the_plucker_leaves_only_when_every_stray_hair_is_pulled()
    {
        var game = AtThePlucker();
        var plucker = game.FaceTool("PluckerTool");
        var first = game.OnFace("RightEyebrow/Extra1");

        // Six passes over one hair in two separate strokes: the count must stay at 1 both within a
        // stroke and when the tool comes back.
        game.Driver.Rub(plucker, first, 3);
        game.Driver.Rub(plucker, first, 3);
        Assert.Equal(1, game.Record.countPlucker);

        // The right eyebrow comes first, so hairs[0] is the hair already pulled and the loop below
        // starts from the second.
        var hairs = new[] { "RightEyebrow", "LeftEyebrow" }.SelectMany(b => Enumerable.Range(1, 5).Select(n => game.OnFace($"{b}/Extra{n}"))).ToArray();
        foreach (var hair in hairs[1..]) game.Driver.Rub(plucker, hair);
        game.Driver.Wait(1);
        // Ten hairs leave the counter at 11, not 10: it reads 9 after nine hairs, and the tenth
        // raises it by two. A check against 10 would fail here.
        Assert.Equal(11, game.Record.countPlucker);
        Assert.False(plucker.ActiveSelf);
        Assert.All(hairs, hair => Assert.Equal(1f, hair.GetTween<RotationTween>()!.Factor));
    }

    [Fact]
    public void The_tenth_hair_sends_the_plucker_away_and_brings_the_pimple_remover()
    {
        var game = AtThePlucker();
        var plucker = game.FaceTool("PluckerTool");
        // Runs opposite to the test above, left brow first and Extra5 down to Extra1, so the last
        // hair is RightEyebrow/Extra1. The step must end on the number of hairs, whichever one
        // comes last.
        var hairs = new[] { "LeftEyebrow", "RightEyebrow" }.SelectMany(b => Enumerable.Range(1, 5).Reverse().Select(n => game.OnFace($"{b}/Extra{n}"))).ToArray();

        foreach (var hair in hairs[..9]) game.Driver.Rub(plucker, hair);
        // Waits before checking that nothing has changed, so a plucker that left late after the
        // ninth hair would be caught.
        game.Driver.Wait(1);
        Assert.Equal(9, game.Record.countPlucker);
        Assert.True(plucker.ActiveSelf);
        Assert.False(SpaGame.OnScreen(game.FaceTool("PimpleRemoverTool")));

        game.Driver.Rub(plucker, hairs[9]);
        game.Driver.Wait(1);
        Assert.Equal(11, game.Record.countPlucker);
        Assert.False(plucker.ActiveSelf);
        Assert.True(SpaGame.OnScreen(game.FaceTool("PimpleRemoverTool")));
        Assert.True(SpaGame.Armed(game.OnFace("Pimples/3")));
    }

    [Fact]
    public void A_pimple_touched_twice_within_a_second_counts_once_and_is_gone_a_second_later()
    {
        var game = AtTheRemover();
        var pimple = game.OnFace("Pimples/3");

        // Both passes fall while the pimple is still showing, which is the only time a second
        // count could slip in.
        game.Driver.Rub(game.FaceTool("PimpleRemoverTool"), pimple, 2);
        Assert.Equal(1, game.Record.countPimpleRemover);
        // Read straight after the rub with no wait: the pimple and its first child are still
        // active, and only the second waited below takes the pimple away.
        Assert.True(pimple.ActiveSelf && pimple.Children[0].ActiveSelf);

        game.Driver.Wait(1);
        Assert.False(pimple.ActiveSelf);
    }

    [Fact]
    public void The_fifth_pimple_sends_the_remover_out_and_brings_the_aloe_vera()
    {
        var game = AtTheRemover();

        SpaPlays.RemovePimples(game);
        game.Driver.Wait(1.5);

        // As with the hairs, the last one adds two: five pimples end at 6.
        Assert.Equal(6, game.Record.countPimpleRemover);
        // The remover is checked for being off screen rather than inactive, since it moves out
        // instead of being switched off.
        Assert.False(SpaGame.OnScreen(game.FaceTool("PimpleRemoverTool")));
        Assert.True(SpaGame.OnScreen(game.FaceTool("AloeVeraTool")));
        Assert.True(SpaGame.Armed(game.OnFace("AloeVera/mask4")));
        Assert.False(SpaGame.Armed(game.OnFace("Pimples/1")));
    }

    [Fact]
    public void A_second_slice_on_the_same_eye_does_nothing_and_the_other_eye_brings_the_shower()
    {
        var game = AtTheCucumbers();
        var eye = game.OnFace("EyeSpots/Eye2");
        var second = game.FaceTool("CucumberTool/CucumberSlice2");

        // A slice that lands is used up: the eye's own image is switched on, the eye stops taking
        // slices and the dragged slice is deactivated.
        game.Driver.Drag(game.FaceTool("CucumberTool/CucumberSlice1"), eye);
        Assert.True(eye.GetComponent<Image>()!.Enabled);
        Assert.False(SpaGame.Armed(eye));
        Assert.False(game.FaceTool("CucumberTool/CucumberSlice1").ActiveSelf);

        game.Driver.Drag(second, eye);
        game.Driver.Wait(1);
        Assert.Equal(1, game.Record.countCocumber);
        // The refused slice must stay active, as it is the one that covers the other eye below.
        Assert.True(second.ActiveSelf);
        Assert.False(SpaGame.OnScreen(game.FaceTool("ShowerTool")));

        game.Driver.Drag(second, game.OnFace("EyeSpots/Eye1"));
        game.Driver.Wait(1);
        Assert.True(SpaGame.OnScreen(game.FaceTool("ShowerTool")));
    }

    [Fact]
    public void Washing_the_aloe_vera_takes_the_slices_off_and_the_mud_brush_comes_after()
    {
        var game = AtTheCucumbers();
        SpaPlays.Cucumbers(game);
        game.Driver.Wait(1);

        // Stops at the pass that takes the alpha below zero, so the waits that follow are timed
        // from the end of the rinse.
        game.RubUntil(game.FaceTool("ShowerTool"), game.OnFace("AloeVera/mask1"), () => SpaGame.Alpha(game.OnFace("AloeVera")) < 0f);
        Assert.False(game.OnFace("EyeSpots/Eye1").ActiveSelf || game.OnFace("EyeSpots/Eye2").ActiveSelf);
        // Brackets the mud brush's arrival: not there at 1.6 seconds after the rinse, there at 1.6
        // + 0.9 = 2.5.
        game.Driver.Wait(1.6);
        Assert.False(SpaGame.OnScreen(game.FaceTool("MudMaskTool")));
        game.Driver.Wait(0.9);
        Assert.True(SpaGame.OnScreen(game.FaceTool("MudMaskTool")));
        Assert.True(SpaGame.Armed(game.OnFace("MudMask/mask3")));
        Assert.False(SpaGame.Armed(game.OnFace("AloeVera/mask1")));
    }

    [Fact]
    public void She_blinks_every_few_seconds()
    {
        var game = SpaGame.AtFaceSpa();
        // The panel is reached through a static instance, so it is read only after the visit has
        // begun.
        var lids = FaceSpa.instance!.eyeBlink!;
        var (closed, blinks, wasClosed) = (0, 0, false);
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Driver.Frames(1);
            if (lids.ActiveInHierarchy) closed++;
            // Counts only the change from open to closed, so lids that stay shut for several
            // frames are one blink.
            if (lids.ActiveInHierarchy && !wasClosed) blinks++;
            wasClosed = lids.ActiveInHierarchy;
        }

        Assert.InRange(blinks, 2, 3);
        // Of 360 frames, between 36 and 108 may have the lids down; this catches lids that flicker
        // for a frame or stay shut, which the number of blinks alone would miss.
        Assert.InRange(closed / 360.0, 0.1, 0.3);
    }

    /// <summary>
    /// Girl 0 stands for no choice and must show the sprites of girl 1; the other rows show their
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_girl_is_dressed_whole_from_her_own_face_sprites_the_first_girl_when_none_is_chosen(int girl, int shown)
    {
        var game = new SpaGame(girl);
        game.EnterFaceSpa();
        game.Driver.Wait(0.5);
        var panel = FaceSpa.instance!;

        string? Shows(SceneObject? part) => part!.GetComponent<SpriteRenderer>()!.Sprite?.Name;
        // The blinking lids and the separate closed eyes are two parts drawn from the same
        // lids-closed sprite, so that layer is listed twice.
        foreach (var (part, layer) in new[] { (panel.character, "body"), (panel.eyeFront, "iris"), (panel.hair, "hair-front"),
                     (panel.eyeBlink, "lids-closed"), (panel.lips, "lips"), (panel.eyesCLose, "lids-closed"), (game.Face("Girl/nose"), "nose") })
            Assert.Equal($"girl{shown}-face-{layer}", Shows(part));
    }
}
