/*
 * Compares two recordings of one playthrough script to show that celebrations happen and cost no
 * frames. Play runs the script in a headless GameHost and adds a FinishWatch to the world's Draw
 * phase before the first script step. Each frame the watch looks for panels whose button in
 * FinishButtons is up, and writes down the frame, the live confetti and the chimes heard so far.
 * The test then compares the celebrated list with the silenced one, finish by finish.
 */
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Game.Spa;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Road;

/// <summary>
/// Every mini-game's finish sets off its confetti and chime as its finish buttons come, and the buttons come
/// in the very frame they came without any celebration: the playthrough scripts played twice in the game's
/// own host, once as the game is and once with every celebration made silent and empty.
/// </summary>
public class CelebrationTests
{
    /// <summary>The button whose coming marks each finish, by panel.</summary>
    static readonly Dictionary<Type, Func<BaseMenu, SceneObject?>> FinishButtons = new()
    {
        [typeof(FaceSpa)] = p => ((FaceSpa)p).nextButton,
        [typeof(HandSpa)] = p => ((HandSpa)p).nextButton,
        [typeof(HandNailPolish)] = p => ((HandNailPolish)p).nextButton,
        [typeof(MakeUpScene)] = p => ((MakeUpScene)p).nextScene,
        [typeof(DressUpScene)] = p => ((DressUpScene)p).nextScene,
        [typeof(PhotoShoot)] = p => ((PhotoShoot)p).nextScene,
        [typeof(CashCounter)] = p => ((CashCounter)p).nextScene,
    };

    /// <summary>
    /// The first row covers six panels; the second starts straight in the shopping area for
    /// CashCounter, the one panel of FinishButtons the first does not reach.
    /// </summary>
    [Theory]
    [InlineData(PlaythroughScript.Whole, null, "FaceSpa HandSpa HandNailPolish MakeUpScene DressUpScene PhotoShoot")]
    [InlineData("shopping.txt", "ShopingArea", "CashCounter")]
    public void Each_finish_celebrates_as_its_buttons_come_and_they_come_in_the_same_frame_as_without(string script, string? initialState, string finishes)
    {
        var celebrated = Play(script, initialState, silenced: false);
        var plain = Play(script, initialState, silenced: true);

        Assert.Equal(finishes.Split(' '), celebrated.Select(f => f.Panel));
        // Equal frame numbers, finish by finish, show that the celebration neither delays nor
        // hastens the buttons.
        Assert.Equal(plain.Select(f => (f.Panel, f.Frame)), celebrated.Select(f => (f.Panel, f.Frame)));
        Assert.All(celebrated, f => Assert.True(f.Confetti > 0, $"no confetti flies as {f.Panel}'s finish buttons come"));
        Assert.All(plain, f => Assert.Equal(0, f.Confetti));
        // One chime a finish, rung by the time its buttons are up.
        Assert.Equal(Enumerable.Range(1, celebrated.Count), celebrated.Select(f => f.Chimes));
        Assert.All(plain, f => Assert.Equal(0, f.Chimes));
    }

    /// <summary>
    /// Confetti is the number of live particles in that one frame, while Chimes is the running
    /// total since the start: the third finish of a run holds 3, not 1.
    /// </summary>
    record Finish(string Panel, long Frame, int Confetti, int Chimes);

    static List<Finish> Play(string script, string? initialState, bool silenced)
    {
        using var folder = new TempFolder();
        // Both runs of a script get the same options, seed included, so that silencing is the only
        // difference between their frame counts.
        var options = new HostOptions { Headless = true, DataDir = folder.Path, Mute = true, InitialState = initialState, Seed = initialState is null ? null : 5 };
        using var host = new GameHost(options);
        var world = host.World;
        var heard = new SilentAudioBackend(() => world.Clock.RealTime);
        world.Start();
        world.Audio = heard;
        world.Capture = new HeadlessCapture(world, new SkiaFrameRenderer(host.Pictures));
        var watch = new FinishWatch(heard, silenced);
        world.AddSystem(FramePhase.Draw, watch);
        var driver = new Driver(world);
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(true, host.CurrentState, null, seconds => driver.Wait(seconds)));
        var text = File.ReadAllText(PlaythroughScript.PathOf(script));
        // The leading line break makes the marker count only at the start of a line. A script
        // without it gives -1 and is played whole; otherwise the text is cut before round two.
        var second = text.IndexOf("\n" + PlaythroughScript.SecondRound, StringComparison.Ordinal);
        Assert.Null(runner.Run(ScriptParser.Parse(second < 0 ? text : text[..second])));
        return watch.Finishes;
    }

    /// <summary>Each frame, after everything has run: which finish buttons have just come, and what celebrates with them.</summary>
    sealed class FinishWatch(SilentAudioBackend heard, bool silenced) : IFrameSystem
    {
        /// <summary>
        /// A panel enters when its button is first seen up and is passed over from then on, so it
        /// gives one Finish however long the button stays.
        /// </summary>
        readonly HashSet<BaseMenu> finished = [];

        public List<Finish> Finishes { get; } = [];

        public void RunFrame(World world)
        {
            // Repeated every frame, since celebrations and the sound manager may appear only later
            // in the run, and before the panels are read, so the counts below see them emptied.
            if (silenced) Silence(world);
            foreach (var panel in world.FindObjectsOfType<BaseMenu>())
            {
                if (panel.IsDestroyed || !panel.Owner.ActiveInHierarchy || finished.Contains(panel)) continue;
                if (!FinishButtons.TryGetValue(panel.GetType(), out var button) || button(panel) is not { ActiveInHierarchy: true }) continue;
                finished.Add(panel);
                // A panel without a Celebration counts as 0, and so does a popper that is not
                // active. An active popper must carry a ParticleEmitter, or this throws.
                var confetti = panel.Owner.GetComponent<Celebration>()?.poppers
                    .Sum(p => p.ActiveInHierarchy ? p.GetComponent<ParticleEmitter>()!.LiveCount : 0) ?? 0;
                Finishes.Add(new Finish(panel.GetType().Name, world.Clock.FrameCount, confetti, heard.Played.Count(p => p.Clip == "chime")));
            }
        }

        static void Silence(World world)
        {
            // The poppers become an empty list and not null, because RunFrame sums over them.
            foreach (var celebration in world.FindObjectsOfType<Celebration>()) celebration.poppers = [];
            if (world.FindObjectOfType<SoundManager>() is { } sounds) sounds.Chime = null;
        }
    }
}
