namespace SparkleSalon.Content.Sounds;

/// <summary>
/// One layer of an instrument's tone: a waveform at <see cref="Ratio"/> times the note's pitch. A
/// <see cref="Decay"/> (seconds to fall to about a third) lets bright layers die away first, as in a bell.
/// </summary>
public readonly record struct Partial(Waveform Shape, float Ratio, float Gain, float Decay = 0f);
