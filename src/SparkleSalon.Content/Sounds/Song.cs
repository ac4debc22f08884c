namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A looping piece: its tracks are played into a stereo mix that runs on past the loop by a tail (the last
/// notes' releases and the room's echoes), and the tail is folded back onto the start. The loop therefore
/// joins itself exactly as continuous playback would, with no click at the seam.
/// </summary>
public sealed class Song(SongTiming timing, IReadOnlyList<Track> tracks)
{
    public SongTiming Timing { get; } = timing;

    public IReadOnlyList<Track> Tracks { get; } = tracks;

    /// <summary>Seconds rendered past the loop's end; it must outlast every release and echo.</summary>
    public float TailSeconds { get; init; } = 3f;

    public float RoomSize { get; init; } = 0.8f;

    public float Damping { get; init; } = 0.4f;

    /// <summary>How loud the room's echoes are; 0 plays dry.</summary>
    public float Reverb { get; init; }

    public float Peak { get; init; } = 0.8f;

    /// <summary>Interleaved stereo, exactly <see cref="SongTiming.LoopFrames"/> frames long.</summary>
    public float[] Render(int sampleRate)
    {
        var loopFrames = Timing.LoopFrames(sampleRate);
        var tailFrames = Math.Min(loopFrames, (int)(TailSeconds * sampleRate));
        var mix = new Mixer(sampleRate, 2, loopFrames + tailFrames);
        foreach (var track in Tracks)
            foreach (var note in track.Notes)
                track.Instrument.Play(mix, note, track.Pan);
        if (Reverb > 0f) new Reverb(sampleRate, RoomSize, Damping, Reverb).Process(mix.Samples, 2);
        Mastering.HighPass(mix.Samples, 2, 20f, sampleRate);
        // Whatever still rings at the very end of the tail is faded to zero, so the fold leaves no step.
        Mastering.FadeOut(mix.Samples, 2, tailFrames / 4);
        var loop = Mastering.FoldTail(mix.Samples, 2, loopFrames);
        Mastering.RemoveMean(loop, 2);
        Mastering.Normalize(loop, Peak);
        return loop;
    }
}
