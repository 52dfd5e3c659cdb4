using TriFront.Engine.Audio;

namespace TriFront.Game.Tests.Combat;

/// <summary>A sound device that only writes down the names of the clips it was asked to play.</summary>
public sealed class PlayedSounds : IAudioBackend
{
    public List<string> Clips { get; } = new();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Clips.Add(clip.Name);
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void EndFrame() { }
}
