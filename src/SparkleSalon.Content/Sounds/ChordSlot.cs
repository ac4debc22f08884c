namespace SparkleSalon.Content.Sounds;

/// <summary>A chord and the steps it lasts for in a chord chart.</summary>
public readonly record struct ChordSlot(Chord Chord, int FirstStep, int Steps);
