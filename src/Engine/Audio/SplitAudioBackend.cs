/*
 * Forwards each call unchanged to the first backend, then the second, and keeps no voice state, so
 * both see the same ids in the same order; if the first throws, the second misses that call.
 */
namespace TriFront.Engine.Audio;

/// <summary>Hands every voice command to two backends, such as the sound device and a recorder.</summary>
public sealed class SplitAudioBackend(IAudioBackend first, IAudioBackend second) : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        first.Play(voice, clip, volume, pitch, loop);
        second.Play(voice, clip, volume, pitch, loop);
    }

    public void Stop(int voice)
    {
        // One backend may have freed this voice already while the other still plays it; backends
        // ignore ids they don't know.
        first.Stop(voice);
        second.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        first.SetVolume(voice, volume);
        second.SetVolume(voice, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        first.SetPitch(voice, pitch);
        second.SetPitch(voice, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        first.SetLoop(voice, loop);
        second.SetLoop(voice, loop);
    }

    public void Pause(int voice)
    {
        first.Pause(voice);
        second.Pause(voice);
    }

    public void Resume(int voice)
    {
        first.Resume(voice);
        second.Resume(voice);
    }

    public void EndFrame()
    {
        // Once per frame each: a SoftwareMixer on either side mixes a whole frame of samples per
        // call.
        first.EndFrame();
        second.EndFrame();
    }
}
