using System.Numerics;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// A little hop, over and over: up and down again in the first part of each beat, then a rest. A row of
/// them with their beats staggered makes a wave that says "wait, something is coming". Still while a
/// dialog asks something.
/// </summary>
public sealed class Hop : Component
{
    public float height = 0.12f;
    public float beat = 1.1f;
    public float offset;
    public SceneObject? pausedWhileActive;

    Vector3 rest;
    float age;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        if (pausedWhileActive is { ActiveInHierarchy: true }) return;
        age += Clock.DeltaTime;
        var phase = ((age / beat) - offset) % 1f;
        if (phase < 0f) phase += 1f;
        // The hop takes the first 40 % of the beat: a half sine, up and back.
        var up = phase < 0.4f ? MathF.Sin(MathF.PI * phase / 0.4f) : 0f;
        Transform.LocalPosition = rest + new Vector3(0f, height * up, 0f);
    }
}
