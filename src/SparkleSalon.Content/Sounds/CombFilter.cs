namespace SparkleSalon.Content.Sounds;

/// <summary>A damped feedback delay: one of the reverb's echo lines; damping darkens each repeat, as walls do.</summary>
public sealed class CombFilter(int delay, float feedback, float damping)
{
    readonly float[] line = new float[delay];
    int index;
    float lowPassed;

    public float Process(float input)
    {
        var output = line[index];
        lowPassed = output * (1f - damping) + lowPassed * damping;
        line[index] = input + lowPassed * feedback;
        if (++index == line.Length) index = 0;
        return output;
    }
}
