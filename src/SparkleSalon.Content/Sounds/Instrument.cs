using System.Numerics;
using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A tonal voice made of a few <see cref="Partial"/> layers under one <see cref="Envelope"/>, optionally
/// rounded by a low-pass and given a vibrato. Layers that would pass half the sample rate are left out, so
/// high notes never fold back as false pitches. A note is drawn layer by layer into a scratch buffer that the
/// instrument keeps, then shaped and mixed; an instrument belongs to one render at a time. The loops over
/// samples are compiled fully at once: a render is over before the tiered JIT would get round to them.
/// </summary>
public sealed class Instrument(Envelope envelope, params Partial[] partials) : IInstrument
{
    // The envelope is worked out every few samples and ramped in between: smooth, and much cheaper.
    const int ControlBlock = 32;

    float[] tone = [];
    float[] shifts = [];

    public Envelope Envelope { get; } = envelope;

    public float Gain { get; init; } = 1f;

    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone open.</summary>
    public float Cutoff { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>How far the vibrato bends the pitch, as a share of it (0.003 is a gentle wobble).</summary>
    public float VibratoDepth { get; init; }

    public void Play(Mixer mix, NoteEvent note, Pan pan)
    {
        var rate = mix.SampleRate;
        var start = mix.FrameAt(note.Start);
        var frames = Math.Min((int)MathF.Ceiling(Envelope.Length(note.Length) * rate), mix.Frames - start);
        if (frames <= 0) return;
        var sound = Scratch(ref tone, frames);
        var wobble = VibratoDepth > 0f ? Vibrato(frames, rate) : Span<float>.Empty;
        var hz = Note.Hz(note.Midi);
        foreach (var partial in partials)
        {
            var partialHz = hz * partial.Ratio;
            if (partialHz >= rate * 0.45f) continue;
            var fall = partial.Decay > 0f ? MathF.Exp(-1f / (partial.Decay * rate)) : 1f;
            AddLayer(sound, partial.Shape, partialHz / rate, partial.Gain, fall, wobble, partialHz);
        }
        if (Cutoff > 0f) LowPass(sound, Cutoff, rate);
        MixShaped(mix, start, sound, note.Length, Gain * note.Velocity, pan);
    }

    /// <summary>
    /// Adds one layer, several samples at a time: the phase of each sample is worked out from the block's start
    /// (plus the vibrato's phase shift, <paramref name="wobble"/> seconds times the layer's frequency), so the
    /// samples of a block do not wait on each other.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddLayer(Span<float> sound, Waveform shape, float step, float gain, float fall, ReadOnlySpan<float> wobble, float hz)
    {
        var lanes = Vector<float>.Count;
        var laneSteps = Vector<float>.Indices * step;
        Span<float> laneFalls = stackalloc float[lanes];
        for (var k = 0; k < lanes; k++) laneFalls[k] = MathF.Pow(fall, k);
        var gains = new Vector<float>(laneFalls) * gain;
        var blockFall = MathF.Pow(fall, lanes);
        var blockStep = step * lanes;
        var phase = 0f;
        var i = 0;
        for (; i <= sound.Length - lanes; i += lanes)
        {
            var phases = new Vector<float>(phase) + laneSteps;
            if (!wobble.IsEmpty) phases += new Vector<float>(wobble.Slice(i, lanes)) * hz;
            phases -= Vector.Floor(phases);
            var block = sound.Slice(i, lanes);
            (new Vector<float>(block) + gains * Wave.Sample(shape, phases)).CopyTo(block);
            gains *= blockFall;
            phase += blockStep;
            while (phase >= 1f) phase -= 1f;
        }
        // The last few samples, one at a time, carrying on the same phase and fade.
        gain = gains[0];
        for (var k = 0; i < sound.Length; i++, k++)
        {
            var at = phase + k * step + (wobble.IsEmpty ? 0f : wobble[i] * hz);
            sound[i] += gain * Wave.Sample(shape, at - MathF.Floor(at));
            gain *= fall;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void LowPass(Span<float> sound, float cutoff, int rate)
    {
        var filter = new OnePoleLowPass(cutoff, rate);
        foreach (ref var sample in sound) sample = filter.Process(sample);
    }

    /// <summary>Mixes the note in under its envelope, which is worked out per block and ramped in between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MixShaped(Mixer mix, int start, Span<float> sound, float held, float loudness, Pan pan)
    {
        var level = 0f;
        for (var block = 0; block < sound.Length; block += ControlBlock)
        {
            var length = Math.Min(ControlBlock, sound.Length - block);
            var target = loudness * Envelope.Level((block + length) / (float)mix.SampleRate, held);
            var slope = (target - level) / length;
            for (var i = block; i < block + length; i++)
            {
                level += slope;
                mix.Add(start + i, sound[i] * level, pan);
            }
        }
    }

    /// <summary>
    /// The vibrato as a phase shift in seconds: bending the pitch by VibratoDepth along a sine is the same as
    /// shifting the phase along a cosine, which each layer scales by its own frequency.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Span<float> Vibrato(int frames, int rate)
    {
        var wobble = Scratch(ref shifts, frames);
        var depth = -VibratoDepth / (2f * MathF.PI * VibratoRate);
        var cosine = new Oscillator(Waveform.Sine, VibratoRate, rate, phase: 0.25f);
        for (var i = 0; i < wobble.Length; i++) wobble[i] = depth * cosine.Next();
        return wobble;
    }

    static Span<float> Scratch(ref float[] buffer, int frames)
    {
        if (buffer.Length < frames) buffer = new float[frames];
        var span = buffer.AsSpan(0, frames);
        span.Clear();
        return span;
    }
}
