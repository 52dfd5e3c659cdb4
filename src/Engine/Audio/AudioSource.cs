using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Audio;

/// <summary>
/// Plays clips from an object. Playback is tracked on the engine's clock (unscaled frame time times
/// pitch) whether or not a sound device exists, so <see cref="IsPlaying"/> is true to the sound.
/// Deactivating, disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0 to 1 (clamped); applies at once to what is playing, one-shots included.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed: 1 normal, 2 twice as fast and an octave up; not below 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    /// <summary>Music or an effect: picks the mix volume the system multiplies in.</summary>
    public SoundKind Kind { get; set; }

    /// <summary>The clip started by <see cref="Play"/> repeats until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while its sounds go on (and keep their time).</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot is sounding (not paused, not ended).</summary>
    public bool IsPlaying => !IsDestroyed && Audio.IsPlaying(this);

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when it is not playing.</summary>
    public float Time => IsDestroyed ? 0f : Audio.TimeOf(this);

    /// <summary>Plays the clip from its start, replacing the clip this source was playing (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        Audio.Play(this, Clip!);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (!IsDestroyed) Audio.Stop(this);
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause()
    {
        if (!IsDestroyed) Audio.SetPaused(this, true);
    }

    /// <summary>Continues what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (!IsDestroyed) Audio.SetPaused(this, false);
    }

    /// <summary>Plays a clip once on a voice of its own, over whatever is playing, at the volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        Audio.PlayOneShot(this, clip!, Math.Max(0f, volumeScale));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Audio.Stop(this);

    protected internal override void OnDestroy() => Audio.Forget(this);

    private AudioSystem Audio => GameObject.World.Audio;

    private bool CanPlay(AudioClip? clip)
    {
        if (IsDestroyed || clip == null) return false;
        if (IsActiveAndEnabled) return true;
        Log.Warning($"AudioSource on '{GameObject.Name}' cannot play '{clip.Name}' while it is inactive or disabled.");
        return false;
    }
}
