/*
 * Holds each sound in a Lazy, so a clip is synthesised on its first read and the same object is
 * handed out afterwards. Makers forces those reads ahead of time; if two threads want one clip,
 * the first makes it and the other waits. A read that comes before its maker has run still works,
 * but does the synthesis on the caller's thread. An exception in a maker is kept too and thrown
 * again at later reads.
 */
using TriFront.Engine.Audio;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The mission's music pieces and effects, made in code once per run.</summary>
public static class MissionSounds
{
    // Each piece on its own, so the pieces can be made side by side ahead of a build.
    private static readonly Lazy<AudioClip> theme = new(MissionTheme);
    private static readonly Lazy<AudioClip> victory = new(Victory);
    private static readonly Lazy<AudioClip> failure = new(Failure);
    /// <summary>
    /// Gathers the three clips made above instead of making new ones. The order is the numbering
    /// callers index by, so new pieces belong at the end.
    /// </summary>
    private static readonly Lazy<AudioClip[]> music = new(() => [theme.Value, victory.Value, failure.Value]);
    private static readonly Lazy<AudioClip[]> deathCries = new(() => [DeathCry("death cry low", 260f, 120f, 3), DeathCry("death cry high", 340f, 150f, 4)]);
    private static readonly Lazy<AudioClip> planting = new(MakePlanting);
    private static readonly Lazy<AudioClip> explosion = new(() => Synth.NoiseBurst("explosion", 1.4f, lowPass: 0.85f, volume: 0.9f, seed: 7));
    private static readonly Lazy<AudioClip> coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> throwing = new(() => Synth.NoiseBurst("grenade throw", 0.25f, lowPass: 0.2f, volume: 0.5f, seed: 11));
    private static readonly Lazy<AudioClip> headshot = new(() => Synth.Sequence("headshot", 0.02f,
        Synth.NoiseBurst("headshot crack", 0.08f, lowPass: 0.1f, volume: 0.6f, seed: 5), Synth.Sweep("headshot ping", 1800f, 900f, 0.3f, Waveform.Triangle, 0.35f)));
    private static readonly Lazy<AudioClip[]> enemyShots = new(() => [EnemyShot(21), EnemyShot(22), EnemyShot(23)]);
    /// <summary>
    /// The envelope's time repeats the tone's length, 0.04 s; change the two together.
    /// </summary>
    private static readonly Lazy<AudioClip> click = new(() => Synth.Tone("button click", 1400f, 0.04f, Waveform.Square, 0.25f, Envelope.Percussive(0.04f)));

    /// <summary>Pieces by number: 0 the mission music, 1 the victory piece, 2 the failure piece.</summary>
    public static AudioClip[] Music => music.Value;

    /// <summary>
    /// Readers share one array, as with the other array properties here, so replacing an entry
    /// would change it for everyone.
    /// </summary>
    public static AudioClip[] DeathCries => deathCries.Value;
    public static AudioClip PlantingLoop => planting.Value;
    public static AudioClip Explosion => explosion.Value;
    public static AudioClip Coin => coin.Value;
    public static AudioClip Throw => throwing.Value;
    public static AudioClip Click => click.Value;
    public static AudioClip Headshot => headshot.Value;

    /// <summary>Enemy gunshots, slightly different from each other.</summary>
    public static AudioClip[] EnemyShots => enemyShots.Value;

    /// <summary>Makers of every sound above, each a piece of work that can run on any thread.</summary>
    public static IEnumerable<Action> Makers() =>
    [
        () => _ = theme.Value, () => _ = victory.Value, () => _ = failure.Value, () => _ = Music, () => _ = DeathCries, () => _ = PlantingLoop,
        () => _ = Explosion, () => _ = Coin, () => _ = Throw, () => _ = Click, () => _ = Headshot, () => _ = EnemyShots,
    ];

    /// <summary>
    /// The melody has 32 entries and the bass 8, one bass entry to four of the melody; keep that in
    /// mind when lengthening either.
    /// </summary>
    private static AudioClip MissionTheme() => Synth.MusicLoop("mission music", 112f,
        "E4 - G4 E4 A4 _ G4 - E4 - D4 E4 B3 _ - - E4 - G4 A4 B4 _ A4 G4 E4 _ D4 _ E4 _ _ -",
        Waveform.Square, bass: "E2 E2 E2 E2 C2 C2 D2 D2", volume: 0.18f);

    private static AudioClip Victory() => Synth.MusicLoop("victory", 150f,
        "C5 E5 G5 C6 _ _ G5 C6 _ _ _ -", Waveform.Square, bass: "C3 _ _ G2 _ _ C3 _ _ _ _ -", volume: 0.25f);

    /// <summary>
    /// Under the falling melody the bass steps down by semitones, from C3 to Ab2. Both lines have
    /// twelve entries.
    /// </summary>
    private static AudioClip Failure() => Synth.MusicLoop("failure", 80f,
        "G4 F#4 F4 E4 _ _ D4 C4 _ _ _ -", Waveform.Triangle, bass: "C3 _ B2 _ Bb2 _ A2 _ Ab2 _ _ -", volume: 0.3f);

    /// <summary>
    /// Mixes a falling saw voice of 0.6 s with a quieter breath of noise of 0.5 s. The seed reaches
    /// only the breath; the two pitches set the voice, such as 260 Hz sliding to 120 Hz for the low
    /// cry.
    /// </summary>
    private static AudioClip DeathCry(string name, float fromHz, float toHz, int seed) =>
        Synth.Mix(name, Synth.Sweep(name + " voice", fromHz, toHz, 0.6f, Waveform.Saw, 0.35f, new Envelope(0.02f, 0.2f, 0.5f, 0.3f)),
            Synth.NoiseBurst(name + " breath", 0.5f, lowPass: 0.5f, volume: 0.15f, seed: seed));

    /// <summary>
    /// The remainder of the seed by 3 varies length and filter: seeds 21, 22 and 23 give 0, 1 and
    /// 2, so 0.22, 0.25 and 0.28 s with low-pass values 0.45, 0.55 and 0.65. Seeds three apart
    /// would differ only in name and noise seed.
    /// </summary>
    private static AudioClip EnemyShot(int seed) =>
        Synth.NoiseBurst($"enemy shot {seed}", 0.22f + (seed % 3) * 0.03f, lowPass: 0.45f + (seed % 3) * 0.1f, volume: 0.7f, seed: seed);

    private static AudioClip MakePlanting() => Synth.Sequence("planting", 0.25f,
        Synth.Tone("planting beep", 880f, 0.08f, Waveform.Square, 0.2f), Synth.Tone("planting beep", 880f, 0.08f, Waveform.Square, 0.2f));

    /// <summary>
    /// Two notes rising by a fourth, the second longer and with a percussive envelope of its own
    /// length, 0.14 s.
    /// </summary>
    private static AudioClip MakeCoin() => Synth.Sequence("coin", 0f,
        Synth.Tone("coin low", 988f, 0.06f, Waveform.Square, 0.3f), Synth.Tone("coin high", 1319f, 0.14f, Waveform.Square, 0.3f, Envelope.Percussive(0.14f)));
}
