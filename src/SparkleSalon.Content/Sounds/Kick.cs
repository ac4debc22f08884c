using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>A soft kick drum: a sine that drops quickly in pitch (the "thump") and dies away.</summary>
public sealed class Kick(float length = 0.3f) : IInstrument
{
    public float Gain { get; init; } = 1f;

    public float StartHz { get; init; } = 150f;

    public float EndHz { get; init; } = 50f;

    /// <summary>Seconds for the pitch drop to fall most of the way.</summary>
    public float Sweep { get; init; } = 0.035f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(Mixer mix, NoteEvent note, Pan pan)
    {
        var rate = mix.SampleRate;
        var start = mix.FrameAt(note.Start);
        var frames = (int)(length * rate);
        var attack = rate / 500;
        var body = new Oscillator(Waveform.Sine, StartHz, rate);
        var loudness = Gain * note.Velocity;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / rate;
            body.Frequency = EndHz + (StartHz - EndHz) * MathF.Exp(-t / Sweep);
            var left = 1f - (float)i / frames;
            var level = MathF.Min(1f, (float)i / attack) * left * left;
            mix.Add(start + i, loudness * level * body.Next(), pan);
        }
    }
}
