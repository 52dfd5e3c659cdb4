/*
 * Tests audio sources and the world's voices without a sound device. A RecordingBackend stands in
 * for the device and logs the commands it is sent, while a headless runner steps the clock at 60
 * frames a second. Tests mostly take a source with a one-second clip from Speaker, start it, run
 * frames, and compare the source's own state with the log. xUnit builds a new instance for each
 * test, so the log starts empty and voice ids start from 1.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly World world = new();
    private readonly HeadlessRunner runner;
    private readonly RecordingBackend backend = new();
    private readonly AudioClip oneSecond = Synth.Tone("beep", 440f, 1f);

    public AudioSourceTests()
    {
        runner = new HeadlessRunner(world, 1f / 60f);
        world.Audio.Backend = backend;
    }

    /// <summary>
    /// PlayOnAwake is turned off so that sounds begin only where a test asks for them, which keeps
    /// the voice ids and the log predictable.
    /// </summary>
    private AudioSource Speaker(bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = oneSecond;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Measures on RealNow, which has to keep moving at time scale 0 for the paused case to end.
    /// The runner moves in frames of 1/60 s, so callers compare the answer with a range. The test
    /// fails if the condition does not come within maxSeconds.
    /// </summary>
    private float SecondsUntil(Func<bool> condition, float maxSeconds)
    {
        var start = world.Clock.RealNow;
        Assert.True(runner.RunUntil(condition, maxSeconds), $"still waiting after {maxSeconds} s");
        return (float)(world.Clock.RealNow - start);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(1f, 0f, 1f)] // the game paused by time scale 0: sounds still play out
    public void A_played_clip_sounds_for_its_length_divided_by_pitch(float pitch, float timeScale, float expectedSeconds)
    {
        var source = Speaker();
        source.Pitch = pitch;
        Time.TimeScale = timeScale;
        source.Play();

        runner.Seconds(expectedSeconds / 2f);
        Assert.True(source.IsPlaying, "the sound stopped half way through");
        // Time is the position in the clip, not the time heard: at pitch 2 the run so far is 0.25
        // s and the position 0.25 x 2 = 0.5 s.
        Assert.InRange(source.Time, 0.4f, 0.6f);

        var heard = expectedSeconds / 2f + SecondsUntil(() => !source.IsPlaying, 3f);
        Assert.InRange(heard, expectedSeconds - 0.04f, expectedSeconds + 0.04f);
        Assert.Equal(0f, source.Time);
        Assert.DoesNotContain(backend.Commands, c => c.StartsWith("stop")); // a finished voice is left to play out
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var source = Speaker(loop: true);
        source.Play();
        runner.Seconds(2.5f);

        Assert.True(source.IsPlaying, "the looping music stopped");
        // Two and a half passes of the 1 s clip wrap to 0.5 s. The single play command shows that
        // the loop is left to the backend and not made by restarting.
        Assert.InRange(source.Time, 0.45f, 0.55f);
        Assert.Equal(new[] { "play 1 beep loop" }, backend.Commands);
    }

    [Fact]
    public void Volumes_reach_the_backend_scaled_by_one_shot_and_master_volume_and_muting_silences()
    {
        var source = Speaker();
        source.Volume = 0.8f;
        world.Audio.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Synth.Tone("click", 880f, 0.1f), 0.5f);
        runner.Frames(1);

        var (music, click) = (backend.StartedVoices()[0], backend.StartedVoices()[1]);
        Assert.NotEqual(music, click);
        // The clip gets source 0.8 x master 0.5 = 0.4, and the one-shot's own 0.5 halves that to
        // 0.2.
        Assert.Equal(0.4f, backend.Volumes[music], 4);
        Assert.Equal(0.2f, backend.Volumes[click], 4);

        source.Mute = true;
        runner.Frames(1);
        Assert.Equal(0f, backend.Volumes[music]);
        Assert.True(source.IsPlaying, "muting stopped the sound instead of silencing it");

        source.Mute = false;
        runner.Frames(1);
        Assert.Equal(0.4f, backend.Volumes[music], 4);
    }

    [Fact]
    public void One_shots_overlap_and_outlast_a_restart_of_the_clip()
    {
        var source = Speaker();
        var shot = Synth.Tone("shot", 200f, 0.5f);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot);
        source.Play();
        runner.Frames(1);
        source.Play();
        runner.Frames(1);

        // Ids follow the order of the calls, so the one-shots hold 1 and 2 and the clip 3, yet the
        // clip's command goes out first. Playing again stops voice 3 alone and takes the new id 4.
        Assert.Equal(new[] { "play 3 beep", "play 1 shot", "play 2 shot", "stop 3", "play 4 beep" }, backend.Commands);
        Assert.Equal(3, world.Audio.VoiceCount);
        // Long enough for the 0.5 s shots to end, but not the 1 s clip.
        runner.Seconds(0.6f);
        Assert.Equal(1, world.Audio.VoiceCount);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Taking_the_source_away_stops_its_sounds(string how)
    {
        var source = Speaker(loop: true);
        source.Play();
        // This lasts 1 s and the test only four frames, so neither voice can end by itself and
        // both stops must come from the removal.
        source.PlayOneShot(oneSecond);
        runner.Frames(2);

        switch (how)
        {
            case "deactivate": source.GameObject.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            default: GameObject.Destroy(source.GameObject); break;
        }
        runner.Frames(2);

        Assert.False(source.IsPlaying, $"the sound went on after the source was {how}d");
        Assert.Contains("stop 1", backend.Commands);
        Assert.Contains("stop 2", backend.Commands);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Pausing_holds_the_time_and_unpausing_continues()
    {
        var source = Speaker();
        source.Play();
        runner.Seconds(0.25f);
        source.Pause();
        runner.Seconds(2f);

        Assert.False(source.IsPlaying, "a paused source reports that it plays");
        Assert.InRange(source.Time, 0.2f, 0.3f);

        source.UnPause();
        // A quarter of a second was played before the pause, so 0.75 s is left; the 2 s spent
        // paused do not count.
        var rest = SecondsUntil(() => !source.IsPlaying, 2f);
        Assert.InRange(rest, 0.7f, 0.8f);
        Assert.Equal(new[] { "play 1 beep", "pause 1", "resume 1" }, backend.Commands);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_each_time_its_object_is_activated()
    {
        AudioSource source = null!;
        // Construct holds back waking until the callback is done, so the clip is in place when the
        // source wakes and plays.
        world.Construct(null, () =>
        {
            source = new GameObject("alarm").AddComponent<AudioSource>();
            source.Clip = oneSecond;
        });
        Assert.True(source.IsPlaying, "the alarm did not start when its object woke");
        runner.Frames(1);

        source.GameObject.SetActive(false);
        runner.Frames(1);
        source.GameObject.SetActive(true);
        runner.Frames(1);
        Assert.Equal(2, backend.StartedVoices().Count);
    }
}
