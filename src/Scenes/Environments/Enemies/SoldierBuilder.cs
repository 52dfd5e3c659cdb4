/*
 * Assembles enemies from components: Soldier and Boss both call Body for the common parts, then
 * add their own AI component and its settings. Each kind has one animation controller, made with
 * the builder and handed to every enemy of that kind. A controller names the ShootEvent method of
 * its AI component as a clip event, so the two must stay paired. The looks and the player given to
 * the constructor are shared by all enemies built.
 */
using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Rendering;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Scenes.Environments.Enemies;

/// <summary>Builds the game's own enemies that take hits through the framework's damage handler: soldiers and the walking boss.</summary>
public sealed class SoldierBuilder(EnemyLooks looks, GameObject player)
{
    private readonly AnimatorController soldierAnimations = SoldierAnimations();
    private readonly AnimatorController bossAnimations = BossAnimations();

    /// <summary>A soldier standing at a point: chases, stands and shoots from its "fire" animation.</summary>
    public Soldier Soldier(Transform parent, Vector3 at, float health)
    {
        var (root, figure) = Body(parent, "Soldier", at, looks.SoldierJacket, scale: 1f, soldierAnimations);
        // Body has already added the NavAgent, so this lookup finds one; Body leaves Speed for
        // each kind to set.
        root.GetComponent<NavAgent>()!.Speed = 3.2f;
        var soldier = root.AddComponent<Soldier>();
        soldier.MaxHealth = health;
        soldier.Player = player;
        soldier.head = figure.Eye;
        soldier.GunSound = looks.GunShot;
        soldier.DeathClip = looks.DeathCry;
        return soldier;
    }

    /// <summary>The walking boss at a point: walks at the player and fires in stride.</summary>
    public BossAIScript Boss(Transform parent, Vector3 at, float health)
    {
        var (root, _) = Body(parent, "WalkingBoss", at, looks.BossArmour, scale: 1.7f, bossAnimations);
        root.GetComponent<NavAgent>()!.Speed = 1.8f;
        var boss = root.AddComponent<BossAIScript>();
        boss.MaxHealth = health;
        boss.Player = player;
        boss.GunSound = looks.GunShot;
        boss.DeathClip = looks.DeathCry;
        boss.HitAccuracy = 0.6f;
        boss.DamagePoints = 5f;
        return boss;
    }

    /// <summary>
    /// Makes the parts common to both kinds and returns the root, which still needs an AI
    /// component, with the figure, whose Eye the soldier uses as its head.
    /// </summary>
    private (GameObject Root, EnemyFigure Figure) Body(Transform parent, string name, Vector3 at, Material jacket, float scale, AnimatorController animations)
    {
        var root = new GameObject(name) { Layer = AgentLayers.Enemy };
        // The parent is set before the position, so the point is applied to an object already in
        // its place in the hierarchy.
        root.Transform.SetParent(parent, keepWorldPose: false);
        root.Transform.Position = at;
        var figure = EnemyFigure.Build(root, looks, jacket);
        // Only the model is scaled; the root, which carries the agent, animator and audio, keeps
        // its own scale.
        figure.Model.Transform.LocalScale = new Vector3(scale);
        root.AddComponent<NavAgent>().AngularSpeed = 360f;
        root.AddComponent<Animator>().Controller = animations;
        figure.AddPoser(root);
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        root.AddComponent<SurfaceIdentifier>().Surface = SurfaceIdentifier.Flesh;
        return (root, figure);
    }

    /// <summary>States idle, run, fire (one shot per pass) and die, on the soldier's parameters.</summary>
    private static AnimatorController SoldierAnimations()
    {
        var c = new AnimatorController("soldier");
        c.AddBool("Shoot").AddBool("Run").AddBool("IsFollow").AddBool("Attack").AddTrigger("Die");
        var idle = c.AddState("idle", 2f);
        var run = c.AddState("run", 0.6f);
        // The type is qualified because plain Soldier in an expression here means this builder's
        // method. A pass lasts 0.5 s with one event at 0.05 s, so holding "Shoot" gives two shots
        // a second.
        var fire = c.AddState("fire", 0.5f).AddEvent(0.05f, nameof(Game.Enemies.Soldier.ShootEvent));
        var die = c.AddState("die", AgentAnimations.DieSeconds, loop: false);
        // Death can interrupt any state, and "die" has no way out and does not loop, so the figure
        // stays down.
        c.AddAnyStateTransition(die).WhenTriggered("Die");
        idle.AddTransition(fire).When("Shoot", true);
        run.AddTransition(fire).When("Shoot", true);
        idle.AddTransition(run).When("Run", true);
        run.AddTransition(idle).When("Run", false);
        // Leaving waits for the end of the pass: if "Shoot" drops at 0.2 s, the state still runs
        // to 0.5 s. This line and the next cover both values of "Run", so "fire" always has an
        // exit.
        fire.AddTransition(run).AfterExitTime(1f).When("Shoot", false).When("Run", true);
        fire.AddTransition(idle).AfterExitTime(1f).When("Shoot", false).When("Run", false);
        return c;
    }

    /// <summary>States "Idle" and "Walk" switched by triggers at the end of a clip; the walk fires once per stride.</summary>
    private static AnimatorController BossAnimations()
    {
        var c = new AnimatorController("walking boss");
        c.AddTrigger("Walk").AddTrigger("Idle");
        var idle = c.AddState("Idle", 0.6f);
        // The event sits halfway through the 1.2 s stride, so a walking boss fires once every 1.2
        // s, and never from "Idle".
        var walk = c.AddState("Walk", 1.2f).AddEvent(0.6f, nameof(BossAIScript.ShootEvent));
        idle.AddTransition(walk).WhenTriggered("Walk").AfterExitTime(1f);
        walk.AddTransition(idle).WhenTriggered("Idle").AfterExitTime(1f);
        return c;
    }
}
