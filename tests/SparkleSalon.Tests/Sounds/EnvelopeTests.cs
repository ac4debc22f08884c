/*
 * Walks an envelope sample by sample over a note's whole length, for four shapes that stress
 * different stages, and checks that the level starts and ends at zero, stays between 0 and 1 and
 * never jumps.
 */
using SparkleSalon.Content.Sounds;

namespace SparkleSalon.Tests.Sounds;

public class EnvelopeTests
{
    /// <summary>
    /// The columns are attack, decay, sustain level, release and the time the note is held, in
    /// seconds except for the level.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Shapes => new()
    {
        { 0.005f, 0.3f, 0.5f, 0.1f, 0.4f },  // a pluck let go after its attack
        { 1.2f, 1.5f, 0.8f, 1.6f, 3f },      // a slow pad
        { 0.2f, 0.1f, 0.7f, 0.3f, 0.05f },   // let go while still rising
        { 0.002f, 0.3f, 0f, 0.1f, 0.5f },    // a bell that dies away while held
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_note_rises_from_silence_moves_smoothly_and_ends_in_silence(float attack, float decay, float sustain, float release, float held)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        const float Step = 1f / 48000;

        Assert.Equal(0f, envelope.Level(0f, held));
        Assert.Equal(0f, envelope.Level(envelope.Length(held), held), 1e-6f);
        var previous = 0f;
        for (var t = Step; t < envelope.Length(held); t += Step)
        {
            var level = envelope.Level(t, held);
            Assert.InRange(level, 0f, 1f);
            // The steepest attack here lasts 0.002 s, or 96 samples, so a straight rise moves
            // about 0.0104 a sample, and the limit leaves roughly twice that.
            Assert.True(MathF.Abs(level - previous) < 0.02f, $"the level jumps from {previous} to {level} at {t} s");
            previous = level;
        }
    }
}
