using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Game.State;

namespace TriFront.Game.Menus;

/// <summary>
/// The main menu's sound: menu cues and click sounds on its own source, and the saved sound switch and
/// volume applied to every audio source when the menu starts.
/// </summary>
public sealed class MMSoundHandler : Component
{
    /// <summary>The live handler, set on creation.</summary>
    public static MMSoundHandler? Instance { get => World.Service<MMSoundHandler>(); set => World.Current.Services.Set(value); }

    public AudioSource? source;

    /// <summary>[0] menu cue, [1] level-select cue, [2] a third cue.</summary>
    public AudioClip[] clips = [];

    /// <summary>One-shot clicks by click id; the store uses 3 (buy) and 4 (weapon picked).</summary>
    public AudioClip[] clickClip = [];

    public bool SoundSetUp, Once;

    protected override void Awake()
    {
        SeedSound();
        Instance = this;
        source = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        var sound = Settings.GetInt("isSound");
        if (sound == 0) SetAllAudioSource(true);
        else if (sound == 1) SetAllAudioSource(false);
        SetAllAudioSourceVolume(Settings.GetFloat("DitieMusic", 1f));
        SoundSwitch.Apply();
    }

    /// <summary>Writes the sound defaults (sound on, full volume) unless "SoundInitialize" says they were written before.</summary>
    public static void SeedSound()
    {
        if (Settings.GetInt("SoundInitialize") != 0) return;
        Settings.SetInt("isSound", 1);
        Settings.SetInt("SoundInitialize", 1);
        Settings.SetFloat("DitieMusic", 1f);
    }

    /// <summary>Plays the menu cue, replacing what the handler's source plays.</summary>
    public void TriggerMMSound() => PlayCue(0);

    /// <summary>Plays the level-select cue.</summary>
    public void TriggerLSSound() => PlayCue(1);

    /// <summary>Plays the third cue.</summary>
    public void TriggerGSSound() => PlayCue(2);

    /// <summary>Plays click sound <paramref name="clickID"/> over whatever the source plays.</summary>
    public void TriggerClickSoundEffect(int clickID) => source?.PlayOneShot(clickClip[clickID]);

    /// <summary>Mutes (true) or unmutes (false) every audio source that exists now.</summary>
    public static void SetAllAudioSource(bool isActive)
    {
        foreach (var audio in GameObject.FindAll<AudioSource>(includeInactive: true)) audio.Mute = isActive;
    }

    /// <summary>Sets the volume, 0 to 1, of every audio source that exists now.</summary>
    public static void SetAllAudioSourceVolume(float volume)
    {
        foreach (var audio in GameObject.FindAll<AudioSource>(includeInactive: true)) audio.Volume = volume;
    }

    private void PlayCue(int index)
    {
        if (source == null) return;
        source.Clip = clips[index];
        source.Play();
    }
}
