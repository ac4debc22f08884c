/*
 * Has the game play its check tone into a WAV file instead of a sound device, then measures when
 * the tone starts and how high it is. ReadFloatWav turns the file into interleaved samples, which
 * the test searches for the first loud one and then for zero crossings.
 */
using System.Buffers.Binary;
using SparkleSalon.Content.Scenes;

namespace SparkleSalon.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class WindowSoundTests
{
    [WindowFact]
    public void A_clip_the_game_plays_sounds_in_the_output_and_nothing_sounds_before_it()
    {
        using var game = new DesktopProcess();
        var wav = game.File("out.wav");
        var conf = game.File("alsoft.conf");
        // Selects OpenAL Soft's wave driver; the process finds this file through the ALSOFT_CONF
        // variable passed below.
        File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");

        var (code, _, errors) = game.Run(
            ["--host-check", "--screenshot", game.File("shot.png"), "--after", "1.5"],
            new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
        Assert.True(code == 0, errors);

        var (rate, channels, samples) = ReadFloatWav(File.ReadAllBytes(wav));
        // Samples are interleaved, so dividing by the channel count gives the frame: index 9 in
        // stereo is frame 4. With nothing loud, FindIndex gives -1, which ends as 0 or -1 and
        // fails the next assert.
        var onset = Array.FindIndex(samples, s => MathF.Abs(s) > 0.02f) / channels;
        Assert.True(onset > 0, "the tone was never heard");
        var onsetSeconds = onset / (double)rate;
        Assert.InRange(onsetSeconds, HostCheckScene.ToneAt - 0.05, HostCheckScene.ToneAt + 1.5);

        // A quarter of a second into the tone: count the rising zero crossings of the first channel.
        var from = (onset + rate / 20) * channels;
        var crossings = 0;
        for (var i = from + channels; i < from + rate / 4 * channels; i += channels)
            if (samples[i - channels] < 0 && samples[i] >= 0) crossings++;
        // A quarter of a second times four gives cycles per second, so 105 to 115 crossings pass.
        Assert.InRange(crossings * 4, 420, 460);
        Assert.Contains("Played check-tone", game.LogText);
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
