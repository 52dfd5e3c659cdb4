using TriFront.Engine.Audio;
using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>
/// Plays the mechanical sounds of the heavy machine gun's magazine at the events of its
/// reload animation, as one-shots on the shared weapon source, so they overlap and follow its volume and mute.
/// </summary>
public sealed class MachineGunReloadingEffect : Component
{
    private AudioSource? source;

    public AudioClip? magzineUp;
    public AudioClip? bulletOut;
    public AudioClip? bulletIn;
    public AudioClip? magzineDown;
    public AudioClip? ready;

    protected override void Start() => source = GameObject.FindWithTag(WeaponSourceTag.Tag)?.GetComponent<AudioSource>();

    /// <summary>Reload event: plays <c>magzineUp</c>.</summary>
    public void Up() => source?.PlayOneShot(magzineUp, 1f);

    /// <summary>Reload event: plays <c>bulletOut</c>.</summary>
    public void BulletsOut() => source?.PlayOneShot(bulletOut, 1f);

    /// <summary>Reload event: plays <c>bulletIn</c>.</summary>
    public void BulletsIn() => source?.PlayOneShot(bulletIn, 1f);

    /// <summary>Reload event: plays <c>magzineDown</c>.</summary>
    public void down() => source?.PlayOneShot(magzineDown, 1f);

    /// <summary>Reload event: plays <c>ready</c>.</summary>
    public void Ready() => source?.PlayOneShot(ready, 1f);
}
