namespace SparkleSalon.Tests.Sounds;

/// <summary>
/// How a looping wave crosses a point: the step and the bend (second difference) there, against the typical
/// (RMS) step and bend of the samples around it. A click shows as a step far above the typical one; a kink
/// in the slope as a bend far above the typical one.
/// </summary>
readonly record struct Seam(float Step, float TypicalStep, float Bend, float TypicalBend)
{
    const int Around = 480; // 10 ms either side at 48 kHz

    /// <summary>Measured between frame <paramref name="at"/> - 1 and <paramref name="at"/>, reading the wave round.</summary>
    public static Seam Across(float[] wave, int at)
    {
        float At(int f) => wave[((at + f) % wave.Length + wave.Length) % wave.Length];
        double steps = 0, bends = 0;
        var count = 0;
        for (var f = -Around; f <= Around; f++)
        {
            if (f is 0 or -1) continue;
            steps += Square(At(f) - At(f - 1));
            bends += Square(At(f + 1) - 2 * At(f) + At(f - 1));
            count++;
        }
        var bend = MathF.Max(MathF.Abs(At(1) - 2 * At(0) + At(-1)), MathF.Abs(At(0) - 2 * At(-1) + At(-2)));
        return new Seam(MathF.Abs(At(0) - At(-1)), (float)Math.Sqrt(steps / count), bend, (float)Math.Sqrt(bends / count));
    }

    static double Square(float x) => (double)x * x;
}
