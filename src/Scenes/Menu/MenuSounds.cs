using TriFront.Engine.Audio;

namespace TriFront.Scenes.Menu;

/// <summary>
/// The menu's sounds, synthesised: a music loop, three cues and the click sounds. Each group is made on
/// its first use, so the start screen's preparation makes them a step each.
/// </summary>
public static class MenuSounds
{
    public static AudioClip Music => music.Value;

    /// <summary>[0] back in the menu, [1] a mission list opens, [2] a spare cue.</summary>
    public static AudioClip[] Cues => cues.Value;

    /// <summary>Click sounds by click id: [0] tap, [1] soft tap, [2] confirm, [3] buy, [4] weapon picked.</summary>
    public static AudioClip[] Clicks => clicks.Value;

    private static readonly Lazy<AudioClip> music = new(() => Synth.MusicLoop("menu music", 100,
        "A4 - C5 E5 D5 _ C5 B4 A4 _ E4 - G4 A4 B4 _ C5 - B4 A4 G4 _ E4 - F4 G4 A4 _ _ _ - -",
        Waveform.Square,
        "A2 _ A2 A2 F2 _ F2 F2 C3 _ C3 C3 G2 _ G2 G2",
        Waveform.Triangle, volume: 0.12f));

    private static readonly Lazy<AudioClip[]> cues = new(() =>
    [
        Synth.Sweep("menu cue", 720f, 430f, 0.14f, Waveform.Triangle, 0.35f),
        Synth.Sequence("list cue", 0.02f, Synth.Tone("list cue a", 523f, 0.07f, Waveform.Triangle, 0.35f), Synth.Tone("list cue b", 784f, 0.1f, Waveform.Triangle, 0.35f)),
        Synth.Tone("spare cue", 880f, 0.1f, Waveform.Sine, 0.35f),
    ]);

    private static readonly Lazy<AudioClip[]> clicks = new(() =>
    [
        Synth.Tone("click", 1250f, 0.035f, Waveform.Square, 0.18f, Envelope.Percussive(0.035f)),
        Synth.Tone("soft click", 900f, 0.03f, Waveform.Sine, 0.25f, Envelope.Percussive(0.03f)),
        Synth.Sequence("confirm", 0f, Synth.Tone("confirm a", 660f, 0.05f, Waveform.Triangle, 0.3f), Synth.Tone("confirm b", 990f, 0.08f, Waveform.Triangle, 0.3f)),
        Synth.Mix("buy", Synth.Tone("buy a", 1318f, 0.25f, Waveform.Sine, 0.3f, Envelope.Percussive(0.25f)), Synth.Tone("buy b", 1760f, 0.3f, Waveform.Sine, 0.2f, Envelope.Percussive(0.3f))),
        Synth.Sweep("pick", 300f, 900f, 0.12f, Waveform.Triangle, 0.3f),
    ]);
}
