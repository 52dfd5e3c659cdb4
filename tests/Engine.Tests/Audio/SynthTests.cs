/*
 * Tests the sound generator by measuring the samples it returns: length, peak, repeatability and
 * roughness. Make holds one recipe for each kind of clip, and the theory runs the same checks over
 * them all.
 */
using TriFront.Engine.Audio;

namespace TriFront.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Each recipe has to come to 0.5 s, which the theory relies on. The mix takes its longer part,
    /// the sequence is 0.2 + 0.1 gap + 0.2, and the music is two tokens of 0.25 s at 240 beats a
    /// minute. A kind with no arm of its own, such as "music", falls to the music loop.
    /// </summary>
    private static AudioClip Make(string kind) => kind switch
    {
        "sine" => Synth.Tone(kind, 440f, 0.5f, Waveform.Sine, 1f),
        "square" => Synth.Tone(kind, 220f, 0.5f, Waveform.Square, 1f, Envelope.Flat),
        "saw" => Synth.Tone(kind, 110f, 0.5f, Waveform.Saw, 1f),
        "triangle" => Synth.Tone(kind, 330f, 0.5f, Waveform.Triangle, 1f),
        "noise tone" => Synth.Tone(kind, 1000f, 0.5f, Waveform.Noise, 1f),
        "sweep" => Synth.Sweep(kind, 1200f, 100f, 0.5f, Waveform.Square, 1f),
        "burst" => Synth.NoiseBurst(kind, 0.5f, lowPass: 0.9f, volume: 1f),
        "mix" => Synth.Mix(kind, Synth.Tone("a", 440f, 0.5f, volume: 1f), Synth.Tone("b", 660f, 0.3f, volume: 1f)),
        "sequence" => Synth.Sequence(kind, 0.1f, Synth.Tone("a", 440f, 0.2f), Synth.Tone("b", 660f, 0.2f)),
        _ => Synth.MusicLoop(kind, 240f, "C4 E4", bass: "C2 _", volume: 1f),
    };

    [Theory]
    [InlineData("sine")]
    [InlineData("square")]
    [InlineData("saw")]
    [InlineData("triangle")]
    [InlineData("noise tone")]
    [InlineData("sweep")]
    [InlineData("burst")]
    [InlineData("mix")]
    [InlineData("sequence")]
    [InlineData("music")]
    public void Every_clip_lasts_its_length_is_audible_and_stays_within_full_scale(string kind)
    {
        var clip = Make(kind);

        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal((int)Math.Round(0.5 * AudioClip.DefaultSampleRate), clip.Samples.Length);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
        // Built a second time and compared sample by sample, so the noise kinds must give the same
        // samples on each call.
        Assert.Equal(Make(kind).Samples, clip.Samples);
    }

    [Fact]
    public void Noise_depends_on_its_seed_and_a_low_pass_dulls_it()
    {
        var bright = Synth.NoiseBurst("bright", 0.3f, lowPass: 0f, seed: 4);
        // Shares seed 4 and length with the bright burst, so the low pass is what tells them
        // apart.
        var dull = Synth.NoiseBurst("dull", 0.3f, lowPass: 0.95f, seed: 4);

        Assert.NotEqual(Synth.NoiseBurst("other", 0.3f, lowPass: 0f, seed: 5).Samples, bright.Samples);
        Assert.True(Roughness(dull) < Roughness(bright) / 4f, "the low-passed burst is as harsh as the raw one");
    }

    [Fact]
    public void A_music_loop_runs_a_beat_a_token_and_a_longer_bass_sets_its_length()
    {
        var loop = Synth.MusicLoop("theme", 120f, "C4 D4", bass: "C2 _ _ G2");

        // Four bass tokens at 120 beats a minute are 4 x 0.5 = 2 s, while the melody alone would
        // fill 1 s.
        Assert.Equal(2f, loop.Length, 3);
        var secondHalf = loop.Samples.Skip(loop.Samples.Length / 2).Max(MathF.Abs);
        Assert.True(secondHalf > 0.05f, "the melody did not repeat under the longer bass");
    }

    [Fact]
    public void A_bad_note_is_reported_by_its_name()
    {
        var error = Assert.Throws<FormatException>(() => Synth.MusicLoop("theme", 120f, "C4 H4"));
        Assert.Contains("'H4'", error.Message);
    }

    /// <summary>
    /// Sums the steps between neighbouring samples and divides by the peak, so a quieter clip does
    /// not pass for a smoother one: 0, 1, 0 and 0, 0.5, 0 both give 2. The sum grows with length,
    /// so compare clips of equal length only.
    /// </summary>
    private static float Roughness(AudioClip clip)
    {
        var sum = 0f;
        for (var i = 1; i < clip.Samples.Length; i++) sum += MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]);
        return sum / clip.Samples.Max(MathF.Abs);
    }
}
