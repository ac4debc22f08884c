using System.Buffers.Binary;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Sounds;

namespace SparkleSalon.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class WindowSoundTests
{
    [WindowFact]
    public void A_clip_the_game_plays_sounds_in_the_output_and_nothing_sounds_before_it()
    {
        using var game = new DesktopProcess();
        var (wav, environment) = IntoWaveFile(game);

        var (code, _, errors) = game.Run(["--host-check", "--screenshot", game.File("shot.png"), "--after", "1.5"], environment);
        Assert.True(code == 0, errors);

        var (rate, channels, samples) = ReadFloatWav(File.ReadAllBytes(wav));
        var onset = Array.FindIndex(samples, s => MathF.Abs(s) > 0.02f) / channels;
        Assert.True(onset > 0, "the tone was never heard");
        var onsetSeconds = onset / (double)rate;
        Assert.InRange(onsetSeconds, HostCheckScene.ToneAt - 0.05, HostCheckScene.ToneAt + 1.5);

        // A quarter of a second into the tone: count the rising zero crossings of the first channel.
        var from = (onset + rate / 20) * channels;
        var crossings = 0;
        for (var i = from + channels; i < from + rate / 4 * channels; i += channels)
            if (samples[i - channels] < 0 && samples[i] >= 0) crossings++;
        Assert.InRange(crossings * 4, 420, 460);
        Assert.Contains("Played check-tone", game.LogText);
    }

    [WindowFact]
    public void A_press_and_a_tap_on_the_start_screen_come_out_of_the_wave_driver_3_dB_above_the_music()
    {
        using var game = new DesktopProcess();
        var (wav, environment) = IntoWaveFile(game);
        // The terms were answered before, so the start screen and its music come after the silent first scene.
        Directory.CreateDirectory(Path.Combine(game.DataDir, "config"));
        File.WriteAllText(Path.Combine(game.DataDir, "config", "prefs.json"), $"{{\"{PrefsKeys.TermsShown}\": 1}}");
        var script = game.File("tap.txt");
        // Held a moment, as a child presses: the button pops as it goes down and taps when it is let go.
        File.WriteAllText(script, $"wait 21\npress @{nameof(StartGameScene.OnPlayButtonPress)}\nwait {HeldFor}\nrelease\nwait 1\n");

        var (code, _, errors) = game.Run(["--ads", "none", "--script", script], environment, timeoutSeconds: 120);
        Assert.True(code == 0, errors);

        var (rate, channels, samples) = ReadFloatWav(File.ReadAllBytes(wav));
        var left = new float[samples.Length / channels];
        for (var f = 0; f < left.Length; f++) left[f] = samples[f * channels];
        var sounds = new GameSounds();
        var music = SoundsFixture.Channel(sounds.MusicBright, 0);
        var tap = sounds.Tap;
        var pop = sounds.Pop;

        // The music, sample for sample the clip at one gain from where it begins: that gain is its volume.
        var start = Array.FindIndex(left, s => MathF.Abs(s) > 1e-4f);
        Assert.True(start > 0, "the music was never heard");
        start = Enumerable.Range(start - 480, 960).Where(s => s >= 0).MinBy(s => Misfit(left, music, s, rate / 2));
        var gain = Gain(left, music, start, 2 * rate);
        Assert.InRange(gain, 0.99 * GameSounds.MusicVolume * WaveDriver.StereoGain, 1.01 * GameSounds.MusicVolume * WaveDriver.StereoGain);

        // Less the music, what is left is the pop and, once the button is let go, the tap.
        var rest = new float[left.Length - start];
        for (var f = 0; f < rest.Length; f++) rest[f] = left[start + f] - (float)gain * music[f % music.Length];
        var popOnset = Array.FindIndex(rest, rate, s => MathF.Abs(s) > 1e-3f);
        Assert.True(popOnset > 0, "the press was never heard");
        var onset = Array.FindIndex(rest, popOnset + pop.Frames + rate / 20, s => MathF.Abs(s) > 1e-3f);
        Assert.True(onset > 0, "the tap was never heard");
        Assert.InRange((onset - popOnset) / (double)rate, HeldFor - 0.3, HeldFor + 0.3);
        var heardPop = Heard(rest, popOnset, pop.Frames, rate);
        var heardTap = Heard(rest, onset, tap.Frames, rate);
        var heardMusic = WaveDriver.Decibels(gain * WaveDriver.Rms(music));

        Assert.InRange(heardTap, WaveDriver.Decibels(tap, 1f) - 0.3, WaveDriver.Decibels(tap, 1f) + 0.3);
        Assert.InRange(heardPop, WaveDriver.Decibels(pop, 1f) - 0.3, WaveDriver.Decibels(pop, 1f) + 0.3);
        Assert.True(heardTap - heardMusic >= 3, $"the tap is heard at {heardTap:F1} dBFS over music at {heardMusic:F1} dBFS");
        Assert.True(heardPop - heardMusic >= 3, $"the pop is heard at {heardPop:F1} dBFS over music at {heardMusic:F1} dBFS");
    }

