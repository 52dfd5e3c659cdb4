using System.Collections.Concurrent;
using TriFront.Engine.Audio;

namespace TriFront.Scenes.Environments.Player;

/// <summary>The weapons' sounds, synthesised once per run: a shot per weapon, draws, reloads, the empty click and the heavy weapons' mechanics.</summary>
public static class WeaponSounds
{
    // Shared by the worlds of every thread; a sound asked for while another thread makes it waits for that one.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> cache = new();

    /// <summary>A weapon's shot by the maker's name in the weapon file.</summary>
    public static AudioClip Shot(string soundName) => Cached("shot " + soundName, () => soundName switch
    {
        "swish" => Synth.NoiseBurst("swish", 0.18f, lowPass: 0.2f, volume: 0.35f, envelope: new Envelope(0.05f, 0.12f, 0f, 0f), seed: 3),
        "pistol" => Gunshot("pistol", 0.22f, 0.45f, 180f, 4),
        "shotgun" => Gunshot("shotgun", 0.45f, 0.7f, 90f, 5),
        "smg" => Gunshot("smg", 0.12f, 0.35f, 220f, 6),
        "rifle" => Gunshot("rifle", 0.2f, 0.55f, 140f, 7),
        "gatling" => Gunshot("gatling", 0.09f, 0.4f, 160f, 8),
        "sniper" => Gunshot("sniper", 0.6f, 0.6f, 70f, 9),
        "combat shotgun" => Gunshot("combat shotgun", 0.4f, 0.75f, 80f, 10),
        "hmg" => Gunshot("hmg", 0.25f, 0.7f, 100f, 11),
        "launcher" => Synth.Mix("launcher", Synth.NoiseBurst("pop", 0.2f, 0.85f, 0.6f, seed: 12), Synth.Sweep("thump", 160f, 50f, 0.2f, Waveform.Sine, 0.6f)),
        "throw" => Synth.NoiseBurst("throw", 0.25f, lowPass: 0.3f, volume: 0.3f, envelope: new Envelope(0.08f, 0.15f, 0f, 0f), seed: 13),
        _ => throw new ArgumentException($"no weapon sound maker '{soundName}'", nameof(soundName)),
    });

    public static AudioClip Empty => Cached("empty", () => Click("empty", 2400f, 0.4f));

    public static AudioClip Draw => Cached("draw", () => Synth.Sequence("draw", 0.06f, Click("draw a", 1500f, 0.3f), Click("draw b", 900f, 0.35f)));

    /// <summary>The reload of the lighter weapons: magazine out, magazine in, slide.</summary>
    public static AudioClip Reload => Cached("reload", () => Synth.Sequence("reload", 0.25f, Click("out", 700f, 0.4f), Click("in", 1100f, 0.5f), Click("slide", 1800f, 0.45f)));

    public static AudioClip Open => Cached("open", () => Click("open", 600f, 0.5f));
    public static AudioClip BulletsOut => Cached("bullets out", () => Synth.NoiseBurst("bullets out", 0.18f, 0.2f, 0.35f, seed: 21));
    public static AudioClip BulletsIn => Cached("bullets in", () => Synth.Sequence("bullets in", 0.03f, Click("in a", 1300f, 0.35f), Click("in b", 1250f, 0.35f), Click("in c", 1200f, 0.35f)));
    public static AudioClip Lock => Cached("lock", () => Click("lock", 900f, 0.6f));
    public static AudioClip Close => Cached("close", () => Click("close", 500f, 0.6f));
    public static AudioClip Ready => Cached("ready", () => Synth.Sequence("ready", 0.05f, Click("ready a", 2000f, 0.45f), Click("ready b", 1400f, 0.5f)));
    public static AudioClip MagazineUp => Cached("magazine up", () => Synth.Sweep("magazine up", 300f, 600f, 0.12f, Waveform.Square, 0.25f));
    public static AudioClip MagazineDown => Cached("magazine down", () => Synth.Sweep("magazine down", 600f, 250f, 0.12f, Waveform.Square, 0.25f));

    public static AudioClip Explosion => Cached("explosion", () => Synth.Mix("explosion",
        Synth.NoiseBurst("blast", 1.1f, lowPass: 0.9f, volume: 0.9f, seed: 30), Synth.Sweep("boom", 90f, 30f, 0.8f, Waveform.Sine, 0.7f)));

    private static AudioClip Gunshot(string name, float seconds, float weight, float thumpHz, int seed) => Synth.Mix(name,
        Synth.NoiseBurst(name + " crack", seconds, lowPass: weight, volume: 0.8f, seed: seed),
        Synth.Sweep(name + " thump", thumpHz, thumpHz * 0.4f, seconds * 0.7f, Waveform.Sine, 0.5f, Envelope.Percussive(seconds * 0.7f)));

    private static AudioClip Click(string name, float hz, float volume) => Synth.Tone(name, hz, 0.04f, Waveform.Square, volume, Envelope.Percussive(0.04f));

    /// <summary>Makers of the shots of the given makers' names and of every other weapon sound, each a piece of work that can run on any thread.</summary>
    public static IEnumerable<Action> Makers(IEnumerable<string> shotNames) =>
    [
        .. shotNames.Distinct().Select(name => (Action)(() => Shot(name))),
        () => _ = Empty, () => _ = Draw, () => _ = Reload, () => _ = Open, () => _ = BulletsOut, () => _ = BulletsIn,
        () => _ = Lock, () => _ = Close, () => _ = Ready, () => _ = MagazineUp, () => _ = MagazineDown, () => _ = Explosion,
    ];

    private static AudioClip Cached(string key, Func<AudioClip> make) => cache.GetOrAdd(key, _ => new Lazy<AudioClip>(make)).Value;
}
