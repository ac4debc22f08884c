namespace SparkleSalon.Content.Sounds;

/// <summary>The shapes an oscillator can sound; all of them are smooth enough not to buzz.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: hollow and woody, without the harsh upper harmonics.</summary>
    SoftSquare,

    /// <summary>A rounded pulse a quarter of a cycle wide: the nasal "chip" tone.</summary>
    Pulse,
}
