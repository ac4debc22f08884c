/*
 * Times the engine's frame step, its delayed calls and the copying of a subtree, all without a
 * window. Setup builds one world for plain frames, another for timers, and a panel that is added
 * to no scene, and the benchmarks then reuse these objects on every invocation. Each world is
 * started and stepped once beforehand, which keeps first-frame work out of the figures.
 */
using BenchmarkDotNet.Attributes;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Bench.Engine;

/// <summary>The engine core's hot paths: a headless frame, pending delayed calls, copying a panel.</summary>
[MemoryDiagnoser]
public class EngineCoreBenchmarks
{
    World frameWorld = null!;
    World timerWorld = null!;
    Spinner timerOwner = null!;
    SceneObject panel = null!;

    sealed class Spinner : Component
    {
        public float angle;

        protected override void Update() => angle += Clock.DeltaTime;

        public void Tick() => angle++;
    }

    [GlobalSetup]
    public void Setup()
    {
        frameWorld = WorldWith(scene =>
        {
            // 2,000 objects in groups of 20 under 100 parents, each with a per-frame component.
            for (var g = 0; g < 100; g++)
            {
                var group = scene.Add(new SceneObject($"Group{g}"));
                group.AddComponent<Spinner>();
                for (var i = 0; i < 19; i++) group.CreateChild($"Item{i}").AddComponent<Spinner>();
            }
        });

        timerWorld = WorldWith(scene => timerOwner = scene.Add(new SceneObject("Timers")).AddComponent<Spinner>());

        // The root, 20 rows and 180 items make 201 objects, of which the items alone carry a
        // component.
        panel = new SceneObject("Panel");
        for (var row = 0; row < 20; row++)
        {
            var line = panel.CreateChild($"Row{row}");
            for (var i = 0; i < 9; i++)
            {
                var item = line.CreateChild($"{i + 1}");
                item.AddComponent<Spinner>();
            }
        }
    }

    static World WorldWith(Action<Scene> build)
    {
        var world = new World(new WorldOptions { Scenes = new BuildList([new SceneDefinition("Bench", build)]) });
        world.Start();
        world.Step(1f / 60f);
        return world;
    }

    [Benchmark(Description = "one headless frame, 2,000 objects with a per-frame component")]
    public void Frame2000() => frameWorld.Step(1f / 60f);

    [Benchmark(Description = "schedule 1,000 delayed calls and run them all in one frame")]
    public void Timers1000()
    {
        // A delay of 0 leaves nothing to wait for, so scheduling and running are timed together.
        for (var i = 0; i < 1000; i++) timerOwner.Schedule(nameof(Spinner.Tick), 0f);
        timerWorld.Step(1f / 60f);
    }

    [Benchmark(Description = "one frame with 1,000 delayed calls pending")]
    public void Pending1000()
    {
        // Tops up only when calls are missing, so a typical invocation times the step alone. At
        // 1/60 s a step, a delay of 1e6 seconds is 60 million steps away, so the calls stay
        // pending throughout.
        if (timerWorld.Timers.Count < 1000)
            for (var i = 0; i < 1000; i++) timerOwner.Schedule(nameof(Spinner.Tick), 1e6f);
        timerWorld.Step(1f / 60f);
    }

    [Benchmark(Description = "copy a 200-object subtree")]
    public SceneObject Copy200() => panel.Copy();
}
