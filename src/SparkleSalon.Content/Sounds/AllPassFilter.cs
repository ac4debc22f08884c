namespace SparkleSalon.Content.Sounds;

/// <summary>A delay that passes every frequency at the same level but smears its phase: it thickens the echoes.</summary>
public sealed class AllPassFilter(int delay, float feedback = 0.5f)
{
    readonly float[] line = new float[delay];
    int index;

    public float Process(float input)
    {
        var delayed = line[index];
        line[index] = input + delayed * feedback;
        if (++index == line.Length) index = 0;
        return delayed - input;
    }
}
