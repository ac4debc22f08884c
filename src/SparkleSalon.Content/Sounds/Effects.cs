namespace SparkleSalon.Content.Sounds;

/// <summary>
/// The game's short sound effects, each drawn into a mono mix of the length it was declared with and
/// finished to the effects' common level, with soft edges.
/// </summary>
public static class Effects
{
    public const float Peak = 0.7f;

    /// <summary>A soft button tap: a tiny pitch-dropping pop with a hint of a click.</summary>
    public static float[] Tap(Mixer mix)
    {
        var rate = mix.SampleRate;
        var pop = new Oscillator(Waveform.Sine, 1100f, rate);
        var noise = new Noise(11);
        var click = new OnePoleLowPass(3500f, rate);
        for (var i = 0; i < mix.Frames; i++)
        {
            var t = (float)i / rate;
            pop.Frequency = 480f + 620f * MathF.Exp(-t / 0.012f);
            var body = Rise(t, 0.0015f) * MathF.Exp(-t / 0.02f) * pop.Next();
            var tick = 0.25f * MathF.Exp(-t / 0.003f) * click.Process(noise.Next());
            mix.Add(i, body + tick, Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A character coming forward: a bubbly "bloop" that rises and wobbles.</summary>
    public static float[] Popup(Mixer mix)
    {
        var rate = mix.SampleRate;
        var length = (float)mix.Frames / rate;
        var bloop = new Oscillator(Waveform.Sine, 260f, rate);
        var overtone = new Oscillator(Waveform.Triangle, 520f, rate);
        var wobble = new Oscillator(Waveform.Sine, 26f, rate);
        for (var i = 0; i < mix.Frames; i++)
        {
            var t = (float)i / rate;
            var x = t / length;
            var hz = (260f + 700f * MathF.Pow(x, 0.7f)) * (1f + 0.05f * wobble.Next());
            bloop.Frequency = hz;
            overtone.Frequency = 2f * hz;
            var level = Rise(t, 0.012f) * Fall(x, 0.55f);
            mix.Add(i, level * (bloop.Next() + 0.15f * overtone.Next()), Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A glittery twinkle: high bell notes in a quick upward arpeggio, in a small room.</summary>
    public static float[] Sparkle(Mixer mix)
    {
        var bell = Bell(0.35f);
        ReadOnlySpan<int> notes = [91, 96, 100, 103, 108, 103, 112];
        for (var n = 0; n < notes.Length; n++)
            bell.Play(mix, new NoteEvent(0.045f * n, 0.1f, notes[n], 1f - 0.07f * n), Pan.Center);
        new Reverb(mix.SampleRate, 0.7f, 0.3f, 0.35f).Process(mix.Samples, 1);
        return Mastering.FinishEffect(mix, Peak, fadeOutSeconds: 0.08f);
    }

    /// <summary>An item scanned at the till: a clean, nearly pure beep.</summary>
    public static float[] Scan(Mixer mix)
    {
        var beep = new Instrument(new Envelope(0.004f, 0f, 1f, 0.015f),
            new Partial(Waveform.Sine, 1f, 0.85f),
            new Partial(Waveform.Sine, 3f, 0.12f));
        var held = (float)mix.Frames / mix.SampleRate - 0.03f;
        beep.Play(mix, new NoteEvent(0.005f, held, Note.Parse("B6")), Pan.Center);
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A card swiped through the reader: a band of noise that sweeps up and fades, "shhk".</summary>
    public static float[] Swipe(Mixer mix)
    {
        var rate = mix.SampleRate;
        var noise = new Noise(23);
        // Two gentle high-passes and two gentle low-passes around a moving centre make a soft band-pass.
        var lows = new OnePoleHighPass(500f, rate);
        var lows2 = new OnePoleHighPass(500f, rate);
        var highs = new OnePoleLowPass(1500f, rate);
        var highs2 = new OnePoleLowPass(1500f, rate);
        for (var i = 0; i < mix.Frames; i++)
        {
            var x = (float)i / mix.Frames;
            var centre = 700f * MathF.Pow(8f, x);
            lows.Cutoff = lows2.Cutoff = centre / 1.5f;
            highs.Cutoff = highs2.Cutoff = centre * 1.5f;
            var value = highs2.Process(highs.Process(lows2.Process(lows.Process(noise.Next()))));
            var level = Rise(x, 0.15f) * Fall(x, 0.45f);
            mix.Add(i, level * value, Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A level done: a quick rising run that lands on a held major chord, with a twinkle on top.</summary>
    public static float[] LevelComplete(Mixer mix)
    {
        var lead = new Instrument(new Envelope(0.005f, 0.5f, 0.5f, 0.3f),
            new Partial(Waveform.Triangle, 1f, 0.7f),
            new Partial(Waveform.Sine, 2f, 0.3f, Decay: 0.3f),
            new Partial(Waveform.Sine, 3f, 0.1f, Decay: 0.1f))
        { Gain = 0.5f, VibratoDepth = 0.004f, VibratoRate = 6f };
        var chord = new Instrument(new Envelope(0.02f, 0.4f, 0.6f, 0.3f),
            new Partial(Waveform.Triangle, 1f, 0.6f),
            new Partial(Waveform.Sine, 1.003f, 0.4f))
        { Gain = 0.2f, Cutoff = 3000f };
        foreach (var note in Pattern.Parse("C5 E5 G5 C6 . A5 B5 C6 - - - -", 0.1f, gate: 0.8f))
            lead.Play(mix, note, Pan.Center);
        ReadOnlySpan<int> landing = [60, 64, 67, 72];
        foreach (var midi in landing)
            chord.Play(mix, new NoteEvent(0.7f, 0.45f, midi), Pan.Center);
        var bell = Bell(0.3f);
        ReadOnlySpan<int> twinkle = [96, 100, 103, 108];
        for (var n = 0; n < twinkle.Length; n++)
            bell.Play(mix, new NoteEvent(0.7f + 0.05f * n, 0.08f, twinkle[n], 0.35f), Pan.Center);
        new Reverb(mix.SampleRate, 0.75f, 0.35f, 0.3f).Process(mix.Samples, 1);
        return Mastering.FinishEffect(mix, Peak, fadeOutSeconds: 0.1f);
    }

    /// <summary>A soft airy puff, as of powder: low noise that swells and dies away, darkening as it goes.</summary>
    public static float[] Puff(Mixer mix)
    {
        var rate = mix.SampleRate;
        var noise = new Noise(31);
        var lows = new OnePoleHighPass(150f, rate);
        var highs = new OnePoleLowPass(2500f, rate);
        var highs2 = new OnePoleLowPass(2500f, rate);
        for (var i = 0; i < mix.Frames; i++)
        {
            var t = (float)i / rate;
            var x = (float)i / mix.Frames;
            highs.Cutoff = highs2.Cutoff = 600f + 2000f * (1f - x) * (1f - x);
            var value = highs2.Process(highs.Process(lows.Process(noise.Next())));
            mix.Add(i, Rise(t, 0.025f) * Fall(x, 0.1f) * value, Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A coin: the classic two-note ding, a short B then a ringing E a fourth above.</summary>
    public static float[] Coin(Mixer mix)
    {
        Partial[] tone =
        [
            new(Waveform.SoftSquare, 1f, 0.35f),
            new(Waveform.Sine, 1f, 0.5f),
            new(Waveform.Sine, 2f, 0.15f, Decay: 0.1f),
        ];
        var ring = new Envelope(0.002f, 0.3f, 0f, 0.1f);
        // The first note is cut short by the second, as coins in old games do.
        new Instrument(ring with { Release = 0.015f }, tone) { Cutoff = 6000f }
            .Play(mix, new NoteEvent(0f, 0.065f, Note.Parse("B5")), Pan.Center);
        new Instrument(ring, tone) { Cutoff = 6000f }
            .Play(mix, new NoteEvent(0.075f, 0.2f, Note.Parse("E6")), Pan.Center);
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A photo taken: the shutter's click-clack, then the thin rising whine of the flash charging.</summary>
    public static float[] Flash(Mixer mix)
    {
        var rate = mix.SampleRate;
        var length = (float)mix.Frames / rate;
        new NoiseHit(0.012f, 2500f, 9000f, seed: 41) { Sharpness = 4f }.Play(mix, new NoteEvent(0f, 0f, 60), Pan.Center);
        new NoiseHit(0.03f, 700f, 4000f, seed: 43) { Gain = 0.8f, Sharpness = 5f }.Play(mix, new NoteEvent(0.045f, 0f, 60), Pan.Center);
        var whine = new Oscillator(Waveform.Sine, 1500f, rate);
        var from = mix.FrameAt(0.06f);
        for (var i = from; i < mix.Frames; i++)
        {
            var t = (float)(i - from) / rate;
            var x = t / (length - 0.06f);
            whine.Frequency = 1500f + 4500f * MathF.Pow(x, 0.6f);
            mix.Add(i, 0.12f * Rise(t, 0.05f) * Fall(x, 0.7f) * whine.Next(), Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A button going down: a round little bubble pop whose pitch springs up, softer than the tap after it.</summary>
    public static float[] Pop(Mixer mix)
    {
        var rate = mix.SampleRate;
        var bubble = new Oscillator(Waveform.Sine, 320f, rate);
        for (var i = 0; i < mix.Frames; i++)
        {
            var t = (float)i / rate;
            bubble.Frequency = 320f + 620f * (1f - MathF.Exp(-t / 0.01f));
            mix.Add(i, Rise(t, 0.002f) * MathF.Exp(-t / 0.016f) * bubble.Next(), Pan.Center);
        }
        return Mastering.FinishEffect(mix, Peak);
    }

    /// <summary>A mini-game finished: glass bells ringing up a major chord and holding it, a shimmer on top.</summary>
    public static float[] Chime(Mixer mix)
    {
        var bell = Bell(0.9f);
        ReadOnlySpan<int> chord = [79, 84, 88, 91, 96];
        for (var n = 0; n < chord.Length; n++)
            bell.Play(mix, new NoteEvent(0.07f * n, 0.5f, chord[n], 1f - 0.08f * n), Pan.Center);
        var shimmer = Bell(0.25f);
        ReadOnlySpan<int> sparkle = [103, 108, 112];
        for (var n = 0; n < sparkle.Length; n++)
            shimmer.Play(mix, new NoteEvent(0.4f + 0.06f * n, 0.06f, sparkle[n], 0.3f), Pan.Center);
        new Reverb(mix.SampleRate, 0.75f, 0.35f, 0.3f).Process(mix.Samples, 1);
        return Mastering.FinishEffect(mix, Peak, fadeOutSeconds: 0.15f);
    }

    /// <summary>A small glass bell: a bright tone whose inharmonic upper layers ring off quickly.</summary>
    static Instrument Bell(float ring) => new(new Envelope(0.002f, ring, 0f, 0.25f),
        new Partial(Waveform.Sine, 1f, 0.7f),
        new Partial(Waveform.Sine, 2.76f, 0.25f, Decay: 0.08f),
        new Partial(Waveform.Sine, 5.4f, 0.12f, Decay: 0.04f));

    /// <summary>A straight rise from silence over <paramref name="attack"/> seconds.</summary>
    static float Rise(float t, float attack) => MathF.Min(1f, t / attack);

    /// <summary>Full level until <paramref name="from"/> of the way through, then a smooth fall to zero at the end.</summary>
    static float Fall(float x, float from)
    {
        if (x <= from) return 1f;
        var y = MathF.Min(1f, (x - from) / (1f - from));
        return 0.5f + 0.5f * MathF.Cos(MathF.PI * y);
    }
}
