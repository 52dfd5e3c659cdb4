using Raylib_cs;
using TriFront.Engine.Audio;
using TriFront.Engine.Diagnostics;

namespace TriFront.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on Raylib's audio device: each clip becomes one sound, each voice an alias
/// of it, so one clip can sound several times at once. Raylib sounds do not loop, so a looping voice is
/// restarted when it runs out, and a finished one is freed.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Alias, bool Loop, bool Paused)> voices = new();

    private RaylibAudioBackend() { }

    /// <summary>Opens the audio device; true when there is one. It needs no window, so it may open on a thread of its own beside the window.</summary>
    public static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>The backend over the device <see cref="OpenDevice"/> opened; null, after a note in the log, when there was none.</summary>
    public static RaylibAudioBackend? Over(bool deviceOpened)
    {
        if (deviceOpened) return new RaylibAudioBackend();
        Log.Info("No sound device; the game runs silent.");
        return null;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.Samples.Length == 0) return;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        voices[voice] = (alias, loop, false);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Alias, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Loop = loop };
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Raylib.PauseSound(v.Alias);
        voices[voice] = v with { Paused = true };
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Raylib.ResumeSound(v.Alias);
        voices[voice] = v with { Paused = false };
    }

    /// <summary>Restarts looping voices that ran out and frees finished ones.</summary>
    public void EndFrame()
    {
        foreach (var (id, v) in voices.ToArray())
        {
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else
            {
                Raylib.UnloadSoundAlias(v.Alias);
                voices.Remove(id);
            }
        }
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound)) sounds[clip] = sound = Convert(clip);
        return sound;
    }

    /// <summary>The clip as 16-bit PCM, handed to the device once; clips never change after they are made.</summary>
    private static unsafe Sound Convert(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate,
                SampleSize = 16, Channels = (uint)clip.Channels, Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Raylib.UnloadSoundAlias(v.Alias);
        voices.Clear();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
