/*
 * Starts the desktop game as a separate process with the monkey options and judges it from
 * outside, by its exit code and the summary line it prints. The shared collection keeps the two
 * tests from running at the same time.
 */
using SparkleSalon.Tests.Desktop;

namespace SparkleSalon.Tests.Soak;

[Collection(WindowCollection.Name)]
public class MonkeyProcessTests
{
    [Fact]
    public void The_executable_plays_a_short_soak_headless_and_sums_it_up()
    {
        using var game = new DesktopProcess();

        var (code, output, errors) = game.Run(["--monkey", "2", "--events", "300", "--headless"]);

        Assert.True(code == 0, $"exit code {code}: {output} {errors}");
        // Seed 2 is even, so the summary has to say that ads fill; frame counts and times are
        // matched by form only.
        Assert.Matches(@"^monkey: seed 2 passed: 300 events, \d+ frames, \d+ game seconds, [\d.]+ wall seconds; ads fill, ", output);
    }

    [WindowFact]
    public void In_the_window_a_short_soak_plays_through_the_window_loop()
    {
        using var game = new DesktopProcess();

        var (code, output, errors) = game.Run(["--monkey", "4", "--events", "80", "--mute"], timeoutSeconds: 120);

        Assert.True(code == 0, $"exit code {code}: {output} {errors}");
        Assert.StartsWith("monkey: seed 4 passed: 80 events", output);
    }
}
