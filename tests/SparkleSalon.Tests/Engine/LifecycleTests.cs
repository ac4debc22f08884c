/*
 * Pins down when the engine calls a component's steps, from Awake to OnDestroy, and how pausing,
 * holding the world, moving objects and errors affect them. Each test builds a small tree in an
 * EngineFixture and runs frames by hand; most attach Recorders that append lines such as
 * "a.Update@2" to a shared journal, where the number is the world's frame. The journal is then
 * compared with the expected order, often after being cleared so that setup lines don't count. The
 * private components at the end spawn, destroy or throw from inside an Update.
 */
namespace SparkleSalon.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Steps_run_in_lifecycle_order_and_start_runs_once_in_the_next_frame()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var obj = game.Add("A");
        Recorder.On(obj, journal, "a");

        game.Frames(2);
        // Switching off and on between two frames writes OnDisable and OnEnable straight away, but
        // no second Awake or Start: those come once in a component's life.
        obj.SetActive(false);
        obj.SetActive(true);
        game.Frames(1);
        // Destroy is called before the fourth frame, yet Update@4 is still expected, because the
        // object is only taken down when that frame ends.
        obj.Destroy();
        game.Frames(1);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start@1", "a.Update@1", "a.Update@2",
             "a.OnDisable", "a.OnEnable", "a.Update@3", "a.Update@4", "a.OnDisable", "a.OnDestroy"],
            journal);
    }

    [Theory]
    [InlineData("under a child")]
    [InlineData("under a root")]
    [InlineData("a sibling index")]
    public void Updates_follow_the_tree_as_it_is_after_an_object_moves(string move)
    {
        // The frame's components are gathered again only when the tree changes: a move must count.
        var game = new EngineFixture();
        var journal = new List<string>();
        var first = game.Add("First");
        var second = game.Add("Second");
        var inner = second.CreateChild("Inner");
        Recorder.On(first, journal, "first");
        Recorder.On(second, journal, "second");
        Recorder.On(inner, journal, "inner");
        // These frames run in the old order first, second, inner, so a list kept from before the
        // move would be caught below.
        game.Frames(2);

        // Each move must give the same order by a different route: First becomes Inner's child,
        // Second's last child after Inner, or the root that follows Second and its whole subtree.
        switch (move)
        {
            case "under a child": first.SetParent(inner); break;
            case "under a root": first.SetParent(second); break;
            default: first.SetSiblingIndex(1); break;
        }
        journal.Clear();
        game.Frames(1);

        // Only the name before the dot is compared, one Update line for each object.
        Assert.Equal(["second", "inner", "first"], journal.Select(line => line.Split('.')[0]));
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_activated()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var obj = game.Add("Late", active: false);
        Recorder.On(obj, journal, "late");

        game.Frames(3);
        // Even Awake is held back while the object is inactive.
        Assert.Empty(journal);

        obj.SetActive(true);
        game.Frames(1);

        // The frame number belongs to the world, not the object: three frames passed while it was
        // inactive, so its first Start and Update carry 4.
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start@4", "late.Update@4"], journal);
    }

    [Fact]
    public void Steps_follow_tree_order_parent_before_children_and_components_in_order()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var root = new SceneObject("Root");
        Recorder.On(root, journal, "root1");
        Recorder.On(root, journal, "root2");
        var first = root.CreateChild("First");
        Recorder.On(first, journal, "first");
        Recorder.On(first.CreateChild("Inner"), journal, "inner");
        Recorder.On(root.CreateChild("Second"), journal, "second");

        game.Scene.Add(root);
        // Drops whatever joining the scene wrote, leaving only the lines of the frame itself.
        journal.Clear();
        game.Frames(1);

        // Every Start comes before the first Update, so an Update can rely on what the other
        // components starting in that frame set up. Within both passes the order is depth first:
        // Inner precedes Second because it belongs to First.
        Assert.Equal(
            ["root1.Start@1", "root2.Start@1", "first.Start@1", "inner.Start@1", "second.Start@1",
             "root1.Update@1", "root2.Update@1", "first.Update@1", "inner.Update@1", "second.Update@1"],
            journal);
    }

    [Fact]
    public void A_component_enabled_during_an_update_starts_in_the_following_frame()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var spawner = game.Add("Spawner").AddComponent<SpawnOnFirstUpdate>();
        spawner.journal = journal;

        game.Frames(2);

        // The object is made during the Update of frame 1, where it wakes and is enabled; its
        // Start and first Update wait for frame 2.
        Assert.Equal(["spawned.Awake", "spawned.OnEnable", "spawned.Start@2", "spawned.Update@2"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_a_disabled_component_gets_no_update()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var parent = game.Add("Parent");
        var child = parent.CreateChild("Child");
        var recorder = Recorder.On(child, journal, "child");
        game.Frames(1);
        journal.Clear();

        parent.SetActive(false);
        // The child keeps its own active flag while the parent's state switches it off, which is
        // why activating the parent alone brings it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        game.Frames(1);
        parent.SetActive(true);
        // Disabling takes effect at once and before the frame runs, so the journal ends with
        // OnDisable and has no Update.
        recorder.Enabled = false;
        game.Frames(1);

        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.OnDisable"], journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var game = new EngineFixture();
        var victim = game.Add("Victim");
        var killer = game.Add("Killer").AddComponent<DestroyOnUpdate>();
        killer.victim = victim;
        var journal = new List<string>();
        Recorder.On(victim.CreateChild("Child"), journal, "child");

        game.Frames(1);

        Assert.True(killer.victimWasAliveAfterDestroy);
        Assert.True(victim.IsDestroyed);
        Assert.Null(game.World.Find("Victim"));
        // The filter removes the lines with a frame number and the waking ones, leaving the
        // teardown, which reaches the child through its destroyed parent.
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], journal.Where(l => !l.Contains('@') && !l.Contains("Awake") && !l.Contains("OnEnable")));
    }

    [Fact]
    public void An_error_in_a_step_is_logged_with_its_component_and_object_and_the_frame_goes_on()
    {
        var game = new EngineFixture();
        game.Add("Broken").AddComponent<ThrowsOnUpdate>();
        var journal = new List<string>();
        // Added after the broken object, so its Update comes later in the same frame and shows
        // that the exception did not end it.
        Recorder.On(game.Add("After"), journal, "after");

        game.Frames(1);

        var error = Assert.Single(game.Lines.Errors);
        Assert.Contains("ThrowsOnUpdate.Update", error.Message);
        Assert.Contains("'Broken'", error.Message);
        Assert.Contains("after.Update@1", journal);
    }

    [Fact]
    public void Pause_and_resume_reach_every_component_of_active_objects()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        Recorder.On(game.Add("One"), journal, "one");
        Recorder.On(game.Add("Two").CreateChild("Inner"), journal, "inner");
        Recorder.On(game.Add("Off", active: false), journal, "off");
        journal.Clear();

        // No frame has run yet, so the notice also reaches components that have not started. Each
        // call goes through the whole tree before the next, hence both True lines come before the
        // False ones.
        game.World.NotifyPause(true);
        game.World.NotifyPause(false);

        Assert.Equal(["one.Pause(True)", "inner.Pause(True)", "one.Pause(False)", "inner.Pause(False)"], journal);
    }

    [Fact]
    public void A_held_world_runs_no_steps_and_its_clocks_stand_still()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        Recorder.On(game.Add("A"), journal, "a");
        game.Frames(1);
        journal.Clear();
        var time = game.World.Clock.Time;

        game.World.Hold(this);
        game.Frames(10);
        Assert.Empty(journal);
        Assert.Equal(time, game.World.Clock.Time);

        // Release is given the same object that was passed to Hold.
        game.World.Release(this);
        game.Frames(1);
        // One line means one Update: Start ran before the hold, and the ten held frames are not
        // made up afterwards.
        Assert.Single(journal);
    }

    sealed class SpawnOnFirstUpdate : Component
    {
        public List<string> journal = [];
        bool done;

        protected override void Update()
        {
            if (done) return;
            // Without this flag the second frame would spawn another object and add its Awake and
            // OnEnable to the journal.
            done = true;
            Recorder.On(World.ActiveScene!.CreateObject("Spawned"), journal, "spawned");
        }
    }

    sealed class DestroyOnUpdate : Component
    {
        public SceneObject? victim;
        public bool victimWasAliveAfterDestroy;

        protected override void Update()
        {
            if (victim is null || victim.IsDestroyed) return;
            victim.Destroy();
            // Read right after Destroy, inside the same Update: the object must still be unmarked
            // and still be found by name.
            victimWasAliveAfterDestroy = !victim.IsDestroyed && World.Find("Victim") is not null;
        }
    }

    sealed class ThrowsOnUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
