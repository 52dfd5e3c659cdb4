using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Game.Combat;
using TriFront.Game.Enemies;
using TriFront.Game.State;
using TriFront.Scenes.Environments.Hud;
using TriFront.Scenes.Environments.Player;
using static TriFront.Scenes.Kit.SceneKit;

namespace TriFront.Scenes.Environments.Opening;

/// <summary>
/// The opening of Pool's first mission: a soldier drops onto the floor in front of the start, breathes,
/// settles, and the view glides into the player's eyes; then the player, the controls, the targets and
/// the grenade controls come back. It lives in the mission object, so other missions never see it.
/// </summary>
public static class OpeningScene
{
    /// <summary>Metres above the floor the soldier drops from; with the timeline's landing at 0.95 s.</summary>
    private const float DropHeight = 4.4f;

    /// <summary>Seconds into the drop when the soldier meets the floor (free fall from <see cref="DropHeight"/>).</summary>
    private const float LandingSeconds = 0.95f;

    private static readonly Lazy<AudioClip> breathing = new(() => Synth.NoiseBurst("breathing", 1.1f, lowPass: 0.85f, volume: 0.35f, seed: 7));
    private static readonly Lazy<AudioClip> landing = new(() => Synth.NoiseBurst("landing", 0.3f, lowPass: 0.95f, volume: 0.8f, seed: 3));

    /// <summary>Makers of the opening's sounds, each a piece of work that can run on any thread.</summary>
    public static IEnumerable<Action> SoundMakers() => [() => _ = breathing.Value, () => _ = landing.Value];

    /// <summary>Adds the opening to the built first mission of an environment scene, once its HUD is built.</summary>
    public static void Build(GameObject missionRoot)
    {
        var handler = missionRoot.GetComponent<LevelHandler>()!;
        var player = GameObject.FindWithTag("Player")!;
        var start = handler.playerPos!.Transform.Position;
        var yaw = handler.playerEulerAngle.Y * MathX.Deg2Rad;
        var ahead = new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));

        var sequence = Child(missionRoot, "LevelOneSequence", Vector3.Zero);
        var manager = sequence.AddComponent<LevelOneManager>();
        manager.source = sequence.AddComponent<AudioSource>();
        manager.source.PlayOnAwake = false;
        manager.breathigSound = breathing.Value;
        manager.jumpSoundEffect = landing.Value;
        manager.player = player;
        manager.UI = GameObject.FindWithTag(MissionHud.CanvasTag);
        manager.grenade = GameObject.Find("GrenadeControls");
        manager.targets = Targets(missionRoot);
        manager.jack = Jack(sequence, start + ahead * 2.5f);
        sequence.AddComponent<Animator>().Controller = Timeline();

        var view = Child(sequence, "OpeningView", start + ahead * -1.5f + new Vector3(1.8f, 2.4f, 0));
        view.Tag = Camera.MainCameraTag;
        view.Transform.LookAt(start + ahead * 2.5f + Vector3.UnitY, Vector3.UnitY);
        view.AddComponent<Camera>().FieldOfView = 60f;

        var path = Child(sequence, "PathAnimator", Vector3.Zero);
        var glide = path.AddComponent<FirstPersonPath>();
        glide.view = view.Transform;
        glide.target = player.Transform.Find(PlayerRig.CameraName);
        glide.handBack = [player, manager.UI!, manager.targets, manager.grenade!];
        glide.leave = [view, manager.jack];
        path.SetActive(false);
        manager.PathAnimator = path;
    }

    /// <summary>The director's clip: breath, drop and landing, the settle, then the path into the first person.</summary>
    private static AnimatorController Timeline()
    {
        var controller = new AnimatorController("opening");
        var drop = controller.AddState("Drop", 1.4f, loop: false)
            .AddEvent(0f, nameof(LevelOneManager.PlayBreathingSoundEffect))
            .AddEvent(LandingSeconds, nameof(LevelOneManager.JumpOnFloorSoundEffect));
        var settle = controller.AddState("Settle", 1.2f, loop: false)
            .AddEvent(0.1f, nameof(LevelOneManager.TriggerIdleAnimation))
            .AddEvent(1.1f, nameof(LevelOneManager.SwitchToFirstPerson));
        var done = controller.AddState("Done", 1f, loop: false);
        drop.AddTransition(settle).AfterExitTime(1f);
        settle.AddTransition(done).AfterExitTime(1f);
        return controller;
    }

    /// <summary>The soldier, dropped by physics from above the floor; its animator lands, then idles on "Idle1".</summary>
    private static GameObject Jack(GameObject sequence, Vector3 at)
    {
        var jack = Child(sequence, "Jack", at + Vector3.UnitY * DropHeight);
        Box(jack, "Legs", new Vector3(0, 0.45f, 0), new Vector3(0.4f, 0.9f, 0.25f), new Color(0.22f, 0.25f, 0.2f));
        Box(jack, "Body", new Vector3(0, 1.25f, 0), new Vector3(0.55f, 0.7f, 0.32f), new Color(0.3f, 0.36f, 0.26f));
        Box(jack, "Head", new Vector3(0, 1.75f, 0), new Vector3(0.28f, 0.3f, 0.28f), new Color(0.85f, 0.68f, 0.55f));
        var capsule = jack.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        jack.AddComponent<Rigidbody>();
        var controller = new AnimatorController("jack").AddTrigger("Idle1");
        controller.AddState("Land", 1f);
        var idle = controller.AddState("Idle1", 1f);
        controller.AddAnyStateTransition(idle).WhenTriggered("Idle1");
        jack.AddComponent<Animator>().Controller = controller;
        return jack;
    }

    /// <summary>The mission's enemy generators gathered under one object that stays off until the opening hands back.</summary>
    private static GameObject Targets(GameObject missionRoot)
    {
        var targets = Child(missionRoot, "Targets", Vector3.Zero);
        foreach (var generator in missionRoot.GetComponentsInChildren<EnemyGenerator>(includeInactive: true))
            generator.Transform.SetParent(targets.Transform, keepWorldPose: true);
        targets.SetActive(false);
        return targets;
    }

    /// <summary>A part of the soldier at an offset from his feet, so it drops, lands and stands with him.</summary>
    private static void Box(GameObject parent, string name, Vector3 offset, Vector3 size, Color color)
    {
        var part = Child(parent, name, parent.Transform.Position + offset);
        part.Transform.LocalScale = size;
        part.AddComponent<MeshRenderer>().Material = new Material(name) { Color = color };
    }
}
