using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The platform's wall clock for a headless soak: it moves with the frames played, every frame one fixed
/// step (held frames too, as the wall clock goes on while an ad is up), so that the game's wall-clock rules
/// (time between ads) see the same time in every replay of a seed. A new launch goes on from where the
/// last one stopped.
/// </summary>
public sealed class FrameClockTime(float frameTime) : TimeProvider
{
    static readonly DateTimeOffset Origin = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    World? world;
    TimeSpan before;

    public void Follow(World next)
    {
        if (world is not null) before += Played(world);
        world = next;
    }

    public override DateTimeOffset GetUtcNow() => Origin + before + (world is null ? TimeSpan.Zero : Played(world));

    TimeSpan Played(World w) => TimeSpan.FromSeconds(w.Clock.FrameCount * (double)frameTime);
}
