/*
 * Turns a surface name and a hit point into a small burst of coloured spheres. Spawn looks up one
 * material for the whole burst, then builds each fleck as a new object with a Spark for its motion
 * and a Lifetime for its removal. Materials are cached by surface name and shared across worlds
 * and threads, so treat a cached one as read-only.
 */
using System.Collections.Concurrent;
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Platform.Framework;

/// <summary>Throws the flecks a bullet knocks off a surface, coloured by the surface identifier.</summary>
public static class ImpactEffects
{
    private const int Flecks = 4;
    private const float FleckSeconds = 0.35f;
    // Shared by the worlds of every thread.
    private static readonly ConcurrentDictionary<string, Material> materials = new();

    /// <summary>Spawns an impact burst at a hit point, thrown out along the surface normal.</summary>
    public static void Spawn(string surface, Vector3 point, Vector3 normal)
    {
        var material = MaterialFor(surface);
        var speed = surface == SurfaceIdentifier.Metal ? 5f : 2.5f;
        for (var i = 0; i < Flecks; i++)
        {
            var fleck = new GameObject("Impact");
            fleck.Transform.Position = point + normal * 0.03f;
            fleck.Transform.LocalScale = new Vector3(surface == SurfaceIdentifier.Flesh ? 0.09f : 0.05f);
            var renderer = fleck.AddComponent<MeshRenderer>();
            renderer.Shape = PrimitiveShape.Sphere;
            renderer.Material = material;
            var spark = fleck.AddComponent<Spark>();
            // With a unit normal the scatter of 0.8 cannot outweigh it: straight against it leaves
            // 1 - 0.8 = 0.2 outward, so no fleck starts into the surface.
            spark.Velocity = (normal + RandomDirection() * 0.8f) * speed * Rng.Cosmetic.Range(0.5f, 1f);
            spark.Gravity = surface == SurfaceIdentifier.Concrete || surface == SurfaceIdentifier.Dirt ? 3f : 9.8f;
            spark.ShrinkSeconds = FleckSeconds;
            fleck.AddComponent<Lifetime>().Seconds = FleckSeconds;
        }
    }

    /// <summary>A random unit direction.</summary>
    public static Vector3 RandomDirection()
    {
        var v = new Vector3(Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f));
        // A vector shorter than 0.01 becomes straight up, because normalizing zero would give NaN.
        return v.LengthSquared() < 1e-4f ? Vector3.UnitY : Vector3.Normalize(v);
    }

    private static Material MaterialFor(string surface)
    {
        // A null surface throws here, as the dictionary takes no null key.
        if (materials.TryGetValue(surface, out var cached)) return cached;
        // Concrete has no case of its own and shares the grey default with unknown names; only
        // metal glows.
        var (color, glow) = surface switch
        {
            SurfaceIdentifier.Metal => (new Color(1f, 0.85f, 0.4f), new Color(1f, 0.7f, 0.2f)),
            SurfaceIdentifier.Wood => (new Color(0.55f, 0.38f, 0.2f), Color.Black),
            SurfaceIdentifier.Dirt => (new Color(0.4f, 0.3f, 0.2f), Color.Black),
            SurfaceIdentifier.Flesh => (new Color(0.7f, 0.05f, 0.05f), Color.Black),
            SurfaceIdentifier.Water => (new Color(0.6f, 0.8f, 1f), Color.Black),
            _ => (new Color(0.75f, 0.72f, 0.68f), Color.Black),
        };
        var material = new Material("Impact " + surface) { Color = color, Emission = glow };
        // Threads that miss together each build an equal material, and the last one stored stays
        // cached.
        materials[surface] = material;
        return material;
    }
}
