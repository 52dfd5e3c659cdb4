/*
 * Builds the two object trees that missions clone, both under the holder passed in. BuildAgent
 * assembles the common enemy: a root with movement, animation and health, the primitive figure
 * with its gun, a Brain child with the AI, and a health bar. BuildRobot calls it with a larger
 * scale and a single material, then adds a dissolving model on top. The order of children matters,
 * since other code reaches the jacket by child index.
 */
using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;

namespace TriFront.Scenes.Environments.Enemies;

/// <summary>The tactical agents a mission copies: a soldier-like agent and the robot boss, kept in an inactive holder.</summary>
public sealed class EnemyTemplates
{
    private readonly EnemyLooks looks;
    /// <summary>
    /// One controller serves both templates. As a field initialiser it runs before the constructor
    /// body, so it is ready when the agents are built.
    /// </summary>
    private readonly AnimatorController agentAnimations = AgentAnimations.Create();

    public EnemyTemplates(GameObject holder, EnemyLooks looks)
    {
        // Must be set before the builds below, which read their materials from this field.
        this.looks = looks;
        Agent = BuildAgent(holder, "Agent", looks.Uniforms[0], scale: 1f, out _);
        Robot = BuildRobot(holder);
    }

    /// <summary>The tactical agent; its first child's second child is the jacket a generator recolours.</summary>
    public GameObject Agent { get; }

    /// <summary>The robot boss: a tactical agent dressed by a dissolving model.</summary>
    public GameObject Robot { get; }

    /// <summary>
    /// Hands the figure back as well, so the robot can add to its parts. A material in "all"
    /// replaces jacket, trousers and skin, while visor, gun and flash keep their own.
    /// </summary>
    private GameObject BuildAgent(GameObject holder, string name, Material jacket, float scale, out EnemyFigure figure, Material? all = null)
    {
        var root = new GameObject(name) { Layer = AgentLayers.Enemy };
        root.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // Built before the Brain and the health bar are attached, which keeps the model as child 0
        // of the root.
        figure = EnemyFigure.Build(root, looks, jacket, all);
        // Only the model is scaled and the root stays at 1, so sizes held on the root, such as the
        // crouch drop and the bar's height, are multiplied by the scale separately.
        figure.Model.Transform.LocalScale = new Vector3(scale);
        figure.MakeGunDroppable();
        // Each collider carries its own multiplier: 3 for the head, 1 for the torso, 0.6 for legs
        // and 0.5 for arms, so 20 damage to the head counts as 60.
        foreach (var (collider, factor) in figure.HitColliders) collider.GameObject.AddComponent<HitBox>().Factor = factor;

        var legs = root.AddComponent<NavAgent>();
        legs.AngularSpeed = 360f;
        root.AddComponent<Animator>().Controller = agentAnimations;
        var poser = figure.AddPoser(root);
        poser.CrouchDrop *= scale;
        root.AddComponent<AgentAnimationDriver>();
        // A starting value; the placer's Configure overwrites it on squad agents and robots.
        root.AddComponent<MissionAgentHealth>().Health = 100f;
        root.AddComponent<EnemyMaterialController>();
        var controller = root.AddComponent<EnemyController>();
        controller.enemyWeapon = figure.Gun;
        controller.Weapon = figure.Gun;
        controller.Enemy = figure.Model;

        var gun = figure.Gun.AddComponent<MissionAgentGun>();
        gun.Muzzle = figure.Muzzle;
        gun.Flash = figure.Flash;

        var brain = new GameObject("Brain") { Layer = AgentLayers.Enemy };
        brain.Transform.SetParent(root.Transform, keepWorldPose: false);
        var ai = brain.AddComponent<MissionAgentAI>();
        ai.Eye = figure.Eye;
        ai.Gun = gun;
        // Gives 2.25 for the agent, whose skull tops out near 1.89, and 3.375 for the robot at
        // scale 1.5.
        AddHealthBar(root, 2.25f * scale);
        return root;
    }

    /// <summary>A bar above the head: dark back, red fill, turned to the player by the health bar controller.</summary>
    private void AddHealthBar(GameObject root, float height)
    {
        // Hangs on the root rather than the model, so the model's scale and poses do not move or
        // stretch it.
        var canvas = Child(root, "HealthBar", new Vector3(0, height, 0));
        var bar = Child(canvas, "Bar", Vector3.Zero);
        var image = bar.AddComponent<Image>();
        image.Type = ImageType.Filled;
        // The bar looks at the player with its forward (-Z); quads face +Z, so the face is turned round.
        var face = Child(bar, "Face", Vector3.Zero);
        face.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // Sits 0.005 behind the fill so the two quads do not flicker in one plane, and is 0.04
        // larger each way, which leaves a dark rim of 0.02.
        Quad(face, "Back", looks.BarBack, new Vector3(0, 0, -0.005f), new Vector3(0.8f, 0.11f, 1));
        var fill = Quad(face, "Fill", looks.BarFill, Vector3.Zero, new Vector3(0.76f, 0.07f, 1));
        bar.AddComponent<HealthBarFill>().Fill = fill.Transform;
        var control = root.AddComponent<HeathBarControler>();
        control.healthCanvas = canvas;
        control.healthBar = image;
    }

    private GameObject BuildRobot(GameObject holder)
    {
        var root = BuildAgent(holder, "RobotBoss", looks.RobotMetal, scale: 1.5f, out var figure, all: looks.RobotMetal);
        // Two similarly named types are in play: this RobotBossWrapper on the root, and the
        // RoboticBossWrapper on the model below.
        root.AddComponent<RobotBossWrapper>();
        root.GetComponentInChildren<AgentAI>(includeInactive: true)!.BodyRemovalDelay = 8f;
        var gun = figure.Gun.GetComponent<AgentGun>()!;
        gun.FireRate = 6f;
        gun.MagazineSize = 30;
        gun.BulletDamage = 6f;

        var model = figure.Model;
        var capsule = model.AddComponent<CapsuleCollider>();
        // Measured in the model's own space, from the feet at 0 up to 2; the model's scale of 1.5
        // makes that 3 high and 0.525 in radius.
        capsule.Center = new Vector3(0, 1f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 2f;
        model.Tag = "HitBox";
        // Comes on top of the hit boxes on the separate parts, and its factor is left at the
        // type's default.
        model.AddComponent<HitBox>();
        var deathAnimation = new AnimatorController("robot model");
        deathAnimation.AddTrigger("Die");
        var active = deathAnimation.AddState("Active", 1f);
        // The event finds its method by name, on the wrapper added to this same model further
        // down.
        var die = deathAnimation.AddState("Die", 1.2f, loop: false).AddEvent(0.9f, nameof(RoboticBossWrapper.StartDissolving));
        active.AddTransition(die).WhenTriggered("Die");
        var animator = model.AddComponent<Animator>();
        animator.Controller = deathAnimation;
        // Separate from the agent's animator on the root, and off at first, so the death states do
        // not run until it is enabled.
        animator.Enabled = false;
        var wrapper = model.AddComponent<RoboticBossWrapper>();
        // The same material instance the robot's body parts are drawn with, not a copy made here.
        wrapper.m_ = looks.RobotMetal;
        wrapper.capsuleCol = capsule;
        wrapper.enemyController = root;
        return root;
    }

    /// <summary>
    /// Takes over the parent's layer and places the new object relative to the parent.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static GameObject Quad(GameObject parent, string name, Material material, Vector3 at, Vector3 size)
    {
        var go = Child(parent, name, at);
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Quad;
        renderer.Material = material;
        return go;
    }
}
