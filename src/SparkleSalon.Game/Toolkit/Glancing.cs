namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Makes a girl glance now and then: her irises slide to one side for a moment and back, the other side the
/// next time. The waits between glances go round a fixed list, so a run plays the same way every time. The
/// irises are put back where they stood when it stops or settles.
/// </summary>
public sealed class Glancing : Component
{
    public SceneObject? irises;

    /// <summary>How far the irises go, in their parent's units.</summary>
    public float shift = 0.04f;

    public float lookFor = 0.8f;
    public float moveFor = 0.12f;
    public float[] waits = [3.1f, 4.7f, 2.6f, 5.3f, 3.9f];

    float untilNext = -1f, looking;
    int turn;
    Vector3 rest;
    bool placed;

    public bool IsGlancing => looking > 0f;

    /// <summary>The irises back at rest, and the next glance a whole wait away.</summary>
    public void Settle()
    {
        if (placed && irises is not null) irises.Transform.LocalPosition = rest;
        looking = 0f;
        untilNext = Wait();
    }

    protected override void OnEnable()
    {
        if (irises is null) return;
        rest = irises.Transform.LocalPosition;
        placed = true;
        if (untilNext < 0f) untilNext = Wait();
    }

    protected override void Update()
    {
        if (irises is null || !placed) return;
        if (looking > 0f)
        {
            looking = MathF.Max(0f, looking - Clock.DeltaTime);
            var side = turn % 2 == 0 ? 1f : -1f;
            var t = lookFor - looking;
            var away = MathF.Min(1f, MathF.Min(t, looking) / moveFor);
            irises.Transform.LocalPosition = rest + new Vector3(side * shift * Smooth(away), 0f, 0f);
            if (looking <= 0f)
            {
                turn++;
                untilNext = Wait();
            }
            return;
        }
        untilNext -= Clock.DeltaTime;
        if (untilNext <= 0f) looking = lookFor;
    }

    protected override void OnDisable()
    {
        if (placed && irises is not null) irises.Transform.LocalPosition = rest;
        looking = 0f;
    }

    float Wait() => waits.Length == 0 ? float.MaxValue : waits[turn % waits.Length];

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
