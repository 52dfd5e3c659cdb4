using TriFront.Engine;
using TriFront.Engine.Audio;

namespace TriFront.Desktop.Audio;

/// <summary>
/// The `--record-audio` file: a software mix of everything the world plays, at the world's frame clock,
/// written as a 16-bit WAV. It hears the same final volumes and mutes as the sound device, and works
/// without one, so a run's sound can be measured.
/// </summary>
public sealed class AudioRecording : IDisposable
{
    private readonly WavWriter file;

    /// <summary>Creates the file; nothing is recorded until <see cref="Attach"/>.</summary>
    public AudioRecording(string path) => file = new WavWriter(path, SoftwareMixer.SampleRate);

    /// <summary>Listens beside the world's current backend; call it before any sound starts.</summary>
    public void Attach(World world)
    {
        var mixer = new SoftwareMixer(() => world.Clock.UnscaledDeltaTime, file.Write);
        world.Audio.Backend = new SplitAudioBackend(world.Audio.Backend, mixer);
    }

    /// <summary>Finishes the file's header.</summary>
    public void Dispose() => file.Dispose();
}
