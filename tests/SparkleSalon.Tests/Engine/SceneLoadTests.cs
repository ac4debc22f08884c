namespace SparkleSalon.Tests.Engine;

public class SceneLoadTests
{
    sealed class Keeper : Component
    {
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
        Assert.Equal("Consent", world.ActiveScene!.Name);
        runner.RunFrames(1);

        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.NotNull(world.Find("AdsManager"));
        Assert.Null(world.Find("Background"));
        Assert.NotNull(world.Find("Root"));
        Assert.Contains("background.OnDestroy", journal);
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
        world.LoadScene("Nowhere");
        world.LoadScene(7);
        runner.RunFrames(1);

        Assert.Equal("Game", world.ActiveScene!.Name);
        Assert.Equal(2, lines.Errors.Count());
    }
}
