namespace SparkleSalon.Content.Sounds;

/// <summary>One part of a piece: an instrument, the notes it plays, and where it sits in the stereo picture.</summary>
public sealed record Track(IInstrument Instrument, IReadOnlyList<NoteEvent> Notes, Pan Pan);
