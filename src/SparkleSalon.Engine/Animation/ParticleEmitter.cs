using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// Sparkles, stars and hearts: while its object is active and it is enabled, it sends out <see cref="Rate"/>
/// short-lived sprites a second (and <see cref="Burst"/> more on demand). Each flies at <see cref="Speed"/>
/// in a random direction within <see cref="Spread"/> degrees around <see cref="Direction"/>, takes a random
/// colour of <see cref="Colors"/>, fades out over <see cref="Lifetime"/> seconds and, with
/// <see cref="Shrink"/>, shrinks to nothing; <see cref="Gravity"/> and <see cref="Spin"/> make confetti of
/// them. Particles live in the emitter's own space.
/// <para>
/// The particles are a fixed pool of <see cref="Capacity"/> child objects with a sprite renderer, made
/// once when the emitter wakes and reused, so a running effect allocates nothing; when all are in flight new
/// ones are skipped. Disabling the emitter or deactivating its object puts every particle away.
/// </para>
/// </summary>
public sealed class ParticleEmitter : Component, IAnimated
{
    [DesignerField] Sprite? sprite;
    [DesignerField] float rate = 10f;
    [DesignerField] float lifetime = 1f;
    [DesignerField] float speed = 1f;
    [DesignerField] float direction = 90f;
    [DesignerField] float spread = 360f;
    [DesignerField] Color[] colors = [Color.White];
    [DesignerField] float size = 1f;
    [DesignerField] bool shrink;
    [DesignerField] float gravity;
    [DesignerField] float spin;
    [DesignerField] float speedSpread;
    [DesignerField] bool ownRandom;
    [DesignerField] float fadeFrom;
    [DesignerField] int sortingOrder;
    [DesignerField] int capacity = 32;

    // Carried by copies like any designer reference: a copy of the effect adopts the copied children
    // instead of growing a second pool beside them.
    [DesignerField] SpriteRenderer[]? pool;

    Particle[] particles = [];
    int[] free = [];
    int freeCount;
    float owed;
    RandomSource? random;

    public Sprite? Sprite { get => sprite; set => sprite = value; }

