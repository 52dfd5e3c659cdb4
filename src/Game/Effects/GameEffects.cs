using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Platform.Framework;

namespace TriFront.Game.Effects;

/// <summary>
/// The game's short-lived 3D effects, each cleaning itself up through the lifetime helpers: blood
/// splashes, muzzle flashes and explosions with a fading point light.
/// </summary>
public static class GameEffects
{
    private const int BloodFlecks = 7;
    private const int ExplosionSparks = 14;
    private const int ExplosionPuffs = 5;

    /// <summary>Seconds an explosion's light burns; the light starts at this intensity and fades to 0.</summary>
    public const float ExplosionSeconds = 1.6f;

    /// <summary>Seconds a muzzle flash stays lit.</summary>
    public const float MuzzleFlashSeconds = 0.05f;

    private static readonly Material blood = new("Blood") { Color = new Color(0.6f, 0.02f, 0.02f) };
    private static readonly Material fire = new("Fire") { Color = new Color(1f, 0.55f, 0.15f), Emission = new Color(1f, 0.45f, 0.1f), Unlit = true };
    private static readonly Material spark = new("Spark") { Color = new Color(1f, 0.85f, 0.4f), Emission = new Color(1f, 0.7f, 0.3f), Unlit = true };
    private static readonly Material smoke = new("Smoke") { Color = new Color(0.25f, 0.24f, 0.23f, 0.8f), Transparent = true };
    private static readonly Material flash = new("Flash") { Color = new Color(1f, 0.9f, 0.5f), Emission = new Color(1f, 0.85f, 0.4f), Unlit = true };

    /// <summary>A blood splash thrown out along a surface normal; gone after half a second.</summary>
    public static GameObject SpawnBlood(Vector3 position, Vector3 normal)
    {
        var root = new GameObject("Blood");
        root.Transform.Position = position;
        for (var i = 0; i < BloodFlecks; i++)
            Fleck(root, blood, position + normal * 0.03f, Rng.Cosmetic.Range(0.05f, 0.1f), (normal + ImpactEffects.RandomDirection() * 0.7f) * Rng.Cosmetic.Range(1.5f, 3f), 9.8f, cfxBloodParticleDestroyer.LifeSeconds);
        root.AddComponent<cfxBloodParticleDestroyer>();
        return root;
    }

    /// <summary>A flash of fire and light at a muzzle, facing along the rotation; gone after <see cref="MuzzleFlashSeconds"/>.</summary>
    public static GameObject SpawnMuzzleFlash(Vector3 position, Quaternion rotation)
    {
        var root = new GameObject("MuzzleFlash");
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        Shape(root, "Flame", PrimitiveShape.Sphere, flash, new Vector3(0.12f, 0.12f, 0.3f));
        PointLight(root, new Color(1f, 0.8f, 0.45f), 2.5f, 6f);
        root.AddComponent<SelfDestruct>().lifeTime = MuzzleFlashSeconds;
        return root;
    }

    /// <summary>An explosion going off now: a fireball about <paramref name="radius"/> across, sparks, smoke and a fading light.</summary>
    public static GameObject SpawnExplosion(Vector3 position, float radius)
    {
        var explosion = Explosion(null, position, radius);
        explosion.SetActive(true);
        return explosion;
    }

    /// <summary>
    /// An explosion kept inactive under a parent (null: the scene's top level) that goes off when it is
    /// activated and removes itself <see cref="ExplosionSeconds"/> later.
    /// </summary>
    public static GameObject Explosion(Transform? parent, Vector3 position, float radius)
    {
        var root = new GameObject("Explosion");
        root.SetActive(false);
        if (parent != null) root.Transform.SetParent(parent, keepWorldPose: false);
        root.Transform.Position = position;
        Fleck(root, fire, position + new Vector3(0, radius * 0.3f, 0), radius, Vector3.UnitY * 0.8f, 0f, ExplosionSeconds * 0.5f);
        for (var i = 0; i < ExplosionSparks; i++)
            Fleck(root, spark, position + Vector3.UnitY * 0.3f, 0.12f, (ImpactEffects.RandomDirection() + Vector3.UnitY) * radius * Rng.Cosmetic.Range(1.5f, 3f), 9.8f, ExplosionSeconds * 0.6f);
        for (var i = 0; i < ExplosionPuffs; i++)
            Fleck(root, smoke, position + ImpactEffects.RandomDirection() * radius * 0.4f, radius * 0.7f, Vector3.UnitY * Rng.Cosmetic.Range(0.8f, 1.6f), 0f, ExplosionSeconds * 1.5f);
        PointLight(root, new Color(1f, 0.6f, 0.25f), ExplosionSeconds, radius * 6f);
        root.AddComponent<explosion_light>().lifeTime = ExplosionSeconds;
        return root;
    }

    private static void Fleck(GameObject parent, Material material, Vector3 position, float size, Vector3 velocity, float gravity, float shrinkSeconds)
    {
        var fleck = Shape(parent, material.Name, PrimitiveShape.Sphere, material, new Vector3(size));
        fleck.Transform.Position = position;
        var motion = fleck.AddComponent<Spark>();
        motion.Velocity = velocity;
        motion.Gravity = gravity;
        motion.ShrinkSeconds = shrinkSeconds;
    }

    private static GameObject Shape(GameObject parent, string name, PrimitiveShape shape, Material material, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return go;
    }

    private static void PointLight(GameObject on, Color color, float intensity, float range)
    {
        var light = on.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
    }
}
