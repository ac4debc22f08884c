using System.Runtime.CompilerServices;

namespace SparkleSalon.Content.Sounds;

/// <summary>
/// A mix being built: a float buffer (interleaved when stereo) that parts add their samples into. Adding
/// outside the buffer is ignored, so a note may run past the end. A mono mix ignores the pan.
/// </summary>
public sealed class Mixer
{
    public Mixer(int sampleRate, int channels, int frames)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        Samples = new float[frames * channels];
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames { get; }

    public float[] Samples { get; }

    public int FrameAt(float seconds) => (int)MathF.Round(seconds * SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float value, Pan pan)
    {
        if ((uint)frame >= (uint)Frames) return;
        if (Channels == 1)
        {
            Samples[frame] += value;
            return;
        }
        Samples[frame * 2] += value * pan.Left;
        Samples[frame * 2 + 1] += value * pan.Right;
    }
}
