using TriFront.Engine.Audio;
using TriFront.Engine.Rendering;

namespace TriFront.Scenes.Environments.Enemies;

/// <summary>The materials and sounds enemies are drawn and heard with; one set per environment scene.</summary>
public sealed class EnemyLooks
{
    /// <summary>Jacket colours a generator picks from at random (olive, urban grey, desert tan).</summary>
    public Material[] Uniforms { get; } =
    [
        new("uniform olive") { Color = new Color(0.33f, 0.4f, 0.22f) },
        new("uniform grey") { Color = new Color(0.4f, 0.42f, 0.46f) },
        new("uniform tan") { Color = new Color(0.62f, 0.52f, 0.34f) },
    ];

    public Material Trousers { get; } = new("trousers") { Color = new Color(0.18f, 0.2f, 0.16f) };
    public Material Skin { get; } = new("skin") { Color = new Color(0.86f, 0.67f, 0.52f) };
    public Material Visor { get; } = new("visor") { Color = new Color(0.08f, 0.08f, 0.1f) };
    public Material Gun { get; } = new("gun metal") { Color = new Color(0.12f, 0.12f, 0.13f) };
    public Material Flash { get; } = new("muzzle flash") { Color = new Color(1f, 0.85f, 0.4f), Emission = new Color(1f, 0.7f, 0.2f), Unlit = true };
    public Material SoldierJacket { get; } = new("soldier jacket") { Color = new Color(0.22f, 0.26f, 0.35f) };
    public Material BossArmour { get; } = new("boss armour") { Color = new Color(0.55f, 0.12f, 0.1f) };

    /// <summary>The robot's one dissolve material, shared by all of its parts.</summary>
    public Material RobotMetal { get; } = new("robot metal") { Color = new Color(0.6f, 0.65f, 0.7f), Emission = new Color(0.05f, 0.15f, 0.25f) };

    public Material BarBack { get; } = new("health bar back") { Color = new Color(0.1f, 0.1f, 0.1f, 0.8f), Unlit = true, Transparent = true };
    public Material BarFill { get; } = new("health bar fill") { Color = new Color(0.9f, 0.15f, 0.1f), Unlit = true };

    // The sounds never change, so every set shares one pair, made once per run.
    private static readonly Lazy<AudioClip> gunShot = new(() => Synth.NoiseBurst("enemy shot", 0.18f, lowPass: 0.7f, volume: 0.5f, seed: 41));
    private static readonly Lazy<AudioClip> deathCry = new(() => Synth.Sweep("enemy death", 420f, 120f, 0.45f, Waveform.Saw, 0.35f));

    public AudioClip GunShot => gunShot.Value;
    public AudioClip DeathCry => deathCry.Value;

    /// <summary>Makers of the enemies' sounds, each a piece of work that can run on any thread.</summary>
    public static IEnumerable<Action> SoundMakers() => [() => _ = gunShot.Value, () => _ = deathCry.Value];
}
