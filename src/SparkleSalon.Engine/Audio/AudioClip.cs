namespace SparkleSalon.Engine.Audio;

/// <summary>
/// A sound as PCM: 32-bit float samples, interleaved by channel. The samples may be made on first use
/// (synthesized sounds are built off the start-up path), and are made once.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), () => samples)
    {
    }

    /// <summary>A clip whose samples are made when first needed; its length is known in advance.</summary>
    public AudioClip(string name, int sampleRate, int channels, int frames, Func<float[]> make)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    public float Length => (float)Frames / SampleRate;

    public float[] Samples => samples.Value;

    public bool IsLoaded => samples.IsValueCreated;

    /// <summary>Makes the samples on a worker thread now, so that the first play does not wait.</summary>
    public Task Preload() => IsLoaded ? Task.CompletedTask : Task.Run(() => _ = samples.Value);

    public override string ToString() => Name;
}
