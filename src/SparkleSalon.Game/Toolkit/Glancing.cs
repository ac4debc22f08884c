namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Makes a girl glance now and then: her irises slide to one side for a moment and back, the other side the
/// next time. The waits between glances go round a fixed list, so a run plays the same way every time. The
/// glance is laid over wherever the irises stand (they may be rising and falling with her breath, whose
/// component then comes before this one), and taken off again when it stops or settles.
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
    float laid;
    Vector3 written;

    public bool IsGlancing => looking > 0f;

    /// <summary>The irises back where they stand without the glance, and the next glance a whole wait away.</summary>
    public void Settle()
    {
        Lay(0f);
        looking = 0f;
        untilNext = Wait();
    }

    protected override void OnEnable()
    {
        if (untilNext < 0f) untilNext = Wait();
    }

    protected override void Update()
    {
        if (irises is null) return;
        if (looking <= 0f)
        {
            untilNext -= Clock.DeltaTime;
            if (untilNext <= 0f) looking = lookFor;
            return;
        }
        looking = MathF.Max(0f, looking - Clock.DeltaTime);
        var side = turn % 2 == 0 ? 1f : -1f;
        var away = MathF.Min(1f, MathF.Min(lookFor - looking, looking) / moveFor);
        Lay(side * shift * Smooth(away));
        if (looking > 0f) return;
        turn++;
        untilNext = Wait();
    }

    protected override void OnDisable()
    {
        Lay(0f);
        looking = 0f;
    }

    /// <summary>Puts the irises <paramref name="offset"/> aside from where they stand without the glance.</summary>
    void Lay(float offset)
    {
        if (irises is null) return;
        var transform = irises.Transform;
        // Moved by someone else since (her breath): that is where they stand now, without the glance.
        var standing = transform.LocalPosition == written ? transform.LocalPosition - new Vector3(laid, 0f, 0f) : transform.LocalPosition;
        written = standing + new Vector3(offset, 0f, 0f);
        transform.LocalPosition = written;
        laid = offset;
    }

    float Wait() => waits.Length == 0 ? float.MaxValue : waits[turn % waits.Length];

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
