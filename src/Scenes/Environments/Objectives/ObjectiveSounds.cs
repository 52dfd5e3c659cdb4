using TriFront.Engine.Audio;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>The sounds of entering a mission and of its door opening, made in code once per run.</summary>
public static class ObjectiveSounds
{
    private static readonly Lazy<AudioClip> entry = new(() => Synth.Sequence("mission entry", 0.04f,
        Synth.Tone("entry chirp low", 660f, 0.09f, Waveform.Square, 0.2f, Envelope.Percussive(0.09f)),
        Synth.Tone("entry chirp high", 990f, 0.16f, Waveform.Square, 0.2f, Envelope.Percussive(0.16f))));
    private static readonly Lazy<AudioClip> doorClunk = new(() => Synth.NoiseBurst("door clunk", 0.3f, lowPass: 0.9f, volume: 0.7f, seed: 31));
    private static readonly Lazy<AudioClip> doorGrind = new(() => Synth.Mix("door grind",
        Synth.Sweep("door motor", 90f, 60f, 1.5f, Waveform.Saw, 0.18f, new Envelope(0.1f, 0.2f, 0.8f, 0.3f)),
        Synth.NoiseBurst("door scrape", 1.5f, lowPass: 0.7f, volume: 0.15f, seed: 32)));
    private static readonly Lazy<AudioClip> doorSting = new(() => Synth.Sequence("door open sting", 0f,
        Synth.Tone("sting low", 523f, 0.12f, Waveform.Triangle, 0.25f), Synth.Tone("sting high", 784f, 0.3f, Waveform.Triangle, 0.25f, Envelope.Percussive(0.3f))));

    /// <summary>Played as the mission begins.</summary>
    public static AudioClip Entry => entry.Value;

    /// <summary>The lock letting go as the door opens.</summary>
    public static AudioClip DoorClunk => doorClunk.Value;

    /// <summary>The door sinking into the floor.</summary>
    public static AudioClip DoorGrind => doorGrind.Value;

    /// <summary>A short piece telling the player the way is open.</summary>
    public static AudioClip DoorSting => doorSting.Value;

    /// <summary>Makers of every sound above, each a piece of work that can run on any thread.</summary>
    public static IEnumerable<Action> Makers() => [() => _ = Entry, () => _ = DoorClunk, () => _ = DoorGrind, () => _ = DoorSting];
}