    /// <summary>Particles sent out per second; 0 for an effect that only bursts.</summary>
    public float Rate { get => rate; set => rate = Math.Max(0f, value); }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get => lifetime; set => lifetime = Math.Max(0f, value); }

    /// <summary>World units per second (in the emitter's space).</summary>
    public float Speed { get => speed; set => speed = value; }

    /// <summary>The middle of the directions, in degrees counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get => direction; set => direction = value; }

    /// <summary>How wide the fan of directions is, in degrees; 360 sends them every way.</summary>
    public float Spread { get => spread; set => spread = value; }

    /// <summary>The colours a particle is born with, one picked at random (white when empty).</summary>
    public Color[] Colors { get => colors; set => colors = value ?? []; }

    /// <summary>The particles' scale at birth.</summary>
    public float Size { get => size; set => size = value; }

    /// <summary>Shrinks each particle to nothing over its life.</summary>
    public bool Shrink { get => shrink; set => shrink = value; }

    /// <summary>World units per second squared pulling every particle down (in the emitter's space): confetti falls.</summary>
    public float Gravity { get => gravity; set => gravity = value; }

    /// <summary>The fastest turn in degrees per second; each particle turns at a random rate up to it, either way.</summary>
    public float Spin { get => spin; set => spin = Math.Max(0f, value); }

    /// <summary>How much the speed varies, as a share of it: 0.3 sends them out at 70 % to 130 % of <see cref="Speed"/>.</summary>
    public float SpeedSpread { get => speedSpread; set => speedSpread = Math.Clamp(value, 0f, 1f); }

    /// <summary>How far into its life (0 to 1) a particle starts to fade: 0 fades it all along, 0.6 keeps it whole for 60 % of its life.</summary>
    public float FadeFrom { get => fadeFrom; set => fadeFrom = Math.Clamp(value, 0f, 0.99f); }

    /// <summary>
    /// Scatters its particles by random numbers of its own (seeded as the world is), so that an effect added
    /// to a scene leaves the game's own random numbers, and what they decide, as they were.
    /// </summary>
    public bool OwnRandom { get => ownRandom; set => ownRandom = value; }

    /// <summary>The draw order of the particles.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>How many particles may be in flight at once; fixed once the pool is made.</summary>
    public int Capacity { get => pool?.Length ?? capacity; set => capacity = Math.Max(0, value); }

    /// <summary>The pooled particles, live or put away; empty until the emitter wakes.</summary>
    public IReadOnlyList<SpriteRenderer> Pool => pool ?? [];

    public int LiveCount => particles.Length - freeCount;

    /// <summary>How many particles it has sent out since it woke.</summary>
    public int Emitted { get; private set; }

    /// <summary>Sends out up to <paramref name="count"/> particles at once; returns how many the pool had room for.</summary>
    public int Burst(int count)
    {
        if (!IsActiveAndEnabled) return 0;
        EnsurePool();
        var sent = 0;
        while (sent < count && Spawn()) sent++;
        return sent;
    }

    /// <summary>Puts every particle away at once.</summary>
    public void Clear()
    {
        for (var i = 0; i < particles.Length; i++)
            if (particles[i].Alive) Retire(i);
        owed = 0f;
    }

    protected override void Awake() => EnsurePool();

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        if (pool is null) return;
        foreach (var renderer in pool)
            if (renderer.OwnerOrNull is { IsDestroyed: false, IsPendingDestroy: false } obj) obj.Destroy();
    }

    void IAnimated.Animate()
    {
        var seconds = Clock.DeltaTime;
        for (var i = 0; i < particles.Length; i++)
            if (particles[i].Alive) Age(i, seconds);

        owed += rate * seconds;
        while (owed >= 1f)
        {
            owed -= 1f;
            if (Spawn()) continue;
            owed = 0f;
            break;
        }
    }

    void Age(int index, float seconds)
    {
        ref var particle = ref particles[index];
        particle.Age += seconds;
        if (particle.Age >= lifetime)
        {
            Retire(index);
            return;
        }
        var renderer = pool![index];
        var transform = renderer.Transform;
        var life = particle.Age / lifetime;
        particle.Velocity.Y -= gravity * seconds;
        transform.LocalPosition += particle.Velocity * seconds;
        if (particle.Spin != 0f) transform.LocalRotation += particle.Spin * seconds;
        var fade = life <= fadeFrom ? 0f : (life - fadeFrom) / (1f - fadeFrom);
        renderer.Color = particle.Color.WithAlpha(particle.Color.A * (1f - fade));
        if (shrink) transform.LocalScale = new Vector3(size * (1f - life));
    }

    bool Spawn()
    {
        if (freeCount == 0 || lifetime <= 0f) return false;
        var index = free[--freeCount];
        var random = ownRandom ? this.random ??= new RandomSource(World.Random.Seed) : World.Random;
        var degrees = direction + random.Range(-spread / 2f, spread / 2f);
        var radians = degrees * (MathF.PI / 180f);
        var color = colors.Length == 0 ? Color.White : colors[random.Range(0, colors.Length)];
        var flight = speedSpread > 0f ? speed * (1f + random.Range(-speedSpread, speedSpread)) : speed;
        particles[index] = new Particle
        {
            Alive = true,
            Velocity = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * flight,
            Color = color,
            Spin = spin > 0f ? random.Range(-spin, spin) : 0f,
        };

        var renderer = pool![index];
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        renderer.Color = color;
        var transform = renderer.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = 0f;
        transform.LocalScale = new Vector3(size);
        renderer.Owner.SetActive(true);
        Emitted++;
        return true;
    }

    void Retire(int index)
    {
        particles[index].Alive = false;
        free[freeCount++] = index;
        pool![index].Owner.SetActive(false);
    }

    void EnsurePool()
    {
        if (pool is null || !IsOwnPool(pool)) pool = MakePool();
        if (particles.Length == pool.Length) return;

        particles = new Particle[pool.Length];
        free = new int[pool.Length];
        freeCount = 0;
        // Pushed in reverse so that the first particle object is the first one used.
        for (var i = pool.Length - 1; i >= 0; i--)
        {
            free[freeCount++] = i;
            pool[i].Owner.SetActive(false);
        }
    }

    bool IsOwnPool(SpriteRenderer[] renderers)
    {
        foreach (var renderer in renderers)
            if (renderer is null || renderer.IsDestroyed || renderer.OwnerOrNull?.Parent != Owner) return false;
        return true;
    }

    SpriteRenderer[] MakePool()
    {
        var made = new SpriteRenderer[capacity];
        for (var i = 0; i < made.Length; i++)
        {
            var obj = new SceneObject($"Particle {i + 1}");
            obj.SetActive(false);
            made[i] = obj.AddComponent<SpriteRenderer>();
            obj.SetParent(Owner, keepWorldPlacement: false);
        }
        return made;
    }
}
