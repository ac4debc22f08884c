namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Keeps a still figure alive: she breathes, a slow small rise and fall (a stretch upward from her feet,
/// or a lift), and she can hop for joy. It moves only the parts it is given, from where they stood when
/// it started, and puts them back there when it stops or settles, so nothing that reads those parts ever
/// finds them moved.
/// </summary>
public sealed class Breathing : Component
{
    /// <summary>What rises and falls together; none: this object.</summary>
    public SceneObject[] parts = [];

    /// <summary>Her height gained at the top of a breath, as a share of her height above <see cref="feet"/>.</summary>
    public float depth = 0.005f;

    /// <summary>How far she is lifted at the top of a breath, in her parent's units.</summary>
    public float rise;

    /// <summary>The height, in the parts' own units, that stays where it is (her feet).</summary>
    public float feet;

    public float period = 3.8f;

    float time;
    float hopHeight, hopFor, hopLeft;
    int hops;
    readonly List<(Transform Part, Vector3 Position, Vector3 Scale)> rest = [];

    /// <summary>Hops <paramref name="count"/> times, <paramref name="height"/> high, over <paramref name="seconds"/>.</summary>
    public void Hop(float height, float seconds, int count = 1)
    {
        (hopHeight, hopFor, hopLeft, hops) = (height, seconds, seconds, Math.Max(1, count));
    }

    public bool IsHopping => hopLeft > 0f;

    /// <summary>Every part back where it stood, and the breath begun again.</summary>
    public void Settle()
    {
        foreach (var (part, position, scale) in rest)
        {
            part.LocalPosition = position;
            part.LocalScale = scale;
        }
        time = 0f;
        hopLeft = 0f;
    }

    protected override void OnEnable()
    {
        rest.Clear();
        foreach (var part in parts.Length == 0 ? [Owner] : parts)
            rest.Add((part.Transform, part.Transform.LocalPosition, part.Transform.LocalScale));
    }

    protected override void Update()
    {
        time += Clock.DeltaTime;
        hopLeft = MathF.Max(0f, hopLeft - Clock.DeltaTime);
        // 0 at rest, 1 at the top of a breath: she starts breathing in from rest.
        var breath = 0.5f - 0.5f * MathF.Cos(MathF.Tau * time / period);
        var stretch = depth * breath;
        var lift = rise * breath + HopNow();
        foreach (var (part, position, scale) in rest)
        {
            part.LocalScale = scale with { Y = scale.Y * (1f + stretch) };
            part.LocalPosition = position with { Y = position.Y - scale.Y * stretch * feet + lift };
        }
    }

    protected override void OnDisable() => Settle();

    float HopNow()
    {
        if (hopLeft <= 0f) return 0f;
        var x = (hopFor - hopLeft) / hopFor * hops;
        return hopHeight * MathF.Abs(MathF.Sin(MathF.PI * x));
    }
}
