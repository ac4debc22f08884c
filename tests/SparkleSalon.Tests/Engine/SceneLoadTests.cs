/*
 * Checks how the world swaps scenes and how it builds one ahead of time. A load is only a request:
 * the old scene stays active until the end of the frame, when the new one goes live and its
 * objects wake. Two helpers make started worlds, one whose scenes are built in a single call and
 * one whose game scene is built by an iterator, a step per yield. Recorder entries and "built"
 * lines in one journal show when building and waking happen.
 */
namespace SparkleSalon.Tests.Engine;

public class SceneLoadTests
{
    sealed class Keeper : Component
    {
        /// <summary>
        /// Marks the object as it wakes, well before a load is requested; the Background object
        /// beside it has no such mark and is destroyed by the load.
        /// </summary>
        protected override void Awake() => Owner.SurviveSceneLoads();
    }

    static World TwoScenes(List<string> journal)
    {
        var world = new World(new WorldOptions
        {
            Scenes = new BuildList(
            [
                new SceneDefinition("Consent", scene =>
                {
                    var manager = new SceneObject("AdsManager");
                    manager.AddComponent<Keeper>();
                    scene.Add(manager);
                    Recorder.On(scene.Add(new SceneObject("Background")), journal, "background");
                }),
                new SceneDefinition("Game", scene => Recorder.On(scene.Add(new SceneObject("Root")), journal, "root")),
            ]),
        });
        world.Start();
        return world;
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_the_objects_that_survive_it()
    {
        var journal = new List<string>();
        var world = TwoScenes(journal);
        var runner = new HeadlessRunner(world);
        runner.RunFrames(1);

        world.LoadScene(1);
        // Still the old scene, as the request has not yet met the end of a frame.
        Assert.Equal("Consent", world.ActiveScene!.Name);
        runner.RunFrames(1);

        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.NotNull(world.Find("AdsManager"));
        Assert.Null(world.Find("Background"));
        Assert.NotNull(world.Find("Root"));
        Assert.Contains("background.OnDestroy", journal);
        // The new scene arrives after the updates of that frame, so its root has woken but has
        // neither Start nor Update yet.
        Assert.Equal(["root.Awake", "root.OnEnable"], journal.Where(l => l.StartsWith("root", StringComparison.Ordinal)));
    }

    [Fact]
    public void Loading_by_name_and_an_unknown_scene()
    {
        var world = TwoScenes([]);
        var lines = new MemoryLogSink();
        world.Log.Attach(lines);
        var runner = new HeadlessRunner(world);

        world.LoadScene("Game");
        // Neither this name nor index 7 is in the two-scene list. Each logs an error and leaves
        // the earlier valid request standing.
        world.LoadScene("Nowhere");
        world.LoadScene(7);
        runner.RunFrames(1);

        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Equal(2, lines.Errors.Count());
    }

    // The game scene in three steps: each builds one panel; "broken" throws in its second step.
    static World BuiltInSteps(List<string> journal, bool broken = false)
    {
        // The body runs lazily: nothing happens until the first step is asked for, and each step
        // runs up to the next yield. With "broken" set, Start is built in the first step and the
        // exception comes out of the second.
        IEnumerable<string> Panels(Scene scene)
        {
            foreach (var name in new[] { "Start", "Hub", "Spa" })
            {
                if (broken && name == "Hub") throw new InvalidOperationException("no hub art");
                Recorder.On(scene.Add(new SceneObject(name)), journal, name);
                journal.Add($"built {name}");
                yield return name;
            }
        }
        var world = new World(new WorldOptions
        {
            Scenes = new BuildList([new SceneDefinition("Consent", scene => scene.Add(new SceneObject("Bar"))), new SceneDefinition("Game", Panels)]),
        });
        world.Start();
        return world;
    }

    [Fact]
    public void A_scene_built_ahead_takes_a_step_a_frame_and_wakes_only_when_it_is_loaded()
    {
        var journal = new List<string>();
        var world = BuiltInSteps(journal);
        var runner = new HeadlessRunner(world);

        world.PrepareScene(1);
        // One panel a frame, so two frames give Start and Hub. The journal has no Awake lines and
        // Find misses the panels, since the prepared scene is not live.
        runner.RunFrames(2);
        Assert.Equal(["built Start", "built Hub"], journal);
        Assert.Null(world.Find("Start"));

        // One frame would build the last panel; the extra ones show that a finished scene is
        // neither rebuilt nor made live by itself.
        runner.RunFrames(3);
        Assert.Equal(["built Start", "built Hub", "built Spa"], journal);

        journal.Clear();
        world.LoadScene("Game");
        runner.RunFrames(1);
        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Null(world.Find("Bar"));
        // No "built" line follows the clear, so the load used the prepared scene and only woke its
        // objects, in tree order.
        Assert.Equal(["Start.Awake", "Start.OnEnable", "Hub.Awake", "Hub.OnEnable", "Spa.Awake", "Spa.OnEnable"], journal);
    }

    [Fact]
    public void A_load_before_the_scene_is_built_ahead_runs_the_steps_left_and_a_second_load_builds_anew()
    {
        var journal = new List<string>();
        var world = BuiltInSteps(journal);
        var runner = new HeadlessRunner(world);

        world.PrepareScene(1);
        // Only the first of three steps is done when the load is requested.
        runner.RunFrames(1);
        world.LoadScene("Game");
        runner.RunFrames(1);
        // A count of 1 means the load carried on from the half-built scene, and finding Spa means
        // it ran the remaining steps within that frame.
        Assert.Equal(1, journal.Count(l => l == "built Start"));
        Assert.NotNull(world.Find("Spa"));

        var first = world.Find("Start");
        world.LoadScene("Game");
        runner.RunFrames(1);
        // The prepared scene is used up by the first load, so the second runs the builder from the
        // start and makes new objects.
        Assert.NotSame(first, world.Find("Start"));
        Assert.Equal(2, journal.Count(l => l == "built Start"));
    }

    [Fact]
    public void A_step_that_fails_is_logged_once_and_the_load_goes_live_with_what_was_built()
    {
        var journal = new List<string>();
        var world = BuiltInSteps(journal, broken: true);
        var lines = new MemoryLogSink();
        world.Log.Attach(lines);
        var runner = new HeadlessRunner(world);

        world.PrepareScene(1);
        // The failure comes in frame 2. The frames after it and the load itself do not try the
        // step again, or there would be more than one error.
        runner.RunFrames(4);
        world.LoadScene("Game");
        runner.RunFrames(1);

        Assert.Equal("The scene 'Game' could not be built: InvalidOperationException: no hub art", Assert.Single(lines.Errors).Message);
        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Contains("Start.Awake", journal);
        // The exception is thrown before Hub is added, so the live scene holds the Start panel
        // alone.
        Assert.Null(world.Find("Hub"));
    }
}
