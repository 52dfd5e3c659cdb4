using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Game.State;

namespace TriFront.Game.Mission;

/// <summary>
/// The mission's sound manager (tag "GP_SoundManager"): music pieces, enemy death cries, the planting
/// loop, explosions, coins and the grenade throw, and the stored volume applied to every source.
/// </summary>
public sealed class GamePlaySoundHandler : Component
{
    public const string SoundManagerTag = "GP_SoundManager";

    /// <summary>The live handler; the one created last wins.</summary>
    public static GamePlaySoundHandler? Instance { get => World.Service<GamePlaySoundHandler>(); set => World.Current.Services.Set(value); }

    public AudioSource? source;
    public AudioSource? otherSource;

    /// <summary>Music pieces by number: 1 is the victory piece, 2 the failure piece.</summary>
    public AudioClip[] BGSoundsEffect = [];

    public AudioClip[] deathClip = [];
    public AudioClip? plantingSound;
    public AudioClip? explosionEffect;
    public AudioClip? coinEffect;
    public AudioClip? throwSoundEffect;

    protected override void Awake()
    {
        Instance = this;
        source = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        SetAllAudioSourceVolume(Settings.GetFloat("DitieMusic", 1f));
        SoundSwitch.Apply();
    }

    /// <summary>Plays music piece <paramref name="soundID"/> on the main source, replacing what it played.</summary>
    public void TriggerBGSoundEffect(int soundID)
    {
        source!.Clip = BGSoundsEffect[soundID];
        source.Play();
    }

    /// <summary>One enemy death cry, picked uniformly.</summary>
    public void TriggerDeathSoundEffect() => otherSource!.PlayOneShot(deathClip[Rng.Cosmetic.Range(0, deathClip.Length)]);

    /// <summary>Starts the planting loop from its beginning.</summary>
    public void PlayPlantingSound()
    {
        otherSource!.Clip = plantingSound;
        otherSource.Play();
        otherSource.Loop = true;
    }

    /// <summary>Stops the planting loop and leaves the second source not looping.</summary>
    public void StopPlantingSound()
    {
        otherSource!.Stop();
        otherSource.Loop = false;
    }

    /// <summary>An explosion at full volume.</summary>
    public void PlayExplosionEffect() => otherSource!.PlayOneShot(explosionEffect, 1f);

    /// <summary>A coin at a volume drawn between 0.3 and 0.8.</summary>
    public void PlayRandomCoinEffect() => otherSource!.PlayOneShot(coinEffect, Rng.Cosmetic.Range(0.3f, 0.8f));

    /// <summary>The failure piece on the main source, heard even when the source was muted (not when the sound is switched off).</summary>
    public void TriggerMissionFailedSoundEffect()
    {
        source!.Mute = false;
        source.Clip = BGSoundsEffect[2];
        source.Play();
    }

    /// <summary>The grenade throw, an effect: on the second source, so the music volume does not scale it.</summary>
    public void TriggerThrowEffectGrenade()
    {
        otherSource!.PlayOneShot(throwSoundEffect, 1f);
        Log.Info("Trigger Throw Effect");
    }

    /// <summary>Sets the mute flag of every audio source present now; needs no live handler.</summary>
    public static void SetAllAudioSource(bool isActive)
    {
        foreach (var each in GameObject.FindAll<AudioSource>(includeInactive: true)) each.Mute = isActive;
    }

    /// <summary>Sets the volume of every audio source present now (later ones keep their own); needs no live handler.</summary>
    public static void SetAllAudioSourceVolume(float volume)
    {
        foreach (var each in GameObject.FindAll<AudioSource>(includeInactive: true)) each.Volume = volume;
    }

    /// <summary>The handler on the object tagged "GP_SoundManager", if there is one.</summary>
    public static GamePlaySoundHandler? FindByTag() => GameObject.FindWithTag(SoundManagerTag)?.GetComponent<GamePlaySoundHandler>();
}
