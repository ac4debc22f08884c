using System.Globalization;

namespace SparkleSalon.Desktop.Testing;

/// <summary>How a soak went: what it played, how long it took, where it failed, if it did, and the log's last lines then.</summary>
public sealed record MonkeyResult(int Seed, string Ads, int Events, long Frames, double GameSeconds, double WallSeconds, int Launches, int Quits, int Checks, int Warnings, string? Failure, IReadOnlyList<string> LastLines)
{
    public bool Passed => Failure is null;

    /// <summary>One line: the summary of a run that passed, or the seed and event to replay a failure.</summary>
    public override string ToString() => Passed
        ? string.Create(CultureInfo.InvariantCulture,
            $"monkey: seed {Seed} passed: {Events} events, {Frames} frames, {GameSeconds:0} game seconds, {WallSeconds:0.0} wall seconds; ads {Ads}, {Launches} launches, {Quits} quits, {Checks} checks, {Warnings} warnings")
        : string.Create(CultureInfo.InvariantCulture, $"monkey: seed {Seed}, event {Events}: {Failure}");
}
