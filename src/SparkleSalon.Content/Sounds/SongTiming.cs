namespace SparkleSalon.Content.Sounds;

/// <summary>The tempo and length of a looping piece; the loop is a whole number of samples at the usual rates.</summary>
public readonly record struct SongTiming(int Bpm, int Bars, int BeatsPerBar = 4)
{
    public float BeatSeconds => 60f / Bpm;

    public float BarSeconds => BeatSeconds * BeatsPerBar;

    public float LoopSeconds => BarSeconds * Bars;

    public int LoopFrames(int sampleRate) => (int)((long)Bars * BeatsPerBar * 60 * sampleRate / Bpm);
}