    const double HeldFor = 0.5;

    /// <summary>The level of a clip of <paramref name="frames"/> heard from its onset, a little either side taken in.</summary>
    static double Heard(float[] rest, int onset, int frames, int rate)
    {
        var from = onset - rate / 200;
        var energy = 0.0;
        for (var f = from; f < Math.Min(rest.Length, from + frames + rate / 100); f++) energy += (double)rest[f] * rest[f];
        return WaveDriver.Decibels(Math.Sqrt(energy / frames));
    }

    /// <summary>OpenAL Soft's settings that send whatever the game plays into a WAV file instead of a sound card.</summary>
    [WindowFact]
    public void A_start_through_ALSA_says_at_most_one_line_and_none_of_the_library_s_own()
    {
        using var game = new DesktopProcess();
        // ALSA alone, as on a plain desktop: without a card its probe used to print eight lines of its own.
        var conf = game.File("alsoft.conf");
        File.WriteAllText(conf, "[general]\ndrivers = alsa\n");

        var (code, _, errors) = game.Run(["--host-check", "--screenshot", game.File("shot.png"), "--after", "0.5"], new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });

        Assert.True(code == 0, errors);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal));
        // With a card nothing is said; without one, the game's own line.
        Assert.True(lines.Length == 0 || (lines.Length == 1 && lines[0].Contains("the game runs silent", StringComparison.Ordinal)), errors);
    }

    static (string Wav, Dictionary<string, string> Environment) IntoWaveFile(DesktopProcess game)
    {
        var wav = game.File("out.wav");
        var conf = game.File("alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
        return (wav, new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
    }

    static double Gain(float[] heard, float[] clip, int start, int frames)
    {
        double both = 0, clipOnly = 0;
        for (var f = 0; f < frames; f++)
        {
            both += (double)heard[start + f] * clip[f];
            clipOnly += (double)clip[f] * clip[f];
        }
        return both / clipOnly;
    }

    static double Misfit(float[] heard, float[] clip, int start, int frames)
    {
        var gain = Gain(heard, clip, start, frames);
        var misfit = 0.0;
        for (var f = 0; f < frames; f++) misfit += Math.Pow(heard[start + f] - gain * clip[f], 2);
        return misfit;
    }

    // OpenAL Soft's wave writer: RIFF with a "fmt " chunk (float or extensible float) and a "data" chunk.
    static (int Rate, int Channels, float[] Samples) ReadFloatWav(byte[] file)
    {
        // Skips the 12-byte RIFF header; after it each chunk is a four-byte name, a four-byte size
        // and its data.
        var at = 12;
        int rate = 0, channels = 0, bits = 0;
        while (at + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + 22));
            }
            if (id == "data")
            {
                // The bit depth is still 0 unless a "fmt " chunk came earlier, so this also checks
                // the chunk order.
                Assert.Equal(32, bits);
                // A size that reads as negative means taking the rest of the file, and a size
                // beyond the end is cut to the bytes present.
                var length = Math.Min(size < 0 ? int.MaxValue : size, file.Length - at - 8) / 4;
                var samples = new float[length];
                for (var i = 0; i < length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(file.AsSpan(at + 8 + i * 4));
                return (rate, channels, samples);
            }
            at += 8 + size;
        }
        throw new InvalidDataException("no data chunk");
    }
}
