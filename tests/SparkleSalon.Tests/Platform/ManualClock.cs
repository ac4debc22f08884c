namespace SparkleSalon.Tests.Platform;

/// <summary>A wall clock that moves only when a test moves it.</summary>
sealed class ManualClock(DateTime start) : TimeProvider
{
    DateTimeOffset now = new(DateTime.SpecifyKind(start, DateTimeKind.Utc));

    public static ManualClock AtNoon() => new(new DateTime(2025, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    public DateTime UtcNow => now.UtcDateTime;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double seconds) => now = now.AddSeconds(seconds);
}
