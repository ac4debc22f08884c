using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Spa;

/// <summary>
/// The face spa as a player's hand plays it rather than a script's straight lines: bowed scrubs over any
/// part of a layer, a tool held on after its work is done, a slice let go over the eye it is meant for.
/// </summary>
public class FaceSpaHandTests
{
    const string ShowerDone = "Done";

    static SpaGame AtTheAloeRinse(int girl = 1)
    {
        var game = SpaGame.AtFaceSpa(girl);
        SpaPlays.PlayToTheAloeRinse(game);
        game.Driver.Wait(1);
        return game;
    }

    static Vector2 At(SpaGame game, SceneObject obj) => game.Driver.WindowPositionOf(obj);

    static int WasherDone(SpaGame game) =>
        game.Lines.Entries.Count(e => e.Message == ShowerDone && e.Context?.Contains("ShowerTool", StringComparison.Ordinal) == true);

    /// <summary>Takes up a tool and scrubs it to and fro between her eyes, bowed, until the step is done.</summary>
    static int ScrubBetweenHerEyes(SpaGame game, string tool, Func<bool> done)
    {
        var (left, right) = (At(game, game.OnFace("EyeSpots/Eye1")), At(game, game.OnFace("EyeSpots/Eye2")));
        game.Driver.Press(game.FaceTool(tool));
        game.Driver.MoveThrough(HandPath.Bow(game.Driver.PointerPosition, right, frames: 12));
        var passes = 0;
        while (!done() && passes++ < 30) game.Driver.MoveThrough(HandPath.Scrub(right, left, 1, bend: 0.2f, framesEachWay: 8));
        game.Driver.Release();
        Assert.True(done(), $"30 scrubs of the {tool} between her eyes did not finish its step");
        return passes;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_layer_is_put_on_and_rinsed_off_by_scrubbing_across_the_middle_of_her_face(int girl)
    {
        var game = SpaGame.AtFaceSpa(girl);
        bool Rinsed(string layer) => SpaGame.Alpha(game.OnFace(layer)) < 0f;
        bool Away(string tool) => !game.FaceTool(tool).ActiveSelf;

        ScrubBetweenHerEyes(game, "SoapTool", () => Away("SoapTool"));
        game.Driver.Wait(1);
        ScrubBetweenHerEyes(game, "ShowerTool", () => Rinsed("Froth"));
        game.Driver.Wait(3);
        SpaPlays.Pluck(game);
        game.Driver.Wait(1);
        SpaPlays.RemovePimples(game);
        game.Driver.Wait(1.5);
        ScrubBetweenHerEyes(game, "AloeVeraTool", () => Away("AloeVeraTool"));
        game.Driver.Wait(1);
        SpaPlays.Cucumbers(game);
        game.Driver.Wait(1);
        ScrubBetweenHerEyes(game, "ShowerTool", () => Rinsed("AloeVera"));
        game.Driver.Wait(3);
        ScrubBetweenHerEyes(game, "MudMaskTool", () => Away("MudMaskTool"));
        game.Driver.Wait(1);
        var passes = ScrubBetweenHerEyes(game, "ShowerTool", () => Rinsed("MudMask"));
        game.Driver.Wait(4.5);

        // Two spots left at every pass: about ten passes for a layer.
        Assert.InRange(passes, 8, 12);
        Assert.True(SpaGame.OnScreen(game.Face("SteamerLayer/SteamerTool")), "the steamer has come");
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void A_slice_lands_on_the_eye_it_is_let_go_over_not_on_the_eye_it_passes()
    {
        var game = SpaGame.AtFaceSpa();
        SpaPlays.PlayToTheCucumbers(game);
        var (near, far) = (game.OnFace("EyeSpots/Eye2"), game.OnFace("EyeSpots/Eye1"));
        bool Covered(SceneObject eye) => eye.GetComponent<Image>()!.Enabled;

        // From the plate on the right, over her left eye, to her right eye.
        var slice = game.FaceTool("CucumberTool/CucumberSlice2");
        game.Driver.Stroke(slice, HandPath.Bow(game.Driver.WindowPositionOf(slice), At(game, far), bend: 0.1f, frames: 24));
        Assert.True(Covered(far), "the slice lies on the eye it was let go over");
        Assert.False(Covered(near));
        Assert.False(slice.ActiveSelf);
        Assert.Equal(1, game.Record.countCocumber);

        // Let go short of an eye, the other slice goes back to the plate; then onto her left eye.
        var other = game.FaceTool("CucumberTool/CucumberSlice1");
        var shortOfIt = At(game, near) + new Vector2(0f, 120f);
        game.Driver.Stroke(other, HandPath.Bow(game.Driver.WindowPositionOf(other), shortOfIt, frames: 16));
        game.Driver.Wait(1.5);
        Assert.False(Covered(near));
        Assert.True(other.ActiveSelf);
        game.Driver.Stroke(other, HandPath.Bow(game.Driver.WindowPositionOf(other), At(game, near), bend: -0.2f, frames: 16));
        game.Driver.Wait(1);

        Assert.True(Covered(near));
        Assert.True(SpaGame.OnScreen(game.FaceTool("ShowerTool")), "with both eyes covered the shower comes");
    }

    [Fact]
    public void The_shower_held_on_after_a_rinse_leaves_the_hand_and_the_mud_mask_still_waits_for_its_brush()
    {
        var game = AtTheAloeRinse();
        var shower = game.FaceTool("ShowerTool");
        var aloe = game.OnFace("AloeVera");
        var taps = game.Played(SpaGame.TapClip);

        game.Driver.Press(shower);
        for (var pass = 0; pass < 40 && SpaGame.Alpha(aloe) >= 0f; pass++)
            game.Driver.MoveThrough(HandPath.Scrub(game.Driver.PointerPosition, At(game, game.OnFace("AloeVera/mask2")), 1));
        Assert.True(SpaGame.Alpha(aloe) < 0f, "the aloe vera was rinsed off");

        // Held on for four seconds, to and fro over the mud mask's spots, armed once its brush is in.
        var scrubbed = game.Driver.PointerPosition;
        for (var n = 1; n <= 3; n++)
            game.Driver.MoveThrough(HandPath.Scrub(scrubbed, At(game, game.OnFace($"MudMask/mask{n}")), 8, bend: 0.4f));
        game.Driver.Release();
        game.Driver.Wait(1);

        Assert.Equal(2, WasherDone(game));
        Assert.Equal(0f, SpaGame.Alpha(game.OnFace("MudMask")));
        Assert.True(SpaGame.OnScreen(game.FaceTool("MudMaskTool")), "the mud brush is waiting for the player");
        Assert.False(SpaGame.OnScreen(shower), "the rinsed shower has left");
        Assert.False(SpaGame.OnScreen(game.Face("SteamerLayer/SteamerTool")));
        // Its press and its one release, when it left the hand; the player's own release was no one's.
        Assert.Equal(taps + 2, game.Played(SpaGame.TapClip));
        Assert.False(shower.FindChild("Water")!.ActiveSelf);
        Assert.Empty(game.Lines.Errors);
    }
}
