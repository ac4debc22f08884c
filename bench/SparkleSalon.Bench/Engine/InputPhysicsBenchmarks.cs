/*
 * Times the trigger pass on its own and the pointer's topmost-object search. Spread and Crowd each
 * build a world and wrap it in a Scrub, and Pass then moves that record's tools and runs its
 * trigger system directly, not through World.Step, so that other systems stay out of the timing.
 * The hit test has a separate world that nothing moves between calls. Positions carry over from
 * one invocation to the next, so a pass continues where the last one stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Bench.Engine;

/// <summary>
/// The trigger pass and the pointer's hit test. The pass is measured on a realistic scene — five moving
/// triggers (tools) sweeping over a grid of static colliders (spots to scrub) — at 100 and 1,000 colliders,
/// and on the worst case of every collider a trigger on top of all the others (n² / 2 contacts); the hit
/// test on 2,000 objects, half images under a screen-space canvas and half sprites with colliders.
/// </summary>
[MemoryDiagnoser]
public class InputPhysicsBenchmarks
{
    /// <summary>
    /// Taken out of the collider total, not added to it: Spread(100) makes 95 static spots and 5
    /// tools.
    /// </summary>
    const int Movers = 5;

    Scrub scrub100 = null!;
    Scrub scrub1000 = null!;
    Scrub crowd100 = null!;
    Scrub crowd1000 = null!;
    World pointerWorld = null!;
    EventSystem events = null!;
    Vector2 pointer;

    /// <summary>A world with its trigger pass and the tools that move between passes.</summary>
    sealed record Scrub(World World, TriggerSystem Triggers, List<Transform> Tools);

    [GlobalSetup]
    public void Setup()
    {
        scrub100 = Spread(100);
        scrub1000 = Spread(1000);
        crowd100 = Crowd(100);
        crowd1000 = Crowd(1000);

        pointerWorld = WorldWith(scene =>
        {
            scene.Add(new SceneObject("Camera")).AddComponent<Camera>();
            var hud = scene.Add(new SceneObject("Hud"));
            hud.AddComponent<Canvas>().SortingOrder = 5;
            var board = scene.Add(new SceneObject("Board"));
            for (var i = 0; i < 1000; i++)
            {
                var image = hud.CreateChild($"Sticker{i}");
                // Sticker i and spot i share a cell, so a point over one is over the other too.
                // With 40 columns the 1,000 cells fill 25 rows, from (-6, -3) to (5.7, 4.2).
                image.Transform.LocalPosition = Grid(i, 40, 0.3f, new Vector2(-6f, -3f));
                image.AddComponent<Image>().Size = new Vector2(0.25f);

                var spot = board.CreateChild($"Spot{i}");
                spot.Transform.LocalPosition = Grid(i, 40, 0.3f, new Vector2(-6f, -3f));
                spot.AddComponent<SpriteRenderer>().Sprite = new Sprite("spot", 25, 25);
                spot.AddComponent<BoxCollider>().Size = new Vector2(0.25f);
            }
        });
        events = pointerWorld.GetSystem<EventSystem>()!;
        // The middle of a 1280×720 screen.
        pointer = new Vector2(640f, 360f);
    }

    [Benchmark(Description = "trigger pass, 100 colliders: 5 moving triggers over 95 static")]
    public int Scrub100() => Pass(scrub100);

    [Benchmark(Description = "trigger pass, 1,000 colliders: 5 moving triggers over 995 static")]
    public int Scrub1000() => Pass(scrub1000);

    [Benchmark(Description = "trigger pass, 100 triggers all overlapping (4,950 contacts)")]
    public int Crowd100() => Pass(crowd100);

    [Benchmark(Description = "trigger pass, 1,000 triggers all overlapping (499,500 contacts)")]
    public int Crowd1000() => Pass(crowd1000);

    [Benchmark(Description = "pointer hit test over 2,000 objects")]
    public SceneObject? HitTest2000() => events.TopmostAt(pointerWorld, pointer);

    static int Pass(Scrub scrub)
    {
        // The tools travel right and wrap around, so contacts begin and end every pass.
        foreach (var tool in scrub.Tools)
        {
            var p = tool.Position;
            // Crossing the 20 units at 0.05 a pass takes about 400 passes, after which a tool
            // starts again at the left edge.
            tool.Position = p with { X = p.X > 10f ? -10f : p.X + 0.05f };
        }
        scrub.Triggers.RunFrame(scrub.World);
        // Returning the count gives the benchmark a result to consume, and it is also the number
        // the crowd descriptions quote.
        return scrub.Triggers.ContactCount;
    }

    static Scrub Spread(int colliders)
    {
        var tools = new List<Transform>();
        var world = WorldWith(scene =>
        {
            var face = scene.Add(new SceneObject("Face"));
            // The smallest square grid that holds all the spots: 95 give ceil(9.75) = 10 columns,
            // 995 give 32.
            var columns = (int)MathF.Ceiling(MathF.Sqrt(colliders - Movers));
            for (var i = 0; i < colliders - Movers; i++)
            {
                var spot = face.CreateChild($"Spot{i}");
                spot.Transform.LocalPosition = Grid(i, columns, 20f / columns, new Vector2(-10f, -10f));
                // Each spot fills 80% of its cell, so neighbours never touch. With 10 columns the
                // spacing is 2 and the size 1.6; with 32 they are 0.625 and 0.5.
                spot.AddComponent<BoxCollider>().Size = new Vector2(0.8f * 20f / columns);
            }
            for (var i = 0; i < Movers; i++)
            {
                var tool = scene.Add(new SceneObject($"Tool{i}"));
                // The tools start on a diagonal from (-10, -8) to (6, 8), so each sweeps different
                // rows.
                tool.Transform.Position = new Vector3(-10f + 4f * i, -8f + 4f * i, 0f);
                var collider = tool.AddComponent<BoxCollider>();
                collider.Size = new Vector2(1.5f);
                collider.IsTrigger = true;
                tools.Add(tool.Transform);
            }
        });
        return new Scrub(world, world.GetSystem<TriggerSystem>()!, tools);
    }

    /// <summary>
    /// No collider is given a position or size, so all of them coincide and every pair is in
    /// contact: 100 * 99 / 2 = 4,950.
    /// </summary>
    static Scrub Crowd(int colliders)
    {
        var world = WorldWith(scene =>
        {
            for (var i = 0; i < colliders; i++)
            {
                var collider = scene.Add(new SceneObject($"Bubble{i}")).AddComponent<BoxCollider>();
                collider.IsTrigger = true;
            }
        });
        // The empty tool list means that Pass moves nothing here, and the same contacts last from
        // pass to pass.
        return new Scrub(world, world.GetSystem<TriggerSystem>()!, []);
    }

    /// <summary>
    /// Fills row by row from the origin: index 41 with 40 columns is column 1, row 1.
    /// </summary>
    static Vector3 Grid(int index, int columns, float spacing, Vector2 origin) =>
        new(origin.X + index % columns * spacing, origin.Y + index / columns * spacing, 0f);

    static World WorldWith(Action<Scene> build)
    {
        var world = new World(new WorldOptions { Scenes = new BuildList([new SceneDefinition("Bench", build)]) });
        world.Start();
        world.Step(1f / 60f);
        return world;
    }
}
