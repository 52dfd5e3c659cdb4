/*
 * Keeps audio commands as lines of text in the order they come, and the last volume given for each
 * voice, so that tests can compare both without a sound device.
 */
using TriFront.Engine.Audio;

namespace TriFront.Engine.Tests.Audio;

/// <summary>A backend that writes down every command, as a sound device would receive them.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Commands = new();
    /// <summary>
    /// Entries stay after Stop, so a voice's last volume can still be read.
    /// </summary>
    public readonly Dictionary<int, float> Volumes = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        // Volume and pitch are left out of the line, so log checks need no numbers for them: a
        // looping beep on voice 1 gives "play 1 beep loop".
        Commands.Add($"play {voice} {clip.Name}{(loop ? " loop" : "")}");
        Volumes[voice] = volume;
    }

    public void Stop(int voice) => Commands.Add($"stop {voice}");

    public void SetVolume(int voice, float volume)
    {
        Commands.Add($"volume {voice}");
        Volumes[voice] = volume;
    }

    public void SetPitch(int voice, float pitch) => Commands.Add($"pitch {voice} {pitch}");
    public void SetLoop(int voice, bool loop) => Commands.Add($"loop {voice} {loop}");
    public void Pause(int voice) => Commands.Add($"pause {voice}");
    public void Resume(int voice) => Commands.Add($"resume {voice}");
    public void EndFrame() { }

    /// <summary>The voice ids started, in order.</summary>
    public List<int> StartedVoices() =>
        Commands.Where(c => c.StartsWith("play ")).Select(c => int.Parse(c.Split(' ')[1])).ToList();
}
