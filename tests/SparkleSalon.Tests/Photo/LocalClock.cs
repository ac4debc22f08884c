namespace SparkleSalon.Tests.Photo;

/// <summary>A wall clock stopped at one moment, in a time zone of the test's choosing.</summary>
sealed class LocalClock(DateTimeOffset utc, TimeSpan offset) : TimeProvider
{
    DateTimeOffset now = utc.ToUniversalTime();

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", offset, "test", "test");

    public void Advance(double seconds) => now = now.AddSeconds(seconds);
}
