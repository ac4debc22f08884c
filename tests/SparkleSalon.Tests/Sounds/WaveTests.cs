/*
 * Checks the basic waveforms over one cycle of phase from 0 to 1: the sine against the library's,
 * and every shape for range, balance, smoothness and equal results from the single and the vector
 * version of Wave.Sample.
 */
using SparkleSalon.Content.Sounds;

namespace SparkleSalon.Tests.Sounds;

public class WaveTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added shape is tested without a change here.
    /// </summary>
    public static TheoryData<Waveform> Shapes => [.. Enum.GetValues<Waveform>()];

    [Fact]
    public void The_sine_is_a_true_sine()
    {
        for (var phase = 0f; phase < 1f; phase += 0.001f)
            Assert.Equal(MathF.Sin(2f * MathF.PI * phase), Wave.Sine(phase), 0.00001f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_stays_within_full_scale_centres_on_zero_and_is_the_same_in_vectors(Waveform shape)
    {
        const int Steps = 4096;
        var sum = 0.0;
        // The vector width depends on the processor. The usual widths are powers of two, so they
        // divide 4096 and the loop ends exactly at one cycle.
        var phases = new float[Vector<float>.Count];
        for (var i = 0; i < Steps; i += phases.Length)
        {
            for (var k = 0; k < phases.Length; k++) phases[k] = (float)(i + k) / Steps;
            var together = Wave.Sample(shape, new Vector<float>(phases));
            for (var k = 0; k < phases.Length; k++)
            {
                var alone = Wave.Sample(shape, phases[k]);
                Assert.InRange(alone, -1.01f, 1.01f);
                Assert.Equal(alone, together[k], 0.0001f);
                sum += alone;
            }
        }
        // Evenly spaced samples over exactly one cycle average to the wave's constant offset,
        // which has to be close to zero.
        Assert.Equal(0.0, sum / Steps, 0.01);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_is_continuous_round_its_cycle(Waveform shape)
    {
        // A rounded edge may be steep, but it is never a jump: no step between neighbouring samples of a
        // 100 Hz tone at 48 kHz comes near the full swing.
        var previous = Wave.Sample(shape, 1f - 1f / 480f);
        // The value before the loop is from step 479 of 480, so the first comparison crosses the
        // end of the cycle.
        for (var i = 0; i < 480; i++)
        {
            var value = Wave.Sample(shape, i / 480f);
            Assert.True(MathF.Abs(value - previous) < 0.5f, $"{shape} jumps from {previous} to {value} at step {i}");
            previous = value;
        }
    }
}
