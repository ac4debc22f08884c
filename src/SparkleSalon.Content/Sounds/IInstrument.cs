namespace SparkleSalon.Content.Sounds;

/// <summary>Something that sounds notes into a mix: a tonal voice or a drum.</summary>
public interface IInstrument
{
    void Play(Mixer mix, NoteEvent note, Pan pan);
}
