/*
 * Drives both spas with pointer rubs and drags on a SpaGame, reading the game's own state to know
 * when a step is done. The small methods each perform one step and assume that its tool has
 * already come in, so the waits between them in the Play methods are part of the sequence.
 * PlayFaceSpa and PlayHandSpa run whole chains and call an optional look callback between steps,
 * while PlayToTheCucumbers and PlayToTheAloeRinse stop part-way for tests that need that point.
 */
using SparkleSalon.Engine.Animation;

namespace SparkleSalon.Tests.Spa;

/// <summary>The two spas played through as a player does, step by step, with a look after each step.</summary>
static class SpaPlays
{
    public const string Tools = "Tools";
    public const string Treatments = "Girl/Treatments";

    /// <summary>
    /// Reverse makes each brow run from Extra5 down to Extra1, the left brow before the right.
    /// </summary>
    static readonly string[] HairsNearestFirst =
        [.. Enumerable.Range(1, 5).Reverse().Select(n => $"LeftEyebrow/Extra{n}"), .. Enumerable.Range(1, 5).Reverse().Select(n => $"RightEyebrow/Extra{n}")];

    public static SceneObject FaceTool(this SpaGame game, string name) => game.Face($"{Tools}/{name}");

    public static SceneObject OnFace(this SpaGame game, string path) => game.Face($"{Treatments}/{path}");

    /// <summary>The froth's strip nearest the tools: a rub onto its middle from where they rest, and back, leaves only it.</summary>
    public static SceneObject FrothNearTheTools(this SpaGame game) => game.OnFace("Froth").Children[^1];

    public static SceneObject HandTool(this SpaGame game, string name) => game.Hand($"{Tools}/{name}");

    public static SceneObject Finger(this SpaGame game, int n, string? child = null) =>
        game.Hand(child is null ? $"HandLayer/Hand/{n}" : $"HandLayer/Hand/{n}/{child}");

    /// <summary>
    /// The soap is finished when the game switches its tool off. RubUntil checks only after a rub,
    /// so at least one rub is made, and it throws if 40 passes are not enough.
    /// </summary>
    public static void Soap(SpaGame game) =>
        game.RubUntil(game.FaceTool("SoapTool"), game.OnFace("Froth/FrothCollider"), () => !game.FaceTool("SoapTool").ActiveSelf);

    /// <summary>Washes a layer off with the shower once it has come in.</summary>
    public static void Wash(SpaGame game, string layer, string collider)
    {
        game.Driver.Wait(1);
        var shower = game.FaceTool("ShowerTool");
        // The test is strictly below zero, so a layer whose alpha is exactly 0 is rubbed once
        // more. The collider path is passed separately because the object rubbed lies below the
        // layer whose alpha is read.
        game.RubUntil(shower, game.OnFace($"{layer}/{collider}"), () => SpaGame.Alpha(game.OnFace(layer)) < 0f);
    }

    public static void Pluck(SpaGame game)
    {
        var plucker = game.FaceTool("PluckerTool");
        foreach (var path in HairsNearestFirst)
        {
            var hair = game.OnFace(path);
            // The game can put the plucker away before the list is through; rubbing on with an
            // inactive tool would be pointless.
            if (!plucker.ActiveSelf) return;
            // A factor above zero means this hair's tween has already started, as when an earlier
            // rub passed over it, so it is not rubbed again.
            if (hair.GetTween<RotationTween>()!.Factor > 0f) continue;
            game.Driver.Rub(plucker, hair);
        }
    }

    public static void RemovePimples(SpaGame game)
    {
        var remover = game.FaceTool("PimpleRemoverTool");
        // The loop also ends once the game's own counter reaches 6, which can happen before all
        // five pimples have been visited.
        for (var n = 1; n <= 5 && game.Record.countPimpleRemover < 6; n++)
        {
            var pimple = game.OnFace($"Pimples/{n}");
            // A pimple is rubbed only while it is active and its first child is not; an active
            // child marks one already treated.
            if (pimple.ActiveSelf && !pimple.Children[0].ActiveSelf) game.Driver.Rub(remover, pimple);
        }
    }

    public static void Spread(SpaGame game, string tool, string layer) =>
        game.RubUntil(game.FaceTool(tool), game.OnFace($"{layer}/mask1"), () => !game.FaceTool(tool).ActiveSelf);

    public static void Cucumbers(SpaGame game)
    {
        // The slices go on crosswise, slice 1 to Eye2 and slice 2 to Eye1. Each is dragged once,
        // with no check that it landed.
        game.Driver.Drag(game.FaceTool("CucumberTool/CucumberSlice1"), game.OnFace("EyeSpots/Eye2"));
        game.Driver.Drag(game.FaceTool("CucumberTool/CucumberSlice2"), game.OnFace("EyeSpots/Eye1"));
    }

    /// <summary>The face spa up to both cucumber slices on her eyes, with the shower on its way to the aloe vera.</summary>
    public static void PlayToTheAloeRinse(SpaGame game)
    {
        PlayToTheCucumbers(game);
        Cucumbers(game);
    }

