/*
 * Turns a weapon object into a grenade-throwing hand and prepares the templates its throws are
 * copied from. Thrower adds the hand, its sound handler and a two-state animator, while Grenade
 * and Lever build the templates under the given holder. A throw runs from the trigger to the
 * "Throw" state, whose clip event calls ThrowGrenadeEffect on the sound handler. The grenade
 * template in turn points to a separate blast template.
 */
using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Game.Combat;
using TriFront.Platform.Framework;
using static TriFront.Scenes.Kit.SceneKit;

namespace TriFront.Scenes.Environments.Grenades;

/// <summary>The throwing hand on a weapon object, its live grenade with the blast, and the dropped lever.</summary>
public static class GrenadeThrowerBuilder
{
    /// <summary>Metres the blast reaches.</summary>
    public const float BlastRadius = 6f;

    /// <summary>Seconds into the throw state when the hand lets go and the throw sound plays.</summary>
    private const float ReleaseSeconds = 0.05f;

    /// <summary>
    /// Static, so the templates of every thrower share these two materials; each call to Thrower
    /// still makes new templates.
    /// </summary>
    private static readonly Material Olive = new("Grenade") { Color = new Color(0.3f, 0.35f, 0.2f) };
    private static readonly Material Steel = new("Lever") { Color = new Color(0.6f, 0.6f, 0.62f) };

    /// <summary>Makes the weapon object a throwing hand whose copies are kept under the templates holder.</summary>
    public static GrenadeThrower Thrower(GameObject weapon, GameObject templates)
    {
        var hand = weapon.AddComponent<GrenadeThrower>();
        hand.GrenadeTemplate = Grenade(templates);
        hand.LeverTemplate = Lever(templates);
        hand.ThrowSpeed = 9f;
        hand.CanZoom = false;
        hand.Cycles = false;
        weapon.AddComponent<GrenadeSoundHandler>();
        var controller = new AnimatorController("grenade throw").AddTrigger(GrenadeThrower.ThrowTrigger);
        var idle = controller.AddState("Idle", 1f);
        // The event names a method of GrenadeSoundHandler, which is why that component sits on the
        // same object as the animator. With release at 0.05 s of a 0.5 s clip, 0.45 s of
        // follow-through remain before "Idle".
        var throwing = controller.AddState("Throw", 0.5f, loop: false).AddEvent(ReleaseSeconds, nameof(GrenadeSoundHandler.ThrowGrenadeEffect));
        controller.AddAnyStateTransition(throwing).WhenTriggered(GrenadeThrower.ThrowTrigger);
        throwing.AddTransition(idle).AfterExitTime(1f);
        weapon.AddComponent<Animator>().Controller = controller;
        return hand;
    }

    private static HandGrenade Grenade(GameObject templates)
    {
        var go = Template(templates, "HandGrenade");
        // The collider radius below is in unscaled units: 0.5 × 0.09 gives 0.045, so resizing the
        // grenade here resizes its collider too.
        go.Transform.LocalScale = new Vector3(0.09f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = Olive;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.Bounciness = 0.4f;
        body.Friction = 0.6f;
        body.Drag = 0.1f;
        // A different type from the lever's GrenadeDestroyer; the trailing underscore is part of
        // the name.
        go.AddComponent<GrenadeDestroyer_>();
        var grenade = go.AddComponent<HandGrenade>();
        // A template of its own rather than a child of the grenade, so the blast does not depend
        // on the grenade object that set it off.
        var blast = Template(templates, "HandGrenade blast");
        blast.AddComponent<AudioSource>().PlayOnAwake = false;
        var explosion = blast.AddComponent<MissionExplosion>();
        explosion.Damage = WeaponCatalog.GrenadeDamage;
        explosion.Radius = BlastRadius;
        grenade.ExplosionTemplate = explosion;
        return grenade;
    }

    /// <summary>
    /// Builds the lever as a loose physics body with its own collider, so it falls and bounces
    /// independently of the grenade.
    /// </summary>
    private static GameObject Lever(GameObject templates)
    {
        var go = Template(templates, "GrenadeLever");
        go.Transform.LocalScale = new Vector3(0.012f, 0.06f, 0.012f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = Steel;
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().Bounciness = 0.2f;
        go.AddComponent<GrenadeDestroyer>();
        return go;
    }
}
