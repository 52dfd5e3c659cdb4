using System.Collections.Concurrent;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Game.Effects;

namespace TriFront.Scenes.Environments.Player;

/// <summary>The player's steps, synthesised once per run: a few takes per floor surface, so a walk does not tick like a clock.</summary>
public static class FootstepSounds
{
    private const int Takes = 3;

    // Shared by the worlds of every thread; takes asked for while another thread makes them wait for that one.
    private static readonly ConcurrentDictionary<FloorSurface, Lazy<AudioClip[]>> cache = new();

    /// <summary>The step takes of a surface.</summary>
    public static AudioClip[] For(FloorSurface surface) =>
        cache.GetOrAdd(surface, s => new Lazy<AudioClip[]>(() => Enumerable.Range(0, Takes).Select(take => Step(s, take)).ToArray())).Value;

    /// <summary>Gives a built player its steps on the environment's floor, through a source of their own at its feet.</summary>
    public static void Attach(GameObject player, FloorSurface surface)
    {
        var feet = new GameObject("Feet");
        feet.Transform.SetParent(player.Transform, keepWorldPose: false);
        var source = feet.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var steps = player.AddComponent<Footsteps>();
        steps.source = source;
        steps.steps = For(surface);
    }

    private static AudioClip Step(FloorSurface surface, int take)
    {
        var seed = 40 + 10 * (int)surface + take;
        var name = $"step {surface.ToString().ToLowerInvariant()} {take + 1}";
        return surface switch
        {
            // A hard heel on tiles: a bright tap with a short ring.
            FloorSurface.Tiles => Synth.Mix(name,
                Synth.NoiseBurst(name + " tap", 0.06f, lowPass: 0.2f, volume: 0.35f, seed: seed),
                Synth.Tone(name + " ring", 1700f + 120f * take, 0.035f, Waveform.Sine, 0.1f, Envelope.Percussive(0.035f))),
            // A duller scuff on stone, with a low knock under it.
            FloorSurface.Stone => Synth.Mix(name,
                Synth.NoiseBurst(name + " scuff", 0.1f, lowPass: 0.6f, volume: 0.4f, seed: seed),
                Synth.Sweep(name + " knock", 150f - 10f * take, 80f, 0.07f, Waveform.Sine, 0.25f, Envelope.Percussive(0.07f))),
            // A soft rustle in grass: no knock, a slower rise.
            _ => Synth.NoiseBurst(name, 0.16f, lowPass: 0.35f, volume: 0.25f, envelope: new Envelope(0.03f, 0.13f, 0f, 0f), seed: seed),
        };
    }
}
