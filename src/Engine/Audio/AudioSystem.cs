namespace TriFront.Engine.Audio;

/// <summary>
/// The audio sources of a world and the backend that plays them. Sources change their playback at any
/// time in a frame; at the frame's end the system moves every voice on by the unscaled frame time
/// times its pitch, then hands the changes to the backend as voice commands.
/// </summary>
public sealed class AudioSystem(World world)
{
    private readonly Dictionary<AudioSource, SourcePlayback> playbacks = new(ReferenceEqualityComparer.Instance);
    private readonly List<KeyValuePair<AudioSource, SourcePlayback>> sounding = new();
    private readonly List<int> pendingStops = new();

    // Ended voices and idle playbacks, kept for the next sounds: every gunshot is a one-shot, often on a
    // source that had gone quiet, and new ones each time would be garbage every shot.
    private readonly Stack<AudioVoice> spareVoices = new();
    private readonly Stack<SourcePlayback> sparePlaybacks = new();
    private IAudioBackend backend = new NullAudioBackend();
    private float volume = 1f, musicVolume = 1f, effectsVolume = 1f;
    private int lastVoiceId;

    internal World World { get; } = world;

    /// <summary>What plays the sound; silent until the desktop sets a device backend. Set it before sounds start.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new NullAudioBackend();
    }

    /// <summary>Master volume 0 to 1 (clamped), multiplied into every voice.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume 0 to 1 (clamped) of the music sources, under the master volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume 0 to 1 (clamped) of every other source, under the master volume.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences every voice of the world, of sources made later too, while their sounds go on; the sources keep their own mute flags.</summary>
    public bool Muted { get; set; }

    /// <summary>How many voices are sounding or paused, one-shots included.</summary>
    public int VoiceCount => playbacks.Values.Sum(p => p.OneShots.Count + (p.Main == null ? 0 : 1));

    /// <summary>Advances every voice by this frame's time, then sends the frame's changes to the backend.</summary>
    internal void EndFrame()
    {
        foreach (var id in pendingStops) backend.Stop(id);
        pendingStops.Clear();
        var seconds = World.Clock.UnscaledDeltaTime;
        // Copied into a list kept for the purpose: idle playbacks leave the table during the walk.
        sounding.Clear();
        foreach (var entry in playbacks) sounding.Add(entry);
        foreach (var (source, playback) in sounding)
        {
            Advance(source, playback, seconds);
            if (playback.Main is { } main) Send(source, playback, main);
            foreach (var voice in playback.OneShots) Send(source, playback, voice);
            if (!playback.IsIdle) continue;
            playbacks.Remove(source);
            Recycle(playback);
        }
        sounding.Clear();
        backend.EndFrame();
    }

    internal void Play(AudioSource source, AudioClip clip)
    {
        var playback = PlaybackOf(source);
        if (playback.Main != null) StopVoice(playback.Main);
        Recycle(playback.Main);
        playback.Main = NewVoice(clip, 1f, oneShot: false);
        playback.Paused = false;
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        PlaybackOf(source).OneShots.Add(NewVoice(clip, volumeScale, oneShot: true));

    internal void Stop(AudioSource source)
    {
        if (!playbacks.Remove(source, out var playback)) return;
        foreach (var voice in playback.Voices) StopVoice(voice);
        Recycle(playback.Main);
        foreach (var voice in playback.OneShots) Recycle(voice);
        playback.Main = null;
        playback.OneShots.Clear();
        Recycle(playback);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        if (playbacks.TryGetValue(source, out var playback)) playback.Paused = paused;
    }

    internal bool IsPlaying(AudioSource source) => playbacks.TryGetValue(source, out var p) && p.IsSounding;

    internal float TimeOf(AudioSource source) =>
        playbacks.TryGetValue(source, out var p) && p.Main != null ? (float)p.Main.Time : 0f;

    internal void Forget(AudioSource source) => Stop(source);

    private SourcePlayback PlaybackOf(AudioSource source)
    {
        if (playbacks.TryGetValue(source, out var playback)) return playback;
        playback = sparePlaybacks.Count > 0 ? sparePlaybacks.Pop() : new SourcePlayback();
        playbacks[source] = playback;
        return playback;
    }

    private AudioVoice NewVoice(AudioClip clip, float volumeScale, bool oneShot) =>
        (spareVoices.Count > 0 ? spareVoices.Pop() : new AudioVoice()).Begin(++lastVoiceId, clip, volumeScale, oneShot);

    // Only voices no playback holds any more: a voice is known by its id to the backend, never by reference.
    private void Recycle(AudioVoice? voice)
    {
        if (voice != null) spareVoices.Push(voice);
    }

    private void Recycle(SourcePlayback playback)
    {
        playback.Paused = false;
        sparePlaybacks.Push(playback);
    }

    private void StopVoice(AudioVoice voice)
    {
        // A voice that never reached the backend needs no command.
        if (voice.Started) pendingStops.Add(voice.Id);
    }

    /// <summary>Moves started voices on; ended ones are dropped without a stop (the backend plays them out).</summary>
    private void Advance(AudioSource source, SourcePlayback playback, float seconds)
    {
        if (playback.Paused) return;
        var step = seconds * (double)source.Pitch;
        if (playback.Main is { Started: true } main && !main.Advance(step, source.Loop))
        {
            playback.Main = null;
            Recycle(main);
        }
        DropEndedOneShots(playback.OneShots, step);
    }

    // A loop, not RemoveAll: a predicate over the step would be a new closure for every source every frame.
    private void DropEndedOneShots(List<AudioVoice> oneShots, double step)
    {
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var voice = oneShots[i];
            if (!voice.Started || voice.Advance(step, loop: false)) oneShots[kept++] = voice;
            else Recycle(voice);
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    private void Send(AudioSource source, SourcePlayback playback, AudioVoice voice)
    {
        var mix = source.Kind == SoundKind.Music ? musicVolume : effectsVolume;
        var targetVolume = source.Mute || Muted ? 0f : Math.Clamp(source.Volume * voice.VolumeScale * volume * mix, 0f, 1f);
        var loop = !voice.OneShot && source.Loop;
        if (!voice.Started)
        {
            backend.Play(voice.Id, voice.Clip, targetVolume, source.Pitch, loop);
            (voice.Started, voice.SentVolume, voice.SentPitch, voice.SentLoop) = (true, targetVolume, source.Pitch, loop);
        }
        if (voice.SentVolume != targetVolume) backend.SetVolume(voice.Id, voice.SentVolume = targetVolume);
        if (voice.SentPitch != source.Pitch) backend.SetPitch(voice.Id, voice.SentPitch = source.Pitch);
        if (voice.SentLoop != loop) backend.SetLoop(voice.Id, voice.SentLoop = loop);
        if (voice.SentPaused == playback.Paused) return;
        voice.SentPaused = playback.Paused;
        if (playback.Paused) backend.Pause(voice.Id);
        else backend.Resume(voice.Id);
    }
}
