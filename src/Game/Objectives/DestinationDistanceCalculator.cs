using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;

namespace TriFront.Game.Objectives;

/// <summary>Holds the door and entry sounds that scene controls and animation events play.</summary>
public sealed class DestinationDistanceCalculator : Component
{
    /// <summary>The live holder, set on its first frame.</summary>
    public static DestinationDistanceCalculator? instance { get => World.Service<DestinationDistanceCalculator>(); set => World.Current.Services.Set(value); }

    public AudioSource? source;
    public AudioClip? enterSoundEffect;
    public AudioClip? doorOpenSound;
    public AudioClip? doorClip;
    public AudioClip? doorOpenBG;

    protected override void Start() => instance = this;

    /// <summary>Plays the entry sound once.</summary>
    public void PlayenterSoundEffect() => source?.PlayOneShot(enterSoundEffect);

    /// <summary>Plays the door-open sound once.</summary>
    public void DoorOpenSound() => source?.PlayOneShot(doorOpenSound);

    /// <summary>Plays the door clip once.</summary>
    public void doorOpenClip() => source?.PlayOneShot(doorClip);

    /// <summary>Plays the door's background piece once.</summary>
    public void doorBG() => source?.PlayOneShot(doorOpenBG);
}
