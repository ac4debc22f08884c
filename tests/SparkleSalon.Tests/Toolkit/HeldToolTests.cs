/*
 * Drives one spa tool at a time through a press, a drag and a release, and checks how it is drawn
 * against where it really is. The collider bounds and resting place are read before the press,
 * since both later phases are measured against them. While the tool is held, its drawn pose must
 * differ from its transform but its colliders must not; after release, position and tilt are
 * followed frame by frame until both are at rest.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Spa;

namespace SparkleSalon.Tests.Toolkit;

/// <summary>
/// A tool in the hand looks held: taken up it grows a touch and tilts, while its colliders stay exactly as
/// they were; let go, it eases home and its look settles, neither ever passing where it ends.
/// </summary>
public class HeldToolTests
{
    public static TheoryData<string, string> Tools => new()
    {
        { "face", "SoapTool" },
        { "face, washing", "ShowerTool" },
        { "hand", "PolishRemoverTool" },
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_tool_taken_up_lifts_and_tilts_and_let_go_settles_home_without_passing_it(string spa, string name)
    {
        var game = spa.StartsWith("face") ? SpaGame.AtFaceSpa() : SpaGame.AtHandSpa();
        // The shower case plays the soaping first and waits 1.5 before the tool is looked up.
        if (spa == "face, washing")
        {
            SpaPlays.Soap(game);
            game.Driver.Wait(1.5);
        }
        var tool = spa.StartsWith("face") ? game.FaceTool(name) : game.HandTool(name);
        var image = tool.GetComponent<Image>()!;
        var home = tool.Transform.LocalPosition;
        var reach = Colliders(tool);

        var start = game.Driver.WindowPositionOf(tool);
        game.Driver.Press(tool);
        // Six steps lead from (-18, -6) to (-108, -36) off the start, then six repeats hold the
        // end point so the pose is read with the pointer still.
        game.Driver.MoveThrough([.. Enumerable.Range(1, 6).Select(i => start + new Vector2(-18f * i, -6f * i)), .. Enumerable.Repeat(start + new Vector2(-108f, -36f), 6)]);

        var (held, tilt) = DrawnPose(game.World, image);
        Assert.InRange(held, 1.04f, 1.12f);
        Assert.InRange(tilt, -12f, -4f);
        // Where the tool touches the girl is where it was, and as large: the look is drawn only.
        var touching = Colliders(tool);
        // Zip stops at the shorter list, so a lost collider would go unnoticed without this count.
        Assert.Equal(reach.Count, touching.Count);
        Assert.All(touching.Zip(reach), pair =>
        {
            Assert.True(Vector2.Distance(pair.First.Size, pair.Second.Size) < 1e-4f, $"a collider of {name} is {pair.First.Size} across, not {pair.Second.Size}");
            // Centres are compared relative to the tool, then at home and now in the hand, which
            // cancels out the drag itself.
            Assert.True(Vector2.Distance(pair.First.Center - Flat(tool.Transform.Position), pair.Second.Center - Flat(Home(tool, home))) < 1e-4f,
                $"a collider of {name} moved against the tool");
        });

        game.Driver.Release();
        var letGo = tool.Transform.LocalPosition;
        var away = Vector3.Distance(letGo, home);
        Assert.True(away > 0.5f, $"the tool was only {away:0.00} from home when let go");
        var lastTilt = tilt;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Driver.Frames(1);
            var at = tool.Transform.LocalPosition;
            var left = Vector3.Distance(at, home);
            Assert.True(left <= away + 1e-5f, $"frame {frame}: the tool went away from home again");
            // A negative dot product means the tool lies on the far side of home from where it was
            // let go.
            Assert.True(Vector3.Dot(at - home, letGo - home) >= -1e-6f, $"frame {frame}: the tool passed its home");
            away = left;
            var (_, now) = DrawnPose(game.World, image);
            // The tilt starts negative and may only climb towards zero: from -8, a next frame of
            // -7 passes, but -9 or 1 fails.
            Assert.True(now <= 1e-4f && now >= lastTilt - 1e-4f, $"frame {frame}: the tilt went from {lastTilt:0.000} to {now:0.000}");
            lastTilt = now;
        }
        Assert.True(away < 0.01f, $"the tool is still {away:0.000} from home");
        // Exact equality works because DrawnPose rounds to four places.
        Assert.Equal((1f, 0f), DrawnPose(game.World, image));
        Assert.Empty(game.Lines.Errors);
    }

    static List<BoxBounds> Colliders(SceneObject tool) =>
        [.. tool.SelfAndDescendants().SelectMany(o => o.GetComponents<BoxCollider>()).Where(c => c.Enabled).Select(c => c.WorldBounds)];

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static Vector3 Home(SceneObject tool, Vector3 home) => tool.Transform.Parent!.TransformPoint(home);

    /// <summary>How much larger, and turned by how many degrees, the tool is drawn than its transform makes it, this frame.</summary>
    static (float Scale, float Tilt) DrawnPose(World world, Image image)
    {
        var list = new DrawList();
        list.Collect(world);
        // Single throws unless the image is drawn exactly once.
        var drawn = list.Items.Single(i => i.Source == image).World;
        var own = image.Transform.LocalToWorld;
        // TransformNormal ignores translation, so only turn and size are compared.
        var across = Vector3.TransformNormal(Vector3.UnitX, drawn);
        var plain = Vector3.TransformNormal(Vector3.UnitX, own);
        var degrees = (MathF.Atan2(across.Y, across.X) - MathF.Atan2(plain.Y, plain.X)) * 180f / MathF.PI;
        return (MathF.Round(across.Length() / plain.Length(), 4), MathF.Round(degrees, 4));
    }
}
