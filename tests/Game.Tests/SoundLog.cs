using TriFront.Engine.Audio;

namespace TriFront.Game.Tests;

/// <summary>An audio device that only writes down which clips started, and which were heard, in order.</summary>
public sealed class SoundLog : IAudioBackend
{
    public List<AudioClip> Started { get; } = new();

    /// <summary>The names of the clips started, in order.</summary>
    public IEnumerable<string> Names => Started.Select(c => c.Name);

    public int CountOf(IEnumerable<AudioClip> clips) => Started.Count(clips.Contains);

    /// <summary>The clips that reached the device above silence (at their start or later), in order.</summary>
    public List<AudioClip> Heard { get; } = new();

    private readonly Dictionary<int, AudioClip> voices = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Started.Add(clip);
        voices[voice] = clip;
        if (volume > 0) Heard.Add(clip);
    }

    public void Stop(int voice) { }

    public void SetVolume(int voice, float volume)
    {
        if (volume > 0 && voices.TryGetValue(voice, out var clip)) Heard.Add(clip);
    }

    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void EndFrame() { }
}
