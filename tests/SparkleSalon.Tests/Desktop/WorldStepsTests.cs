using SparkleSalon.Desktop.Window;

namespace SparkleSalon.Tests.Desktop;

/// <summary>The world steps 60 times a second of wall time, whatever rhythm the window's frames keep.</summary>
public class WorldStepsTests
{
    public static TheoryData<string, double[], int> Rhythms => new()
    {
        // name, the gaps between frames (seconds, repeated for ten seconds), steps expected in those ten seconds
        { "60 Hz", [1 / 60.0], 600 },
        { "144 Hz vsync", [1 / 144.0], 600 },
        { "30 Hz", [1 / 30.0], 600 },
        { "a shade early, late in turn", [1 / 60.0 - 0.0015, 1 / 60.0 + 0.0015], 600 },
        { "uneven", [0.004, 0.02, 0.011, 0.03], 600 },
    };

    [Theory]
    [MemberData(nameof(Rhythms))]
    public void Steps_keep_wall_time(string rhythm, double[] gaps, int expected)
    {
        var time = 0.0;
        var steps = new WorldSteps(() => time);
        var perFrame = new List<int> { steps.Due() };
        for (var gap = 0; time < 10.0 - 1e-9; gap++)
        {
            time += gaps[gap % gaps.Length];
            perFrame.Add(steps.Due());
        }

        // The first frame's step starts the clock; ten seconds later sixty a second have been run.
        Assert.InRange(steps.Taken - 1, expected - 1, expected + 1);
        Assert.Equal(steps.Taken, perFrame.Sum());
        if (gaps.All(g => g >= 1 / 60.0 - 0.002 && g <= 1 / 60.0 + 0.002))
            Assert.True(perFrame.All(n => n == 1), $"{rhythm}: a frame ran {string.Join(",", perFrame.Distinct())} steps");
    }

    [Fact]
    public void A_stall_makes_up_a_tenth_of_a_second_and_no_more()
    {
        var time = 0.0;
        var steps = new WorldSteps(() => time);
        steps.Due();
        time += 0.05;
        Assert.Equal(3, steps.Due());
        time += 2.0;
        Assert.Equal(WorldSteps.MostAtOnce, steps.Due());
        // After the stall the rhythm is the plain one again: nothing is owed.
        time += 1 / 60.0;
        Assert.Equal(1, steps.Due());
    }

    [Fact]
    public void A_script_s_frame_always_steps_and_the_early_steps_are_owed_back()
    {
        var time = 0.0;
        var steps = new WorldSteps(() => time);
        steps.Due(atLeastOne: true);
        // Frames twice as fast as the steps: each still steps, and the slow frames after them wait it out.
        var early = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            time += 1 / 120.0;
            early.Add(steps.Due(atLeastOne: true));
        }
        Assert.All(early, n => Assert.Equal(1, n));
        time += 0.15;
        Assert.Equal(9 - 5, steps.Due(atLeastOne: true));
    }
}
