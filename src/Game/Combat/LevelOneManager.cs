using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>
/// The first mission's opening: hides the player, the controls, the targets and the grenade controls
/// when the scene starts, and offers the steps the sequence's animation events call. What brings the
/// hidden objects back belongs to the sequence.
/// </summary>
public sealed class LevelOneManager : Component
{
    /// <summary>The character of the sequence; its animator has the trigger "Idle1".</summary>
    public GameObject? jack;

    /// <summary>The path into the first-person view, activated by <see cref="SwitchToFirstPerson"/>.</summary>
    public GameObject? PathAnimator;

    public GameObject? UI;
    public GameObject? player;
    public GameObject? targets;
    public GameObject? grenade;

    /// <summary>Plays the sequence's sounds.</summary>
    public AudioSource? source;

    public AudioClip? breathigSound;
    public AudioClip? jumpSoundEffect;

    protected override void Start()
    {
        grenade?.SetActive(false);
        UI?.SetActive(false);
        player?.SetActive(false);
        targets?.SetActive(false);
    }

    /// <summary>The character settles into its idle.</summary>
    public void TriggerIdleAnimation() => jack!.GetComponent<Animator>()!.SetTrigger("Idle1");

    /// <summary>Starts the path into the first-person view.</summary>
    public void SwitchToFirstPerson() => PathAnimator!.SetActive(true);

    public void PlayBreathingSoundEffect() => source!.PlayOneShot(breathigSound, 1f);

    public void JumpOnFloorSoundEffect() => source!.PlayOneShot(jumpSoundEffect, 1f);
}
