namespace SparkleSalon.Content.Sounds;

/// <summary>One note to play: when it starts and how long it is held (seconds), its pitch and how hard it is struck.</summary>
public readonly record struct NoteEvent(float Start, float Length, int Midi, float Velocity = 1f);
