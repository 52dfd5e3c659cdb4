/*
 * Tests the software mix and the WAV writer. The constructor puts a SplitAudioBackend between the
 * world and two receivers: a RecordingBackend as the device, and a SoftwareMixer whose samples are
 * gathered in heard. The mixer is given the frame's unscaled time, so running frames is what adds
 * samples, and tests note heard.Count to judge only what came after a change.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;

namespace TriFront.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    private readonly World world = new();
    private readonly List<float> heard = new();
    private readonly RecordingBackend device = new();

    public SoftwareMixerTests()
    {
        var mixer = new SoftwareMixer(() => world.Clock.UnscaledDeltaTime, samples => heard.AddRange(samples.ToArray()));
        world.Audio.Backend = new SplitAudioBackend(device, mixer);
    }

    /// <summary>
    /// One second at a constant 0.5, so the peak of any stretch is 0.5 times the volumes applied,
    /// wherever in the clip it falls.
    /// </summary>
    private static readonly AudioClip tone = new("tone", Enumerable.Repeat(0.5f, AudioClip.DefaultSampleRate).ToArray());

    private AudioSource Speaker(SoundKind kind, bool loop = true)
    {
        var source = new GameObject(kind.ToString()).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        (source.Clip, source.Kind, source.Loop) = (tone, kind, loop);
        source.Play();
        return source;
    }

    /// <summary>
    /// With no samples past fromSample, DefaultIfEmpty makes this 0 where Max would throw.
    /// </summary>
    private float Peak(int fromSample) => heard.Skip(fromSample).Select(MathF.Abs).DefaultIfEmpty().Max();

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 0.2f, 0.7f)]
    [InlineData(0.5f, 1f, 0f)]
    public void Music_and_effects_are_heard_at_their_own_volume_under_the_master_and_the_device_gets_the_same(
        float master, float musicVolume, float effectsVolume)
    {
        (world.Audio.Volume, world.Audio.MusicVolume, world.Audio.EffectsVolume) = (master, musicVolume, effectsVolume);
        var runner = new HeadlessRunner(world, 1f / 60f);
        var music = Speaker(SoundKind.Music);
        runner.Frames(2);
        Assert.Equal(0.5f * master * musicVolume, Peak(0), 3);
        Assert.Equal(master * musicVolume, device.Volumes[device.StartedVoices()[0]], 4);

        // Stopped before the mark is taken: with the effects volume at 0 the next peak must be 0,
        // and music left in the mix would show.
        music.Stop();
        var start = heard.Count;
        Speaker(SoundKind.Effect);
        runner.Frames(2);
        Assert.Equal(0.5f * master * effectsVolume, Peak(start), 3);
    }

    [Fact]
    public void The_mix_follows_the_frame_clock_and_muting_and_a_clip_that_ends_falls_silent()
    {
        var runner = new HeadlessRunner(world, 0.1f);
        var source = Speaker(SoundKind.Effect, loop: false);
        runner.Frames(5);
        // Five frames of 0.1 s are half a second, hence half the sample rate.
        Assert.Equal(AudioClip.DefaultSampleRate / 2, heard.Count);
        Assert.Equal(0.5f, Peak(0), 3);

        source.Mute = true;
        var muted = heard.Count;
        runner.Frames(2);
        Assert.Equal(0f, Peak(muted));

        source.Mute = false;
        // Muted time counts as played: 0.5 + 0.2 + 0.3 = 1 s, so the clip ends with these frames.
        runner.Frames(3);
        var ended = heard.Count;
        runner.Frames(3);
        Assert.True(Peak(ended - 200) > 0f, "the clip fell silent before its end");
        Assert.Equal(0f, Peak(ended));
    }

    [Fact]
    public void A_recording_is_a_16_bit_mono_wav_whose_header_gives_its_true_length()
    {
        var path = Path.Combine(Path.GetTempPath(), $"trifront-mix-{Guid.NewGuid():N}.wav");
        try
        {
            // Disposed before the file is read back, so that everything is on disk.
            using (var file = new WavWriter(path, AudioClip.DefaultSampleRate))
            {
                file.Write([0f, 0.5f, -1f, 2f]);
                file.Write([0.25f]);
            }
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal((1, 1, AudioClip.DefaultSampleRate, 16), (BitConverter.ToInt16(bytes, 20), BitConverter.ToInt16(bytes, 22), BitConverter.ToInt32(bytes, 24), BitConverter.ToInt16(bytes, 34)));
            // Two writes of 4 and 1 samples, at 2 bytes each, make 10 bytes of data.
            Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
            var samples = Enumerable.Range(0, 5).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)).ToArray();
            // Samples are scaled by 32767 and rounded, so 0.25 gives 8191.75 and then 8192; the 2
            // is clamped to full scale.
            Assert.Equal(new short[] { 0, 16384, -32767, 32767, 8192 }, samples);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