    /// <summary>The face spa up to the cucumber slices, come in to be laid on her eyes.</summary>
    public static void PlayToTheCucumbers(SpaGame game)
    {
        Soap(game);
        Wash(game, "Froth", "FrothCollider");
        game.Driver.Wait(3);
        Pluck(game);
        game.Driver.Wait(1);
        RemovePimples(game);
        game.Driver.Wait(1.5);
        Spread(game, "AloeVeraTool", "AloeVera");
        game.Driver.Wait(1);
    }

    /// <summary>The whole face spa to its finish buttons.</summary>
    public static void PlayFaceSpa(SpaGame game, Action<string>? look = null)
    {
        look ??= _ => { };
        // This first rub is meant to leave the froth incomplete for the picture; Soap then carries
        // on until the tool is gone.
        game.Driver.Rub(game.FaceTool("SoapTool"), game.FrothNearTheTools(), 10);
        look("face-02-lathering");
        Soap(game);
        game.Driver.Wait(1);
        look("face-03-froth-full");
        Wash(game, "Froth", "FrothCollider");
        game.Driver.Wait(3);
        look("face-04-plucker");
        Pluck(game);
        game.Driver.Wait(1);
        look("face-05-pimples");
        RemovePimples(game);
        game.Driver.Wait(1.5);
        look("face-06-aloe-vera");
        Spread(game, "AloeVeraTool", "AloeVera");
        game.Driver.Wait(1);
        Cucumbers(game);
        game.Driver.Wait(0.5);
        look("face-07-cucumbers");
        // Wash itself waits 1 before rubbing, on top of the 0.5 above, which gives the shower time
        // to arrive after the cucumbers.
        Wash(game, "AloeVera", "mask1");
        game.Driver.Wait(3);
        look("face-08-mud-brush");
        Spread(game, "MudMaskTool", "MudMask");
        game.Driver.Wait(0.5);
        look("face-09-mud-mask");
        Wash(game, "MudMask", "mask1");
        // The three parts add up to a wait of 4.4 before the steamer is pictured.
        game.Driver.Wait(1.7 + 1.5 + 1.2);
        look("face-10-steamer");
        game.Driver.Wait(3);
        look("face-11-steaming");
        // No tool is used from the steamer on: the remaining steps run on time alone, so this long
        // wait is what brings the finish.
        game.Driver.Wait(10);
    }

    public static void CleanNails(SpaGame game)
    {
        var remover = game.HandTool("PolishRemoverTool");
        for (var n = 1; n <= 5 && remover.ActiveSelf; n++)
        {
            var shine = game.Finger(n, "Polish/Shine");
            // An active Shine marks a clean nail, so nails already done are skipped. The rub also
            // ends when the remover is put away, since Shine might then never appear and RubUntil
            // would throw.
            if (!shine.ActiveSelf) game.RubUntil(remover, game.Finger(n, "Polish"), () => shine.ActiveSelf || !remover.ActiveSelf);
        }
    }

    public static void Lather(SpaGame game) =>
        game.RubUntil(game.HandTool("SoapTool"), game.Hand("FrothLayer/Froth/FrothCollider"), () => !game.HandTool("SoapTool").ActiveSelf);

    public static void Rinse(SpaGame game) =>
        game.RubUntil(game.HandTool("ShowerTool"), game.Hand("FrothLayer/Froth/FrothCollider"), () => SpaGame.Alpha(game.Hand("FrothLayer/Froth")) < 0f);

    public static void Clip(SpaGame game)
    {
        var cutter = game.HandTool("NailCutterTool");
        for (var n = 1; n <= 5 && game.Record.countNailCutter < 6; n++)
        {
            var tip = game.Finger(n, $"Extra{n}");
            // A factor of exactly 0 means the tip's tween has not begun; a tip already clipped in
            // passing is left alone.
            if (tip.GetTween<RotationTween>()!.Factor == 0f) game.Driver.Rub(cutter, tip);
        }
    }

    public static void File(SpaGame game)
    {
        var file = game.HandTool("NailFileTool");
        for (var n = 1; n <= 5; n++)
        {
            var filed = game.Finger(n, "P1");
            // P1 becoming active is the sign that a finger is filed. The rub is aimed at the
            // finger itself, not at P1, which is inactive until then.
            if (!filed.ActiveSelf) game.RubUntil(file, game.Finger(n), () => filed.ActiveSelf);
        }
    }

    /// <summary>The whole hand spa to its go-on button.</summary>
    public static void PlayHandSpa(SpaGame game, Action<string>? look = null)
    {
        look ??= _ => { };
        // A short rub on finger 2 gives a half-way picture; CleanNails afterwards goes through all
        // five and skips any already shining.
        game.Driver.Rub(game.HandTool("PolishRemoverTool"), game.Finger(2, "Polish"), 2);
        look("hand-02-removing");
        CleanNails(game);
        game.Driver.Wait(1);
        game.Driver.Rub(game.HandTool("SoapTool"), game.Hand("FrothLayer/Froth/FrothCollider"), 10);
        look("hand-03-lathering");
        Lather(game);
        game.Driver.Wait(1);
        Rinse(game);
        game.Driver.Wait(2.5);
        look("hand-04-cutter");
        Clip(game);
        game.Driver.Wait(1);
        look("hand-05-file");
        File(game);
        game.Driver.Wait(0.5);
        look("hand-06-filed");
    }
}
