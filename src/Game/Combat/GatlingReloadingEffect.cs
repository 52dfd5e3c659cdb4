using TriFront.Engine.Audio;
using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>
/// Plays the mechanical sounds of the Gatling gun's belt at the events of its
/// reload animation, as one-shots on the shared weapon source, so they overlap and follow its volume and mute.
/// </summary>
public sealed class GatlingReloadingEffect : Component
{
    private AudioSource? source;

    public AudioClip? open;
    public AudioClip? bulletOut;
    public AudioClip? bulletIn;
    public AudioClip? lock_;
    public AudioClip? ready;

    protected override void Start() => source = GameObject.FindWithTag(WeaponSourceTag.Tag)?.GetComponent<AudioSource>();

    /// <summary>Reload event: plays <c>open</c>.</summary>
    public void Open() => source?.PlayOneShot(open, 1f);

    /// <summary>Reload event: plays <c>bulletOut</c>.</summary>
    public void BulletsOut() => source?.PlayOneShot(bulletOut, 1f);

    /// <summary>Reload event: plays <c>bulletIn</c>.</summary>
    public void BulletsIn() => source?.PlayOneShot(bulletIn, 1f);

    /// <summary>Reload event: plays <c>lock_</c>.</summary>
    public void Lock() => source?.PlayOneShot(lock_, 1f);

    /// <summary>Reload event: plays <c>ready</c>.</summary>
    public void Ready() => source?.PlayOneShot(ready, 1f);
}
