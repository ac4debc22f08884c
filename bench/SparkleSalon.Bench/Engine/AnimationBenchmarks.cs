using System.Numerics;
using BenchmarkDotNet.Attributes;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Bench.Engine;

/// <summary>
/// One headless frame of a scene full of running tweens (position, scale, alpha, colour and rotation in
/// turn, looping and ping-ponging so that none ever stops), at three sizes to show how it grows; and one
/// frame of a sparkle effect whose pool is in steady use.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    const float FrameTime = 1f / 60f;

    World tweens500 = null!;
    World tweens1000 = null!;
    World tweens2000 = null!;
    World sparkles = null!;

    [GlobalSetup]
    public void Setup()
    {
        tweens500 = WorldWith(scene => AddTweens(scene, 500));
        tweens1000 = WorldWith(scene => AddTweens(scene, 1000));
        tweens2000 = WorldWith(scene => AddTweens(scene, 2000));
        sparkles = WorldWith(scene => scene.Add(new SceneObject("Appreciation")).AddComponent(new ParticleEmitter
        {
            Sprite = new Sprite("star", 32, 32),
            Rate = 120,
            Lifetime = 0.5f,
            Capacity = 64,
            Shrink = true,
            Colors = [Color.FromHex("#E8407A"), Color.FromHex("#8A5CF5"), Color.FromHex("#FFC23D")],
        }));
        // Two seconds, so that the pool has been used through several times before measuring.
        for (var i = 0; i < 120; i++) sparkles.Step(FrameTime);
    }

    static World WorldWith(Action<Scene> build)
    {
        var world = new World(new WorldOptions { Seed = 1, Scenes = new BuildList([new SceneDefinition("Bench", build)]) });
        world.Start();
        world.Step(FrameTime);
        return world;
    }

    static void AddTweens(Scene scene, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var obj = scene.Add(new SceneObject($"Item{i}"));
            obj.AddComponent(new SpriteRenderer());
            Tween tween = (i % 5) switch
            {
                0 => new PositionTween { From = Vector3.Zero, To = new Vector3(3, 1, 0) },
                1 => new ScaleTween { To = new Vector3(1.2f, 1.2f, 1) },
                2 => new AlphaTween { From = 1, To = 0 },
                3 => new ColorTween { To = Color.FromHex("#FFD6E8") },
                _ => new RotationTween { To = 360 },
            };
            tween.Duration = 0.5f + i % 7 * 0.25f;
            tween.Style = i % 2 == 0 ? TweenStyle.PingPong : TweenStyle.Loop;
            tween.Easing = (Easing)(i % 4);
            obj.AddComponent(tween);
        }
    }

    [Benchmark(Description = "one frame, 500 running tweens")]
    public void Tweens500() => tweens500.Step(FrameTime);

    [Benchmark(Description = "one frame, 1,000 running tweens")]
    public void Tweens1000() => tweens1000.Step(FrameTime);

    [Benchmark(Description = "one frame, 2,000 running tweens")]
    public void Tweens2000() => tweens2000.Step(FrameTime);

    [Benchmark(Description = "one frame of a sparkle effect in steady use (64-particle pool)")]
    public void ParticlesSteady() => sparkles.Step(FrameTime);
}
