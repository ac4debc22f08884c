/*
 * Builds and starts a world ready for a test, then drives it by hand through a headless runner.
 * Objects added through the fixture join the active scene, and nothing advances until a test asks
 * for frames or seconds. Errors and warnings end up in the sink for assertions.
 */
namespace SparkleSalon.Tests.Engine;

/// <summary>A world with one empty loaded scene, a memory log and a fixed 60 Hz step.</summary>
sealed class EngineFixture
{
    public EngineFixture(int seed = 1)
    {
        Log = new Log();
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Seed = seed,
            Scenes = new BuildList([new SceneDefinition("Test", _ => { })]),
        });
        World.Start();
        Runner = new HeadlessRunner(World);
    }

    public World World { get; }

    public Log Log { get; }

    public MemoryLogSink Lines { get; } = new();

    public HeadlessRunner Runner { get; }

    public Scene Scene => World.ActiveScene!;

    public SceneObject Add(string name, bool active = true)
    {
        var obj = new SceneObject(name);
        // Switched off before it joins the scene, so components added later do not wake until
        // activation.
        if (!active) obj.SetActive(false);
        return Scene.Add(obj);
    }

    public void Frames(int count = 1) => Runner.RunFrames(count);

    public void Seconds(double seconds) => Runner.RunSeconds(seconds);
}
