namespace TriFront.Engine.Audio;

/// <summary>
/// What plays sound on a device. The engine talks to it in voices: each voice is one playing of one
/// clip, named by an id that is never reused. At the end of every frame the engine sends that frame's
/// commands, then calls <see cref="EndFrame"/>.
/// <list type="bullet">
/// <item>A voice starts with <see cref="Play"/> and then only changes through the other commands.</item>
/// <item>A non-looping voice that reaches its end is not stopped by the engine: the backend lets it
/// finish and frees it itself.</item>
/// <item>Commands for a voice the backend does not know (already finished, or started before the
/// backend was set) are ignored.</item>
/// <item>Clips never change after they are made, so a backend may convert each clip once and keep it
/// by reference.</item>
/// </list>
/// Volumes are final (source volume, one-shot scale, mute and master volume already applied), 0 to 1.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a new voice playing the clip from its beginning.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice at once and frees it.</summary>
    void Stop(int voice);

    /// <summary>Changes a voice's volume, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's playback speed (1 normal, 2 an octave up).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Makes a voice repeat from the start when it ends, or play out and stop.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Continues a held voice from where it was.</summary>
    void Resume(int voice);

    /// <summary>Called once a frame after the frame's commands, for the backend's own upkeep.</summary>
    void EndFrame();
}
