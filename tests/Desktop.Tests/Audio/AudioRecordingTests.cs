/*
 * Plays a real mission without a window, records its sound to a WAV file and judges the mix by its
 * loudness over time. A test first writes any settings it needs with Store, then calls
 * RecordMission, which runs the host on the same data folder and reads the samples back. Loudness
 * turns those into one value per tenth of a second, comparable with TenthsPlayed, which is usable
 * only after a run has set the played world.
 */
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Audio;

public sealed class AudioRecordingTests : IDisposable
{
    /// <summary>
    /// Compared with the root mean square of a tenth of a second, on the scale where a full sample
    /// is 1.
    /// </summary>
    private const float Silence = 0.002f;
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-audio-").FullName;
    private readonly string wav;

    /// <summary>
    /// xUnit makes a new instance for each test, so settings stored by one test do not reach
    /// another.
    /// </summary>
    public AudioRecordingTests() => wav = Path.Combine(dataDir, "run.wav");

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The autopilot plays a mission headless from this data folder while the mix is recorded; returns the samples.</summary>
    private float[] RecordMission(params string[] extra)
    {
        // The limit of 720 frames is 12 seconds at 60 frames per second, so at most about 120
        // loudness values are expected.
        DesktopHost.Run(LaunchOptions.Parse(["--headless", "--mission", "1:2", "--autoplay", "--frames", "720", "--data-dir", dataDir, "--record-audio", wav, .. extra]).Options,
            new HostConsole(TextWriter.Null, TextWriter.Null), created: world => played = world);
        return WavSamples.Read(wav);
    }

    // The run's world: the autopilot may win before the frame limit, and the recording ends with the run.
    private TriFront.Engine.World? played;

    /// <summary>Tenths of a second the run lasted, at its 60 frames per second.</summary>
    private int TenthsPlayed => (int)(played!.Clock.FrameCount / 6);

    /// <summary>
    /// Must run before RecordMission: the flush puts the values on disk, where the run opens its
    /// own settings from the folder.
    /// </summary>
    private void Store(string file, Action<SettingsStore> write)
    {
        var store = SettingsStore.Open(dataDir, file);
        write(store);
        store.Flush();
    }

    /// <summary>The loudness of each tenth of a second.</summary>
    private static float[] Loudness(float[] samples) =>
        samples.Chunk(2205).Select(w => MathF.Sqrt(w.Average(s => s * s))).ToArray();

    [Fact]
    public void A_recorded_mission_holds_the_music_throughout_and_gunshots_above_it()
    {
        var loudness = Loudness(RecordMission());
        Assert.InRange(loudness.Length, TenthsPlayed - 5, TenthsPlayed + 5);
        Assert.True(TenthsPlayed >= 60, $"the run lasted only {TenthsPlayed / 10f:0.0} s, too short to hear music and shots");
        Assert.True(loudness.Count(l => l > Silence) >= loudness.Length * 0.9, "the mission's music was not heard through the run");
        // The middle value of the sorted windows stands for the music, since a few loud shots
        // hardly move a median while they would raise an average.
        var music = loudness.Order().ElementAt(loudness.Length / 2);
        Assert.True(loudness.Max() > 1.4f * music, $"no shot stood out of the music (loudest {loudness.Max():0.000}, music {music:0.000})");
    }

    [Fact]
    public void With_the_music_turned_down_the_gunshots_are_heard_alone()
    {
        Store(DesktopFiles.Preferences, s => s.SetFloat("musicVolume", 0f));
        var loudness = Loudness(RecordMission());
        // Counts the steps from a silent window straight to a loud one, so a long sound counts
        // once: 0.001, 0.05, 0.04, 0.001 holds one burst.
        var bursts = loudness.Zip(loudness.Skip(1)).Count(pair => pair.First <= Silence && pair.Second > 0.02f);
        Assert.True(bursts >= 3, $"only {bursts} shots stood out of silence without the music");
    }

    [Fact]
    public void A_run_with_the_sound_off_records_silence()
    {
        Store(SettingsStore.ProgressFileName, s =>
        {
            s.SetInt("isSound", 0);
            s.SetInt("SoundInitialize", 1);
        });
        var samples = RecordMission();
        // Has to come first: All is true for an empty array, and the Max in the message below is
        // evaluated even when the check passes, and throws on no samples.
        Assert.NotEmpty(samples);
        Assert.True(samples.All(s => s == 0f), $"Sound off still recorded sound, up to {samples.Max(MathF.Abs):0.000}");
    }
}
