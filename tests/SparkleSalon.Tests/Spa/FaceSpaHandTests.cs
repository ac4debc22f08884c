using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Spa;

/// <summary>
/// The face spa as a player's hand plays it rather than a script's straight lines: bowed scrubs over any
/// part of a layer, a tool held on after its work is done, a slice let go over the eye it is meant for.
/// </summary>
[Collection(Shell.GameCollection.Name)]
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
